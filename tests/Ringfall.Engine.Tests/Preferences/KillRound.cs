using Ringfall.Engine.Preferences;
using Ringfall.Engine.Tests.Support;
using Ringfall.PrefsCrashWriter;

namespace Ringfall.Engine.Tests.Preferences;

/// <summary>
/// One folder's share of the crash test: start the writer, kill it at a random moment, look at what is on disk,
/// again and again. Each look must find a file that parses and holds one generation, never older than the last.
/// </summary>
internal sealed class KillRound(int seed, int kills, bool safe)
{
    public List<string> Faults { get; } = [];

    public int Kills { get; private set; }

    /// <summary>Looks that found a newer generation than the one before: the kill came after some commits.</summary>
    public int Progressed { get; private set; }

    /// <summary>Kills that left a half-done commit behind (a temporary file not yet renamed).</summary>
    public int KilledMidCommit { get; private set; }

    public void Run()
    {
        using var folder = new TempFolder();
        int last = 0;
        WriteGeneration(folder.Path, last);
        var random = new Random(seed);
        for (int i = 0; i < kills; i++)
        {
            CrashWriterProcess.RunAndKill(folder.Path, safe, TimeSpan.FromMicroseconds(random.Next(0, 8000)));
            Kills++;
            string? fault = Check(folder.Path, ref last);
            if (fault is not null)
            {
                Faults.Add($"seed {seed}, kill {i + 1}: {fault}");
                WriteGeneration(folder.Path, last); // start the next kill from a sound file again
            }
        }
    }

    private string? Check(string folder, ref int last)
    {
        string main = Path.Combine(folder, PreferenceStore.FileName);
        int generation;
        try
        {
            string? fault = Inspect(File.ReadAllBytes(main), out generation);
            if (fault is not null)
            {
                return fault;
            }
        }
        catch (FileNotFoundException)
        {
            return "prefs.json is missing";
        }

        if (generation < last)
        {
            return $"went back from generation {last} to {generation}";
        }

        Progressed += generation > last ? 1 : 0;
        last = generation;
        // The killed writer's half-done commit, named with its process id.
        foreach (string temp in Directory.GetFiles(folder, PreferenceStore.FileName + ".*" + AtomicFile.TempSuffix))
        {
            if (Inspect(File.ReadAllBytes(temp), out int pending) is not null || pending > generation)
            {
                KilledMidCommit++;
            }

            File.Delete(temp);
        }

        return null;
    }

    private static string? Inspect(byte[] content, out int generation)
    {
        generation = -1;
        if (!PreferenceFile.TryParse(content, out Dictionary<string, PreferenceValue> values, out string error))
        {
            return $"the file does not parse ({error}), {content.Length} bytes";
        }

        string? mix = Generation.FindMix(values, out generation);
        return mix is null ? null : "the file mixes generations: " + mix;
    }

    private static void WriteGeneration(string folder, int generation)
    {
        foreach (string stale in Directory.GetFiles(folder))
        {
            File.Delete(stale);
        }

        PreferenceStore store = PreferenceStore.Open(folder);
        Generation.Fill(store, generation);
        store.Commit();
    }
}
