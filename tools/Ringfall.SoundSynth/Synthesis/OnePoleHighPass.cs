namespace Ringfall.SoundSynth.Synthesis;

/// <summary>A 6 dB per octave high-pass: whatever the matching low-pass takes away.</summary>
public sealed class OnePoleHighPass
{
    private readonly OnePoleLowPass lowPass;

    public OnePoleHighPass(int sampleRate, double cutoff)
    {
        lowPass = new OnePoleLowPass(sampleRate, cutoff);
    }

    public double Process(double input) => input - lowPass.Process(input);
}
