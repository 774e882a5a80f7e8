/*
 * Checks that a commit still in the writer's hands when its process ends normally reaches the disk
 * whole. The test commits generation 4, CommitAndExit runs the other process to its end, and the
 * file is then parsed here.
 */
using Ringfall.Engine.Preferences;
using Ringfall.Engine.Tests.Support;
using Ringfall.PrefsCrashWriter;

namespace Ringfall.Engine.Tests.Preferences;

public sealed class WriteAtExitTests
{
    [Fact]
    public void A_process_that_ends_normally_with_a_commit_still_being_written_leaves_that_commit_on_disk()
    {
        using var folder = new TempFolder();
        PreferenceStore first = PreferenceStore.Open(folder.Path);
        Generation.Fill(first, 4);
        first.Commit();

        CrashWriterProcess.CommitAndExit(folder.Path);

        byte[] content = File.ReadAllBytes(Path.Combine(folder.Path, PreferenceStore.FileName));
        Assert.True(PreferenceFile.TryParse(content, out Dictionary<string, PreferenceValue> values, out string error), error);
        Assert.Null(Generation.FindMix(values, out int generation));
        // Finding 4 here would mean the process ended before its own commit replaced the file.
        Assert.Equal(5, generation);
        Assert.False(File.Exists(Path.Combine(folder.Path, PreferenceStore.FileName + ".tmp")));
    }
}
