using Ringfall.Engine.Maths;

namespace Ringfall.Engine.Audio;

/// <summary>
/// The last stage of the game's mix: a gain, then a limiter that holds the mix's true peak (the wave between the
/// samples too, as a sound card's converter rebuilds it) under <see cref="Ceiling"/>. It looks a few samples
/// ahead: each sample's peak is read from a four-times finer copy of the wave around it, the gain is already down
/// when a peak arrives and held until it has passed, then lets go smoothly over <see cref="ReleaseSeconds"/>,
/// so stacked effects (a coin, a break and a bounce in the same instant) come out loud but never clipped. The
/// look-ahead delays the mix by <see cref="LatencyFrames"/> frames (a fifth of a millisecond). Works in place
/// on interleaved frames; one instance per output, called from one thread.
/// </summary>
public sealed class MixLimiter
{
    /// <summary>−1 dB: room for the converter and for lossy encoders without touching full scale.</summary>
    public const float DefaultCeiling = 0.891f;

    public const float ReleaseSeconds = 0.12f;

    /// <summary>
    /// The mix's gain before limiting, shared by every output: it brings a minute of play to −18 LUFS, the level
    /// games are mixed to for desktop and handheld play.
    /// </summary>
    public const float DefaultGain = 0.6f;

    /// <summary>Samples the peak reader looks at around each point; it reads <see cref="ReaderTaps"/> / 2 ahead.</summary>
    private const int ReaderTaps = 8;

    private const int Oversampling = 4;

    /// <summary>How long the gain stays down on either side of a peak, so the wave around it is turned down too.</summary>
    private const int HoldFrames = 4;

    public const int LatencyFrames = (ReaderTaps / 2) + HoldFrames;

    // The peak reader's estimate can fall a little short of the true peak between samples; it aims this far under.
    private const float ReaderMargin = 0.97f;

    private const int HistoryLength = 16; // a power of two above LatencyFrames + 1 and ReaderTaps

    private static readonly float[][] Phases = ReaderPhases();

    private readonly int channels;
    private readonly float release;
    private readonly float[] history; // the input, HistoryLength frames, interleaved
    private readonly float[] allowed = new float[HistoryLength]; // the gain each frame's own peak allows
    private readonly float target;
    private long frameCount;
    private float gain = 1f;

    public MixLimiter(int sampleRate, int channels, float gain = DefaultGain, float ceiling = DefaultCeiling)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        this.channels = channels;
        Gain = gain;
        Ceiling = ceiling;
        target = ceiling * ReaderMargin;
        release = PortableFunctions.Exp(-1f / (ReleaseSeconds * sampleRate));
        history = new float[HistoryLength * channels];
        Array.Fill(allowed, 1f);
    }

    /// <summary>Applied to the whole mix before limiting.</summary>
    public float Gain { get; set; }

    public float Ceiling { get; }

    /// <summary>How far the limiter is turning the mix down now, 1 when it is not.</summary>
    public float Reduction => gain;

    public void Process(Span<float> interleaved)
    {
        int frames = interleaved.Length / channels;
        for (int f = 0; f < frames; f++)
        {
            Span<float> frame = interleaved.Slice(f * channels, channels);
            long now = frameCount++;
            int slot = Slot(now);
            for (int c = 0; c < channels; c++)
            {
                history[(slot * channels) + c] = frame[c] * Gain;
            }

            // The frame half the reader's width back now has samples on both sides to rebuild the wave from.
            long read = now - (ReaderTaps / 2);
            float peak = PeakAround(now);
            allowed[Slot(read)] = peak > target ? target / peak : 1f;

            // The frame that leaves now takes the lowest gain any peak within the hold on either side of it allows.
            long leaving = read - HoldFrames;
            float lowest = 1f;
            for (long t = leaving - HoldFrames; t <= read; t++)
            {
                lowest = MathF.Min(lowest, allowed[Slot(t)]);
            }

            gain = lowest < gain ? lowest : lowest - ((lowest - gain) * release);
            int outSlot = Slot(leaving);
            for (int c = 0; c < channels; c++)
            {
                frame[c] = Math.Clamp(history[(outSlot * channels) + c] * gain, -Ceiling, Ceiling);
            }
        }
    }

    private static int Slot(long frame) => (int)(frame & (HistoryLength - 1));

    /// <summary>
    /// The largest magnitude on and just after the frame <see cref="ReaderTaps"/> / 2 back from <paramref name="newest"/>:
    /// the sample itself and the wave at a quarter, a half and three quarters of the way to the next one.
    /// </summary>
    private float PeakAround(long newest)
    {
        long oldest = newest - ReaderTaps + 1; // the centre frame and the next have ReaderTaps / 2 − 1 more on each side
        int centre = Slot(newest - (ReaderTaps / 2));
        float peak = 0f;
        for (int c = 0; c < channels; c++)
        {
            peak = MathF.Max(peak, MathF.Abs(history[(centre * channels) + c]));
            for (int p = 1; p < Oversampling; p++)
            {
                float[] taps = Phases[p];
                float sum = 0f;
                for (int k = 0; k < ReaderTaps; k++)
                {
                    sum += taps[k] * history[(Slot(oldest + k) * channels) + c];
                }

                peak = MathF.Max(peak, MathF.Abs(sum));
            }
        }

        return peak;
    }

    /// <summary>
    /// A Hann-windowed sinc split into its quarter-sample phases: phase p rebuilds the wave p/4 of a sample after
    /// the centre frame from the <see cref="ReaderTaps"/> frames around it.
    /// </summary>
    private static float[][] ReaderPhases()
    {
        var phases = new float[Oversampling][];
        for (int p = 0; p < Oversampling; p++)
        {
            phases[p] = new float[ReaderTaps];
            double sum = 0;
            for (int k = 0; k < ReaderTaps; k++)
            {
                double x = k - ((ReaderTaps / 2) - 1) - (p / (double)Oversampling); // distance from the point in samples
                double window = 0.5 + (0.5 * PortableFunctions.Cos(Math.PI * x / (ReaderTaps / 2)));
                double value = (x == 0 ? 1 : PortableFunctions.Sin(Math.PI * x) / (Math.PI * x)) * window;
                phases[p][k] = (float)value;
                sum += value;
            }

            for (int k = 0; k < ReaderTaps; k++)
            {
                phases[p][k] = (float)(phases[p][k] / sum); // each phase passes a steady level unchanged
            }
        }

        return phases;
    }
}
