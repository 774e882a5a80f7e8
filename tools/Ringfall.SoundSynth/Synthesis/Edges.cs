/*
 * Scales the first or last samples of a buffer in place, so a second fade over the same stretch
 * attenuates it again.
 */
namespace Ringfall.SoundSynth.Synthesis;

/// <summary>Raised-cosine fades, so a one-shot clip starts and ends at silence and never clicks.</summary>
public static class Edges
{
    public static void FadeIn(SampleBuffer buffer, double seconds)
    {
        // A fade longer than the clip shrinks to the clip's length, and a count of zero skips the
        // loop and its division.
        var count = Math.Min(buffer.IndexAt(seconds), buffer.Length);
        for (var i = 0; i < count; i++)
        {
            buffer.Samples[i] *= Ramp((double)i / count);
        }
    }

    public static void FadeOut(SampleBuffer buffer, double seconds)
    {
        var count = Math.Min(buffer.IndexAt(seconds), buffer.Length);
        for (var i = 0; i < count; i++)
        {
            // Counts back from the end, so i = 0 silences the very last sample.
            buffer.Samples[buffer.Length - 1 - i] *= Ramp((double)i / count);
        }
    }

    private static double Ramp(double position) => 0.5 * (1 - Math.Cos(Math.PI * position));
}
