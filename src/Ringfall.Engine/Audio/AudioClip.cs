using Ringfall.Engine.Logging;

namespace Ringfall.Engine.Audio;

/// <summary>A sound in memory: interleaved float samples in -1..1.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int channels, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        Name = name;
        Samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    public float[] Samples { get; }

    public int Channels { get; }

    public int SampleRate { get; }

    public int FrameCount => Samples.Length / Channels;

    /// <summary>Duration in seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>
    /// Reads a WAV file (16-bit integer or 32-bit float samples, mono or stereo), named after the file without its
    /// extension. A missing or malformed file gives null and one log line.
    /// </summary>
    public static AudioClip? LoadWav(string path)
    {
        string name = Path.GetFileNameWithoutExtension(path);
        try
        {
            using FileStream stream = File.OpenRead(path);
            return WavReader.Read(stream, name, out string? problem) ?? Fail(path, problem ?? "unreadable");
        }
        catch (IOException e)
        {
            return Fail(path, e.Message);
        }
        catch (UnauthorizedAccessException e)
        {
            return Fail(path, e.Message);
        }
    }

    public override string ToString() => $"{Name} ({Length:0.###} s, {Channels} ch, {SampleRate} Hz)";

    private static AudioClip? Fail(string where, string problem)
    {
        Log.Error($"Sound '{where}' could not be read: {problem}");
        return null;
    }
}
