namespace Ringfall.SoundSynth.Synthesis;

/// <summary>
/// Runs a stateful effect (an echo, a filter) over a loop so that its memory at the start is what it
/// would be after the end: the loop is fed through once to warm the effect up, then again for real.
/// </summary>
public static class LoopedEffect
{
    public static void Apply(SampleBuffer loop, Func<double, double> process)
    {
        foreach (var sample in loop.Samples)
        {
            process(sample);
        }

        for (var i = 0; i < loop.Length; i++)
        {
            loop.Samples[i] = process(loop.Samples[i]);
        }
    }
}
