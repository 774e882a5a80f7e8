using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Xunit.Abstractions;

namespace Ringfall.Desktop.Tests.Saves;

/// <summary>
/// The real game, played by the bot, killed outright (SIGKILL) at random moments, again and again in one data
/// folder: after every kill the save parses, its level never goes back, and its coins stay within what the levels
/// since the last look could have paid. RINGFALL_KILLS sets the number of kills (60 by default; the tool in tools/
/// asks for more), RINGFALL_KILL_REPORT a file for the figures.
/// </summary>
public sealed class KillTests(ITestOutputHelper output) : IDisposable
{
    private const int MostCoinsPerLevel = 400;

    private readonly string dataDir = Directory.CreateTempSubdirectory("ringfall-kill-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    [Fact]
    public void Killing_the_game_at_random_moments_never_damages_the_save_nor_loses_a_committed_win()
    {
        int kills = int.TryParse(Environment.GetEnvironmentVariable("RINGFALL_KILLS"), CultureInfo.InvariantCulture, out int asked) ? asked : 60;
        var random = new Random(20261223);
        string save = Path.Combine(dataDir, "prefs.json");
        string logPath = Path.Combine(dataDir, "ringfall.log");
        int level = 0;
        int coins = 0;
        int withSave = 0;
        int wins = 0;
        int mostLevel = 0;
        for (int round = 0; round < kills; round++)
        {
            int finishedBefore = Finished(logPath);
            long logBefore = File.Exists(logPath) ? new FileInfo(logPath).Length : 0;
            using (Process game = GameRun.StartInBackground(dataDir, seed: round, frames: 10_000_000))
            {
                try
                {
                    // Most kills fall in play, timed from the game's first line, so a slow start on a busy machine
                    // does not use up the time; every fifth falls wherever it falls, start-up included.
                    if (round % 5 != 0)
                    {
                        WaitForLog(logPath, logBefore, game);
                    }

                    Thread.Sleep(random.Next(120, 900));
                }
                finally
                {
                    game.Kill(); // in every path: a game left behind would play its ten million frames
                    game.WaitForExit();
                }
            }

            Assert.Empty(Directory.GetFiles(dataDir, "*.broken-*"));
            if (!File.Exists(save))
            {
                Assert.Equal(0, level); // nothing committed yet
                continue;
            }

            withSave++;
            int won = Finished(logPath) - finishedBefore;
            wins += won;
            (int savedLevel, int savedCoins) = Read(save, round);
            Assert.True(savedLevel >= level, $"kill {round}: the level went back from {level} to {savedLevel}");
            Assert.True(savedLevel <= level + won + 1, $"kill {round}: level {savedLevel} after {won} wins from {level}");
            Assert.True(savedCoins >= 0 && savedCoins <= coins + (MostCoinsPerLevel * (won + 1)), $"kill {round}: coins {savedCoins} after {coins}");
            level = savedLevel;
            coins = savedCoins;
            mostLevel = Math.Max(mostLevel, level);
        }

        // The game itself opens what the kills left without a word about damage.
        Assert.Equal(level, GameRun.Level(dataDir));
        string report = $"kills {kills}, rounds that found a save {withSave}, wins logged {wins}, saved level {level}, coins {coins}, damaged files 0, levels lost 0";
        output.WriteLine(report);
        if (Environment.GetEnvironmentVariable("RINGFALL_KILL_REPORT") is { Length: > 0 } reportPath)
        {
            File.WriteAllText(reportPath, report + Environment.NewLine);
        }

        Assert.True(level >= 3, "the bot won almost nothing between the kills: " + report);
    }

    private static void WaitForLog(string logPath, long before, Process game)
    {
        var waited = Stopwatch.StartNew();
        while (!game.HasExited && waited.Elapsed < TimeSpan.FromSeconds(30) && (!File.Exists(logPath) || new FileInfo(logPath).Length <= before))
        {
            Thread.Sleep(5);
        }
    }

    private static int Finished(string logPath)
    {
        if (!File.Exists(logPath))
        {
            return 0;
        }

        int count = 0;
        foreach (string line in File.ReadLines(logPath))
        {
            if (line.Contains("EventRecord:  levelfinish", StringComparison.Ordinal))
            {
                count++;
            }
        }

        return count;
    }

    private static (int Level, int Coins) Read(string save, int round)
    {
        byte[] content = File.ReadAllBytes(save);
        try
        {
            using JsonDocument document = JsonDocument.Parse(content);
            return (Int(document, "CURRENT_LEVEL"), Int(document, "STR_COINS"));
        }
        catch (JsonException e)
        {
            Assert.Fail($"kill {round}: prefs.json does not parse ({e.Message}); {content.Length} bytes");
            throw;
        }
    }

    private static int Int(JsonDocument document, string key) =>
        document.RootElement.TryGetProperty(key, out JsonElement entry) ? entry.GetProperty("value").GetInt32() : 0;
}
