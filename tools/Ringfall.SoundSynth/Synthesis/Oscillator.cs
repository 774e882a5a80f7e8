namespace Ringfall.SoundSynth.Synthesis;

/// <summary>
/// A phase-accumulating oscillator. The frequency may change every sample, which is how the pitch
/// sweeps of the hop and death sounds are made without phase jumps.
/// </summary>
public sealed class Oscillator
{
    private readonly WaveShape shape;
    private readonly int sampleRate;
    private double phase;

    public Oscillator(WaveShape shape, int sampleRate, double startPhase = 0)
    {
        this.shape = shape;
        this.sampleRate = sampleRate;
        phase = startPhase - Math.Floor(startPhase);
    }

    public double Next(double frequency)
    {
        var increment = frequency / sampleRate;
        var value = shape switch
        {
            WaveShape.Sine => Math.Sin(2 * Math.PI * phase),
            WaveShape.Triangle => 1 - (4 * Math.Abs(phase - 0.5)),
            WaveShape.Saw => (2 * phase) - 1 - PolyBlep(phase, increment),
            _ => throw new InvalidOperationException($"unknown wave shape {shape}"),
        };
        phase += increment;
        phase -= Math.Floor(phase);
        return value;
    }

    // Softens the saw's jump over one sample on each side so high notes do not alias into hiss.
    private static double PolyBlep(double t, double dt)
    {
        if (dt <= 0)
        {
            return 0;
        }

        if (t < dt)
        {
            t /= dt;
            return t + t - (t * t) - 1;
        }

        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return (t * t) + t + t + 1;
        }

        return 0;
    }
}
