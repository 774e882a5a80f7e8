/*
 * Takes a recipe through the whole chain in memory: Of renders, encodes, decodes, measures and
 * judges it, and Summary turns the stored results into one report line, leaving the faults to the
 * caller.
 */
using Ringfall.SoundSynth.Checks;
using Ringfall.SoundSynth.Recipes;
using Ringfall.SoundSynth.Wav;

namespace Ringfall.SoundSynth;

/// <summary>One clip rendered, encoded, read back and judged.</summary>
public sealed record ClipRun(ClipRecipe Recipe, byte[] Bytes, DecodedWav Wav, ClipStats Stats, IReadOnlyList<string> Faults)
{
    public static ClipRun Of(ClipRecipe recipe)
    {
        var bytes = WavWriter.Encode(recipe.Render());
        // Measuring the decoded bytes rather than the rendered buffer lets the checks cover the
        // encoding as well.
        var wav = WavReader.Decode(bytes);
        var stats = ClipStats.Measure(wav);
        // Copied into a list because the verifier hands back a read-only one and the repeat check
        // below may add to it.
        var faults = ClipVerifier.Faults(recipe, wav, stats).ToList();

        // A second render must give the same bytes, or re-running the tool would churn the committed files.
        if (!WavWriter.Encode(recipe.Render()).AsSpan().SequenceEqual(bytes))
        {
            faults.Add("a second render differs: something unseeded or stateful crept into the recipe");
        }

        return new ClipRun(recipe, bytes, wav, stats, faults);
    }

    public string Summary()
    {
        var edges = Recipe.IsLoop
            ? $"seam step {Stats.SeamStep:0.0000}, seam error {Stats.SeamError:0.00000} vs {Stats.ErrorNearSeam:0.00000} around"
            : $"ends {Stats.FirstSample:+0.0000;-0.0000;0} / {Stats.LastSample:+0.0000;-0.0000;0}";
        return $"{Recipe.FileName,-14} {Stats.DurationSeconds,7:0.000} s  peak {Stats.PeakDecibels,6:0.00} dBFS  " +
            $"RMS {Stats.RmsDecibels,6:0.0} dBFS  {edges}  {Bytes.Length / 1024} KiB";
    }
}
