using System.Diagnostics;
using System.Globalization;

namespace Ringfall.Desktop.Tests.Saves;

/// <summary>The real game on a full disk and in a read-only folder: it plays on, and the last good save stays whole.</summary>
public sealed class SmallDiskTests
{
    /// <summary>
    /// A stored level of 7 shows up as level 8 in the game's event lines.
    /// </summary>
    private const string Save = """{ "CURRENT_LEVEL": { "type": "int", "value": 7 } }""";

    [SmallDiskFact]
    public void On_a_full_disk_the_game_plays_on_keeps_the_last_good_save_and_commits_once_there_is_room()
    {
        using var disk = new SmallDisk(256);
        File.WriteAllText(Path.Combine(disk.Path, "prefs.json"), Save);
        string filler = disk.Fill();

        DesktopProgram.Outcome full = GameRun.Play(disk.Path, frames: 3000);

        Assert.True(full.ExitCode == 0, $"exit {full.ExitCode}: {full.Errors}");
        Assert.Contains("EventRecord:  levelfinish     8", full.Output, StringComparison.Ordinal);
        Assert.Contains("[warn] PrefsSaver.RequestSave exception: No space left on device", full.Errors, StringComparison.Ordinal);
        Assert.Contains("[warn] Log: cannot write", full.Errors, StringComparison.Ordinal);
        Assert.Equal(Save, File.ReadAllText(Path.Combine(disk.Path, "prefs.json")));
        Assert.Equal(["filler", "prefs.json", "ringfall.lock", "ringfall.log"], Directory.GetFileSystemEntries(disk.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal));

        // Room comes back while the game runs, after a save point has failed: the next one commits, and the log
        // says what it missed.
        using var failedOnce = new ManualResetEventSlim();
        using (Process game = GameRun.StartInBackground(disk.Path, seed: 3, frames: 40_000, line =>
        {
            if (line.Contains("PrefsSaver.RequestSave exception: No space left on device", StringComparison.Ordinal))
            {
                failedOnce.Set();
            }
        }))
        {
            try
            {
                Assert.True(failedOnce.Wait(TimeSpan.FromMinutes(1)), "the game never reached a save point on the full disk");
                File.Delete(filler);
                Assert.True(game.WaitForExit(TimeSpan.FromMinutes(1)));
                Assert.Equal(0, game.ExitCode);
            }
            finally
            {
                // A game still running holds the small disk, which could not be unmounted after the test.
                if (!game.HasExited)
                {
                    game.Kill();
                    game.WaitForExit();
                }
            }
        }

        Assert.True(GameRun.Level(disk.Path) > 7);
        Assert.Contains("lines could not be written before this one.", File.ReadAllText(Path.Combine(disk.Path, "ringfall.log")), StringComparison.Ordinal);
        Assert.False(File.Exists(Path.Combine(disk.Path, "ads.json"))); // settings are written at a start, never half
    }

    [SmallDiskFact]
    public void In_a_read_only_folder_the_game_plays_on_and_leaves_the_save_as_it_was()
    {
        using var disk = new SmallDisk(256);
        File.WriteAllText(Path.Combine(disk.Path, "prefs.json"), Save);
        // Has to follow the write above, which the read-only mount would refuse.
        disk.MakeReadOnly();

        DesktopProgram.Outcome run = GameRun.Play(disk.Path, frames: 2000);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        Assert.Contains("EventRecord:  levelstart     8", run.Output, StringComparison.Ordinal);
        Assert.Contains("[warn] Log: cannot write", run.Errors, StringComparison.Ordinal);
        Assert.Contains("[warn] PrefsSaver.RequestSave exception: Read-only file system", run.Errors, StringComparison.Ordinal);
        Assert.Equal(Save, File.ReadAllText(Path.Combine(disk.Path, "prefs.json")));
        // Not even a log file may appear, so the save must be the only entry.
        Assert.Equal(["prefs.json"], Directory.GetFileSystemEntries(disk.Path).Select(Path.GetFileName));
    }
}
