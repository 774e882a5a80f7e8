/*
 * Checks how AtomicFile names its temporary file, that a write leaves another process's file
 * alone, and which files the clean-up removes. Both tests work on real files in a temporary folder
 * that is disposed at the end.
 */
using Ringfall.Engine.Preferences;
using Ringfall.Engine.Tests.Support;

namespace Ringfall.Engine.Tests.Preferences;

public sealed class AtomicFileTests
{
    [Fact]
    public void The_temporary_file_is_the_writing_process_own()
    {
        using var folder = new TempFolder();
        string path = folder.File("prefs.json");

        Assert.Equal($"{path}.{Environment.ProcessId}.tmp", AtomicFile.TempPathFor(path));

        // Another process's half-written file in the old shared place is neither used nor removed by a write.
        string other = path + ".1.tmp";
        File.WriteAllText(other, "{\"half");
        AtomicFile.Write(path, "{}"u8);
        Assert.Equal("{\"half", File.ReadAllText(other));
        Assert.Equal("{}", File.ReadAllText(path));
    }

    [Fact]
    public void Leftovers_of_killed_writers_go_and_everything_else_stays()
    {
        using var folder = new TempFolder();
        string path = folder.File("prefs.json");
        // Both forms must go: the plain .tmp and the one with a process number of any length.
        string[] leftovers = [path + ".tmp", path + ".4711.tmp", path + ".12.tmp"];
        // These differ from a leftover by one trait each, such as another base name or an ending
        // other than .tmp, so a loose pattern would delete one of them.
        string[] kept = [path, path + ".bak", folder.File("settings.json.4711.tmp"), path + ".broken-20260101T000000", path + ".notes"];
        foreach (string file in leftovers.Concat(kept))
        {
            File.WriteAllText(file, "x");
        }

        AtomicFile.RemoveLeftovers(path);

        Assert.All(leftovers, file => Assert.False(File.Exists(file), file));
        Assert.All(kept, file => Assert.True(File.Exists(file), file));
    }
}
