namespace Ringfall.SoundSynth.Synthesis;

/// <summary>A mono run of samples, nominally in [-1, 1], at a fixed sample rate.</summary>
public sealed class SampleBuffer
{
    public SampleBuffer(int sampleRate, int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        SampleRate = sampleRate;
        Samples = new double[length];
    }

    public int SampleRate { get; }

    public double[] Samples { get; }

    public int Length => Samples.Length;

    public double DurationSeconds => (double)Samples.Length / SampleRate;

    public static SampleBuffer ForSeconds(int sampleRate, double seconds) =>
        new(sampleRate, (int)Math.Round(seconds * sampleRate));

    /// <summary>
    /// Fills a new buffer by calling <paramref name="sampleAt"/> with each sample's time, in order, so the
    /// function may keep state (oscillator phases, filter memories) from one sample to the next.
    /// </summary>
    public static SampleBuffer Render(int sampleRate, double seconds, Func<double, double> sampleAt)
    {
        var buffer = ForSeconds(sampleRate, seconds);
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer.Samples[i] = sampleAt(buffer.TimeAt(i));
        }

        return buffer;
    }

    public int IndexAt(double seconds) => (int)Math.Round(seconds * SampleRate);

    public double TimeAt(int index) => (double)index / SampleRate;
}
