namespace Ringfall.Desktop.Tests.Host;

/// <summary>
/// The whole game, headless, played by the bot through the player's input path from a fresh data folder: it must
/// win levels, report them, and leave a save that a separate launch reads back.
/// </summary>
public sealed class AutoplayRunTests : IDisposable
{
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "ringfall-autoplay-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void The_bot_wins_three_levels_in_a_row_and_a_fresh_launch_sees_level_three_and_the_best_score()
    {
        DesktopProgram.Outcome run = DesktopProgram.Run("--headless", "--autoplay", "--seed", "20261223", "--frames", "30000", "--data-dir", dataDir);

        Assert.Equal(0, run.ExitCode);
        string log = File.ReadAllText(Path.Combine(dataDir, "ringfall.log"));
        Assert.Contains("EventRecord:  levelstart     1", log, StringComparison.Ordinal);
        Assert.Contains("EventRecord:  levelfinish     1", log, StringComparison.Ordinal);
        Assert.Contains("EventRecord:  levelfinish     2", log, StringComparison.Ordinal);
        Assert.Contains("EventRecord:  levelfinish     3", log, StringComparison.Ordinal);
        string firstThree = log[log.IndexOf("levelstart     1", StringComparison.Ordinal)..log.IndexOf("levelfinish     3", StringComparison.Ordinal)];
        Assert.DoesNotContain("EventRecord:  replay", firstThree, StringComparison.Ordinal);

        IReadOnlyDictionary<string, string> saved = SavedGame.Read(dataDir);
        Assert.True(int.Parse(saved["level"], System.Globalization.CultureInfo.InvariantCulture) >= 3, $"saved level {saved["level"]}");
        // The three levels of 20 rings, won without a replay, counted at least a point a ring.
        Assert.True(int.Parse(saved["best"], System.Globalization.CultureInfo.InvariantCulture) >= 60, $"saved best score {saved["best"]}");
    }

    public void Dispose()
    {
        if (Directory.Exists(dataDir))
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }
}
