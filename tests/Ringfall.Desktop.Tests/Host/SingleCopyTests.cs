using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Ringfall.Desktop.Tests.Input;
using Ringfall.Desktop.Tests.Rendering;
using Ringfall.Desktop.Tests.Saves;

namespace Ringfall.Desktop.Tests.Host;

/// <summary>
/// Two copies of the real game on one data folder: the second, headless or in a window, says so in one line and
/// quits with nothing written, while the first plays on and keeps what it won. A first copy killed outright
/// leaves nothing that stops the next start.
/// </summary>
public sealed partial class SingleCopyTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    private readonly string dataDir = Directory.CreateTempSubdirectory("ringfall-copies-").FullName;

    private string LogPath => Path.Combine(dataDir, "ringfall.log");

    public void Dispose()
    {
        try
        {
            Directory.Delete(dataDir, recursive: true);
        }
        catch (IOException)
        {
            // A copy killed a moment ago may still be closing its log; the folder is in the temp area anyway.
        }
    }

    [Fact]
    public void A_second_headless_copy_refuses_and_the_first_plays_on_keeping_its_wins()
    {
        using Process first = GameRun.StartInBackground(dataDir, seed: 5, frames: 100_000_000);
        int wonBefore = 0;
        try
        {
            wonBefore = WaitForWinsBeyond(first, 0);

            DesktopProgram.Outcome second = GameRun.Play(dataDir, frames: 600);

            Assert.Equal(1, second.ExitCode);
            Assert.Equal([RefusalLine(dataDir)], second.GameErrorLines);
            Assert.Equal("", second.Output);

            // The first copy is not disturbed: it goes on winning.
            WaitForWinsBeyond(first, wonBefore);
        }
        finally
        {
            first.Kill();
            first.WaitForExit();
        }

        // The wins before the second copy came were committed long before the kill (the last few may still have
        // been on their way to the disk when it fell).
        string log = File.ReadAllText(LogPath);
        Assert.DoesNotContain("already running", log, StringComparison.Ordinal);
        Assert.DoesNotContain("PrefsSaver.RequestSave exception", log, StringComparison.Ordinal);
        Assert.True(GameRun.Level(dataDir) >= wonBefore, "the save lost levels the first copy won");
    }

    [Fact]
    public void A_first_copy_killed_outright_does_not_block_the_next_start()
    {
        int won;
        using (Process first = GameRun.StartInBackground(dataDir, seed: 9, frames: 100_000_000))
        {
            won = WaitForWinsBeyond(first, 0);
            first.Kill(); // SIGKILL: no handler runs, the lock file stays behind
            first.WaitForExit();
        }

        Assert.True(File.Exists(Path.Combine(dataDir, "ringfall.lock")));
        DesktopProgram.Outcome next = GameRun.Play(dataDir, frames: 600);

        Assert.Equal(0, next.ExitCode);
        Assert.DoesNotContain(next.GameErrorLines, static line => line.Contains("already running", StringComparison.Ordinal));
        Assert.True(GameRun.Level(dataDir) >= won);
    }

    [NeedsXdotoolFact]
    public void A_second_copy_beside_a_window_shows_the_notice_and_quits_and_the_window_keeps_the_save()
    {
        File.WriteAllText(Path.Combine(dataDir, "prefs.json"), "{\"CURRENT_LEVEL\": {\"type\": \"int\", \"value\": 9}, \"STR_COINS\": {\"type\": \"int\", \"value\": 750}}");
        string notice = Path.Combine(dataDir, "notice.png");
        using PlayerWindow game = PlayerWindow.Open(dataDir);

        DesktopProgram.Outcome window = DesktopProgram.Run("--window", "540x960", "--frames", "600", "--screenshot", notice, "--data-dir", dataDir);
        DesktopProgram.Outcome headless = GameRun.Play(dataDir, frames: 600);

        Assert.Equal((1, 1), (window.ExitCode, headless.ExitCode));
        Assert.Equal([RefusalLine(dataDir)], window.GameErrorLines);
        Assert.Equal([RefusalLine(dataDir)], headless.GameErrorLines);
        using (var picture = new Picture(notice))
        {
            // A small window of its own, dark, with a line of light text across its middle.
            Assert.True(picture.Width < 1000 && picture.Height < 400, $"{picture.Width}x{picture.Height}");
            Assert.True(Picture.Brightness(picture.At(0.05f, 0.1f)) < 200);
            Assert.Contains(Enumerable.Range(10, 80).Select(x => picture.At(x / 100f, 0.5f)), static c => Picture.Brightness(c) > 600);
        }

        // The first copy plays on and saves. The notice took the focus, which pauses it as any other window
        // would; a press resumes it (or starts the level, if it kept playing), and it quits the way a player quits.
        game.Focus();
        File.Delete(game.Screenshot());
        game.Click(0f, -240f);
        Assert.Equal(0, game.Quit());
        IReadOnlyDictionary<string, string> save = game.Committed();
        Assert.Equal("9", save["CURRENT_LEVEL"]);
        Assert.True(int.Parse(save["STR_COINS"], CultureInfo.InvariantCulture) >= 750);
        Assert.DoesNotContain("already running", game.Log(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_second_copy_with_no_display_to_show_the_notice_on_still_says_so_in_one_line()
    {
        using Process first = GameRun.StartInBackground(dataDir, seed: 5, frames: 100_000_000);
        try
        {
            WaitForWinsBeyond(first, 0);

            DesktopProgram.Outcome second = DesktopProgram.RunWith(
                new Dictionary<string, string> { ["DISPLAY"] = "", ["WAYLAND_DISPLAY"] = "" }, "--frames", "600", "--data-dir", dataDir);

            Assert.Equal(1, second.ExitCode);
            Assert.Equal([RefusalLine(dataDir)], second.GameErrorLines);
        }
        finally
        {
            first.Kill();
            first.WaitForExit();
        }
    }

    private static string RefusalLine(string folder) =>
        $"[error] Ringfall is already running with this save (data folder {folder}); this copy quits so the two do not undo each other's progress.";

    [GeneratedRegex(@"EventRecord:  levelfinish\s+(\d+)")]
    private static partial Regex WinLine();

    /// <summary>Waits for the game's log to report a win past <paramref name="wins"/>; returns the last level won.</summary>
    private int WaitForWinsBeyond(Process game, int wins)
    {
        var clock = Stopwatch.StartNew();
        int last;
        while ((last = LastWin()) <= wins)
        {
            Assert.False(game.HasExited, "the first copy ended before it won a level");
            Assert.True(clock.Elapsed < Patience, "the first copy won no level");
            Thread.Sleep(20);
        }

        return last;
    }

    private int LastWin()
    {
        if (!File.Exists(LogPath))
        {
            return 0;
        }

        using var stream = new FileStream(LogPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        MatchCollection wins = WinLine().Matches(new StreamReader(stream).ReadToEnd());
        return wins.Count == 0 ? 0 : int.Parse(wins[^1].Groups[1].Value, CultureInfo.InvariantCulture);
    }
}
