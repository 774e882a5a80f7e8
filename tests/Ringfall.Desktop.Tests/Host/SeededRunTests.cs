using System.Text.RegularExpressions;

namespace Ringfall.Desktop.Tests.Host;

/// <summary>
/// A seed and a number of frames make one run: two headless runs of the bot from fresh data folders, side by side,
/// log the same lines in the same order and leave the same save, byte for byte. Only the log's timestamps differ.
/// Long enough that the bot dies, revives through a rewarded advert and wins a few skins.
/// </summary>
public sealed partial class SeededRunTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "ringfall-seeded-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public async Task Two_runs_with_the_same_seed_and_frames_log_the_same_lines_and_save_the_same_file()
    {
        string[] folders = [Path.Combine(root, "first"), Path.Combine(root, "second")];
        DesktopProgram.Outcome[] runs = await Task.WhenAll(folders.Select(folder => Task.Run(() =>
            DesktopProgram.Run("--headless", "--autoplay", "--seed", "7", "--frames", "40000", "--data-dir", folder))));

        Assert.All(runs, static run => Assert.Equal(0, run.ExitCode));
        string[] first = LogLines(folders[0]);
        Assert.Contains(first, static line => line.StartsWith("INFO  EventRecord:  revive", StringComparison.Ordinal));
        Assert.Equal(first, LogLines(folders[1]));
        Assert.Equal(runs[0].Output, runs[1].Output);
        Assert.Equal(File.ReadAllBytes(Path.Combine(folders[0], "prefs.json")), File.ReadAllBytes(Path.Combine(folders[1], "prefs.json")));
    }

    /// <summary>
    /// The JIT picks its instructions by what the CPU offers, and a build compiled ahead of time targets CPUs without
    /// AVX2 or fused multiply-add; a run of the same seed must not notice. Turned off here, the CPU features of an
    /// older machine. A last-bit difference in a product takes a long time to change what the bot does, so the run
    /// goes past level 200.
    /// </summary>
    [Fact]
    public async Task A_seeded_run_logs_the_same_lines_and_saves_the_same_file_whatever_the_CPU_offers()
    {
        (string Name, Dictionary<string, string> Environment)[] machines =
        [
            ("all-features", []),
            ("without-avx2", new() { ["DOTNET_EnableAVX2"] = "0" }),
            ("without-fma", new() { ["DOTNET_EnableFMA"] = "0" }),
        ];
        DesktopProgram.Outcome[] runs = await Task.WhenAll(machines.Select(machine => Task.Run(() =>
            DesktopProgram.RunWith(machine.Environment,
                "--headless", "--autoplay", "--seed", "7", "--frames", "160000", "--data-dir", Path.Combine(root, machine.Name)))));

        Assert.All(runs, static run => Assert.Equal(0, run.ExitCode));
        string[] expected = LogLines(Path.Combine(root, machines[0].Name));
        Assert.Contains(expected, static line => line.StartsWith("INFO  EventRecord:  levelfinish     201", StringComparison.Ordinal));
        byte[] save = File.ReadAllBytes(Path.Combine(root, machines[0].Name, "prefs.json"));
        foreach (((string name, _), DesktopProgram.Outcome run) in machines.Zip(runs).Skip(1))
        {
            Assert.Equal(expected, LogLines(Path.Combine(root, name)));
            Assert.Equal(runs[0].Output, run.Output);
            Assert.Equal(save, File.ReadAllBytes(Path.Combine(root, name, "prefs.json")));
        }
    }

    public void Dispose()
    {
        if (Directory.Exists(root))
        {
            Directory.Delete(root, recursive: true);
        }
    }

    private static string[] LogLines(string folder) =>
        [.. File.ReadAllLines(Path.Combine(folder, "ringfall.log")).Select(static line => Timestamp().Replace(line, ""))];

    [GeneratedRegex(@"\A\S+ ")]
    private static partial Regex Timestamp();
}
