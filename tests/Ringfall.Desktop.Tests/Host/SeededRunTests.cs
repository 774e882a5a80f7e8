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
            DesktopProgram.Run("--headless", "--autoplay", "--seed", "7", "--frames", "20000", "--data-dir", folder))));

        Assert.All(runs, static run => Assert.Equal(0, run.ExitCode));
        string[] first = LogLines(folders[0]);
        Assert.Contains(first, static line => line.StartsWith("INFO  EventRecord:  revive", StringComparison.Ordinal));
        Assert.Equal(first, LogLines(folders[1]));
        Assert.Equal(runs[0].Output, runs[1].Output);
        Assert.Equal(File.ReadAllBytes(Path.Combine(folders[0], "prefs.json")), File.ReadAllBytes(Path.Combine(folders[1], "prefs.json")));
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
