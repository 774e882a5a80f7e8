using System.Globalization;
using Ringfall.Engine.Preferences;

namespace Ringfall.PrefsCrashWriter;

/// <summary>The content of one generation: every key says which generation wrote it, so a mix shows.</summary>
public static class Generation
{
    public const string Key = "gen";
    public const int CounterCount = 8;

    // Padding makes the file a few kilobytes, so a torn in-place write has room to be caught.
    private static readonly string Padding = new('x', 400);

    public static void Fill(PreferenceStore store, int generation)
    {
        store.SetInt(Key, generation);
        for (int i = 0; i < CounterCount; i++)
        {
            store.SetInt("COUNTER_" + i.ToString(CultureInfo.InvariantCulture), generation);
            store.SetString("LABEL_" + i.ToString(CultureInfo.InvariantCulture), Label(generation));
        }

        store.SetFloat("HALF", generation * 0.5f);
    }

    /// <summary>Adds that many long keys beside the generation's own, to make the file large.</summary>
    public static void Pad(PreferenceStore store, int keys)
    {
        for (int i = 0; i < keys; i++)
        {
            store.SetString("PAD_" + i.ToString(CultureInfo.InvariantCulture), Padding);
        }
    }

    public static string Label(int generation) =>
        "generation " + generation.ToString(CultureInfo.InvariantCulture) + " " + Padding;

    /// <summary>Null when every key holds the same generation; otherwise what is wrong.</summary>
    public static string? FindMix(IReadOnlyDictionary<string, PreferenceValue> values, out int generation)
    {
        generation = -1;
        if (!values.TryGetValue(Key, out PreferenceValue gen) || gen.Kind != PreferenceKind.Int)
        {
            return "no generation key";
        }

        generation = gen.Int;
        for (int i = 0; i < CounterCount; i++)
        {
            string suffix = i.ToString(CultureInfo.InvariantCulture);
            if (!values.TryGetValue("COUNTER_" + suffix, out PreferenceValue counter) || counter != PreferenceValue.Of(generation))
            {
                return $"COUNTER_{suffix} does not hold generation {generation}";
            }

            if (!values.TryGetValue("LABEL_" + suffix, out PreferenceValue label) || label.Text != Label(generation))
            {
                return $"LABEL_{suffix} does not hold generation {generation}";
            }
        }

        return values.TryGetValue("HALF", out PreferenceValue half) && half == PreferenceValue.Of(generation * 0.5f)
            ? null
            : $"HALF does not hold generation {generation}";
    }
}
