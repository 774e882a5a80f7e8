namespace Ringfall.SoundSynth.Synthesis;

/// <summary>
/// A resonant second-order filter (the usual audio cookbook forms) in transposed direct form II.
/// Coefficients can be changed while running, which keeps the state and so sweeps without clicks.
/// </summary>
public sealed class BiquadFilter
{
    private readonly int sampleRate;
    private double b0, b1, b2, a1, a2;
    private double z1, z2;

    private BiquadFilter(int sampleRate)
    {
        this.sampleRate = sampleRate;
    }

    public static BiquadFilter LowPass(int sampleRate, double cutoff, double q)
    {
        var filter = new BiquadFilter(sampleRate);
        filter.SetLowPass(cutoff, q);
        return filter;
    }

    public static BiquadFilter HighPass(int sampleRate, double cutoff, double q)
    {
        var filter = new BiquadFilter(sampleRate);
        var (cos, alpha) = filter.Angles(cutoff, q);
        filter.Set((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
        return filter;
    }

    /// <summary>Band-pass with 0 dB gain at the centre: a high Q makes it ring like a struck object.</summary>
    public static BiquadFilter BandPass(int sampleRate, double centre, double q)
    {
        var filter = new BiquadFilter(sampleRate);
        var (cos, alpha) = filter.Angles(centre, q);
        filter.Set(alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha);
        return filter;
    }

    public void SetLowPass(double cutoff, double q)
    {
        var (cos, alpha) = Angles(cutoff, q);
        Set((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public double Process(double input)
    {
        var output = (b0 * input) + z1;
        z1 = (b1 * input) - (a1 * output) + z2;
        z2 = (b2 * input) - (a2 * output);
        return output;
    }

    private (double Cos, double Alpha) Angles(double frequency, double q)
    {
        var omega = 2 * Math.PI * Math.Clamp(frequency, 10, sampleRate * 0.45) / sampleRate;
        return (Math.Cos(omega), Math.Sin(omega) / (2 * q));
    }

    private void Set(double nb0, double nb1, double nb2, double na0, double na1, double na2)
    {
        b0 = nb0 / na0;
        b1 = nb1 / na0;
        b2 = nb2 / na0;
        a1 = na1 / na0;
        a2 = na2 / na0;
    }
}
