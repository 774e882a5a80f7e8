using Ringfall.SoundSynth.Recipes;
using Ringfall.SoundSynth.Wav;

namespace Ringfall.SoundSynth.Checks;

/// <summary>
/// Holds a written clip to what the game needs: the right format, a duration within the recipe's bounds,
/// the intended peak and no clipped samples, real content, no offset, and edges that cannot click
/// (silent ends for effects; for the music, an end that runs into the start like any other sample).
/// </summary>
public static class ClipVerifier
{
    private const double PeakToleranceDecibels = 0.5;
    private const double QuietestRmsDecibels = -45;
    private const double LargestDcOffset = 0.005;
    private const double LargestEdgeSample = 0.01;
    private const double SeamErrorAllowance = 6;

    public static IReadOnlyList<string> Faults(ClipRecipe recipe, DecodedWav wav, ClipStats stats)
    {
        var faults = new List<string>();
        if (wav.SampleRate != ClipRecipe.SampleRate || wav.Channels != 1 || wav.BitsPerSample != 16)
        {
            faults.Add($"format {wav.SampleRate} Hz, {wav.Channels} channel(s), {wav.BitsPerSample}-bit; wanted 44100 Hz mono 16-bit");
        }

        if (stats.DurationSeconds < recipe.MinSeconds || stats.DurationSeconds > recipe.MaxSeconds)
        {
            faults.Add($"lasts {stats.DurationSeconds:0.000} s, outside {recipe.MinSeconds}-{recipe.MaxSeconds} s");
        }

        if (stats.FullScaleSamples > 0)
        {
            faults.Add($"{stats.FullScaleSamples} samples at full scale (clipped)");
        }

        if (Math.Abs(stats.PeakDecibels - recipe.PeakDecibels) > PeakToleranceDecibels)
        {
            faults.Add($"peak {stats.PeakDecibels:0.00} dBFS, wanted {recipe.PeakDecibels} dBFS");
        }

        if (stats.RmsDecibels < QuietestRmsDecibels)
        {
            faults.Add($"RMS {stats.RmsDecibels:0.0} dBFS: next to silent");
        }

        if (Math.Abs(stats.DcOffset) > LargestDcOffset)
        {
            faults.Add($"DC offset {stats.DcOffset:0.0000}");
        }

        if (recipe.IsLoop)
        {
            // A tail cut off at the end, or one missing at the start, is a jump no predictor sees coming.
            var allowed = (SeamErrorAllowance * stats.ErrorNearSeam) + (2.0 / short.MaxValue);
            if (stats.SeamError > allowed)
            {
                faults.Add($"loop seam clicks: prediction error {stats.SeamError:0.00000} at the seam, RMS {stats.ErrorNearSeam:0.00000} around it");
            }
        }
        else if (Math.Abs(stats.FirstSample) > LargestEdgeSample || Math.Abs(stats.LastSample) > LargestEdgeSample)
        {
            faults.Add($"edges not silent: first {stats.FirstSample:0.0000}, last {stats.LastSample:0.0000}");
        }

        return faults;
    }
}
