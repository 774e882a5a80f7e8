using Ringfall.Engine.Preferences;
using Ringfall.Engine.Tests.Support;

namespace Ringfall.Engine.Tests.Preferences;

/// <summary>Commits whose flush to disk runs on the store's writer thread, as the game's hosts set it up.</summary>
public sealed class BackgroundWriteTests
{
    [Fact]
    public void A_burst_of_commits_ends_with_the_last_contents_on_disk_and_the_one_before_as_the_backup()
    {
        using var folder = new TempFolder();
        PreferenceStore store = PreferenceStore.Open(folder.Path);
        store.WriteInBackground();
        store.SetInt("STR_COINS", 1);
        store.Commit();
        store.WaitForWrites();

        // The writer may fold a burst into fewer writes; whichever it makes, the newest contents land last and
        // the file they replace becomes the backup.
        for (int coins = 2; coins <= 50; coins++)
        {
            store.SetInt("STR_COINS", coins);
            store.Commit();
        }

        store.WaitForWrites();

        Assert.Equal(50, PreferenceStore.Open(folder.Path).GetInt("STR_COINS"));
        Assert.Equal(50, store.CommitCount);
        Assert.Empty(Directory.GetFiles(folder.Path, "*.tmp"));
        Assert.True(File.Exists(folder.File("prefs.json.bak")));
        Assert.InRange(ReadCoins(folder.File("prefs.json.bak")), 1, 49);
    }

    [Fact]
    public void A_write_that_failed_in_the_background_fails_the_next_commit_and_a_later_one_recovers()
    {
        using var folder = new TempFolder();
        PreferenceStore store = PreferenceStore.Open(folder.Path);
        store.WriteInBackground();
        store.SetInt("STR_COINS", 1);
        store.Commit();
        store.WaitForWrites();

        // A folder where the temporary file goes makes every write fail, as a full or read-only disk would.
        Directory.CreateDirectory(AtomicFile.TempPathFor(folder.File("prefs.json")));
        store.SetInt("STR_COINS", 2);
        store.Commit();
        store.WaitForWrites();
        Assert.Equal(1, PreferenceStore.Open(folder.Path).GetInt("STR_COINS"));

        // Each commit reports the failure of the write before it, and still hands its own contents over.
        store.SetInt("STR_COINS", 3);
        Assert.ThrowsAny<IOException>(store.Commit);
        store.WaitForWrites();
        Directory.Delete(AtomicFile.TempPathFor(folder.File("prefs.json")));
        store.SetInt("STR_COINS", 4);
        Assert.ThrowsAny<IOException>(store.Commit);
        store.WaitForWrites();
        Assert.Equal(4, PreferenceStore.Open(folder.Path).GetInt("STR_COINS"));

        store.SetInt("STR_COINS", 5);
        store.Commit();
        store.WaitForWrites();
        Assert.Equal(5, PreferenceStore.Open(folder.Path).GetInt("STR_COINS"));
    }

    private static int ReadCoins(string path)
    {
        Assert.True(PreferenceFile.TryParse(File.ReadAllBytes(path), out Dictionary<string, PreferenceValue> values, out string error), error);
        return values["STR_COINS"].Int;
    }
}
