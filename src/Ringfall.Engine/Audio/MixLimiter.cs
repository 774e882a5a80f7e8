namespace Ringfall.Engine.Audio;

/// <summary>
/// The last stage of the game's mix: a gain, then a peak limiter that holds every sample under
/// <see cref="Ceiling"/>. The gain reduction follows a peak at once (the sample that would go over is already
/// turned down) and lets go smoothly over <see cref="ReleaseSeconds"/>, so stacked effects (a coin, a break and
/// a bounce in the same instant) come out loud but never clipped. Works in place on interleaved frames; one
/// instance per output, called from one thread.
/// </summary>
public sealed class MixLimiter
{
    /// <summary>−1 dBFS: room for the conversion to whole-number samples without touching full scale.</summary>
    public const float DefaultCeiling = 0.891f;

    public const float ReleaseSeconds = 0.12f;

    private readonly int channels;
    private readonly float release;
    private float envelope;

    public MixLimiter(int sampleRate, int channels, float gain = 1f, float ceiling = DefaultCeiling)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        this.channels = channels;
        Gain = gain;
        Ceiling = ceiling;
        release = MathF.Exp(-1f / (ReleaseSeconds * sampleRate));
    }

    /// <summary>Applied to the whole mix before limiting.</summary>
    public float Gain { get; set; }

    public float Ceiling { get; }

    /// <summary>How far the limiter is turning the mix down now, 1 when it is not.</summary>
    public float Reduction => envelope > Ceiling ? Ceiling / envelope : 1f;

    public void Process(Span<float> interleaved)
    {
        int frames = interleaved.Length / channels;
        for (int f = 0; f < frames; f++)
        {
            Span<float> frame = interleaved.Slice(f * channels, channels);
            float peak = 0f;
            for (int c = 0; c < channels; c++)
            {
                frame[c] *= Gain;
                peak = MathF.Max(peak, MathF.Abs(frame[c]));
            }

            envelope = peak > envelope ? peak : (envelope * release) + (peak * (1f - release));
            if (envelope > Ceiling)
            {
                float scale = Ceiling / envelope;
                for (int c = 0; c < channels; c++)
                {
                    frame[c] = Math.Clamp(frame[c] * scale, -Ceiling, Ceiling); // no rounding past the ceiling
                }
            }
        }
    }
}
