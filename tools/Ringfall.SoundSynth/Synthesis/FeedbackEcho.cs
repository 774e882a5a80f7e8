namespace Ringfall.SoundSynth.Synthesis;

/// <summary>
/// A single-tap echo whose repeats feed back through a low-pass, so each repeat is quieter and duller
/// than the last, like a room rather than a machine.
/// </summary>
public sealed class FeedbackEcho
{
    private readonly double[] line;
    private readonly double feedback;
    private readonly double wet;
    private readonly OnePoleLowPass darken;
    private int position;

    public FeedbackEcho(int sampleRate, double delaySeconds, double feedback, double wet, double repeatCutoff)
    {
        line = new double[Math.Max(1, (int)Math.Round(delaySeconds * sampleRate))];
        this.feedback = feedback;
        this.wet = wet;
        darken = new OnePoleLowPass(sampleRate, repeatCutoff);
    }

    public double Process(double input)
    {
        var delayed = line[position];
        line[position] = input + (feedback * darken.Process(delayed));
        position = (position + 1) % line.Length;
        return input + (wet * delayed);
    }
}
