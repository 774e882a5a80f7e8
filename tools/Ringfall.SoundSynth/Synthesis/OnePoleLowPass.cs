namespace Ringfall.SoundSynth.Synthesis;

/// <summary>A gentle 6 dB per octave low-pass, used to take the edge off noise and saws.</summary>
public sealed class OnePoleLowPass
{
    private readonly int sampleRate;
    private double coefficient;
    private double state;

    public OnePoleLowPass(int sampleRate, double cutoff)
    {
        this.sampleRate = sampleRate;
        SetCutoff(cutoff);
    }

    public void SetCutoff(double cutoff) =>
        coefficient = 1 - Math.Exp(-2 * Math.PI * Math.Clamp(cutoff, 1, sampleRate * 0.49) / sampleRate);

    public double Process(double input)
    {
        state += coefficient * (input - state);
        return state;
    }
}
