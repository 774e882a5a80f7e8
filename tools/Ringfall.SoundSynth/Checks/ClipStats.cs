/*
 * Reduces a decoded clip to the figures that ClipVerifier judges and ClipRun prints. Levels
 * supplies loudness and offset, SeamContinuity the seam errors.
 */
using Ringfall.SoundSynth.Synthesis;
using Ringfall.SoundSynth.Wav;

namespace Ringfall.SoundSynth.Checks;

/// <summary>Measurements of a decoded clip: what one would look at to judge it without hearing it.</summary>
public sealed record ClipStats(
    double DurationSeconds,
    double PeakDecibels,
    double RmsDecibels,
    double DcOffset,
    int FullScaleSamples,
    double FirstSample,
    double LastSample,
    double SeamStep,
    double SeamError,
    double ErrorNearSeam)
{
    public static ClipStats Measure(DecodedWav wav)
    {
        var samples = wav.Samples;
        // Fewer than two samples leave no seam to measure. Minus infinity is the decibel value of
        // silence, and it fails the verifier's RMS check.
        if (samples.Length < 2)
        {
            return new ClipStats(wav.DurationSeconds, double.NegativeInfinity, double.NegativeInfinity, 0, 0, 0, 0, 0, 0, 0);
        }

        var (seamError, errorNearSeam) = SeamContinuity.Measure(samples);
        // The seam step is the jump from last sample to first: 0.3 and -0.1 give 0.4.
        return new ClipStats(
            wav.DurationSeconds,
            Levels.ToDecibels(Levels.Peak(samples)),
            Levels.ToDecibels(Levels.Rms(samples)),
            Levels.Mean(samples),
            samples.Count(s => Math.Abs(s) >= 1),
            samples[0],
            samples[^1],
            Math.Abs(samples[0] - samples[^1]),
            seamError,
            errorNearSeam);
    }
}
