namespace Ringfall.SoundSynth.Synthesis;

/// <summary>Sums rendered parts into a clip.</summary>
public static class Mixer
{
    /// <summary>Adds <paramref name="part"/> at <paramref name="atSeconds"/>; what runs past the end is dropped.</summary>
    public static void Add(SampleBuffer target, SampleBuffer part, double atSeconds, double gain = 1)
    {
        RequireSameRate(target, part);
        var offset = target.IndexAt(atSeconds);
        for (var i = 0; i < part.Length; i++)
        {
            var index = offset + i;
            if (index >= 0 && index < target.Length)
            {
                target.Samples[index] += gain * part.Samples[i];
            }
        }
    }

    /// <summary>
    /// Adds <paramref name="part"/> as if the target repeated for ever: a tail that runs past the end comes
    /// back in at the start, which is what makes a loop join itself without a seam.
    /// </summary>
    public static void AddWrapped(SampleBuffer target, SampleBuffer part, double atSeconds, double gain = 1)
    {
        RequireSameRate(target, part);
        var offset = target.IndexAt(atSeconds);
        for (var i = 0; i < part.Length; i++)
        {
            var index = (offset + i) % target.Length;
            if (index < 0)
            {
                index += target.Length;
            }

            target.Samples[index] += gain * part.Samples[i];
        }
    }

    private static void RequireSameRate(SampleBuffer target, SampleBuffer part)
    {
        if (target.SampleRate != part.SampleRate)
        {
            throw new ArgumentException($"part at {part.SampleRate} Hz mixed into a {target.SampleRate} Hz clip");
        }
    }
}
