/*
 * Exercises PreferenceStore through real files in temporary folders: values are set in memory,
 * Commit writes them, and a second Open or a direct parse shows what reached the disk. The tests
 * also pin down the JSON layout, the backup file, and what CommitCount counts. Two tests build the
 * store by constructor instead of Open, to get one without a file and one whose folder does not
 * exist.
 */
using System.Text.Json;
using Ringfall.Engine.Preferences;
using Ringfall.Engine.Tests.Support;

namespace Ringfall.Engine.Tests.Preferences;

public sealed class PreferenceStoreTests
{
    [Fact]
    public void Every_kind_survives_a_commit_and_a_reopen()
    {
        using var folder = new TempFolder();
        PreferenceStore store = PreferenceStore.Open(folder.Path);
        store.SetString("STR_USER_NAME", "Zoë \"Ace\" 玩家\n");
        store.SetString("EMPTY", "");
        store.SetInt("STR_COINS", int.MinValue);
        store.SetInt("CURRENT_LEVEL", int.MaxValue);
        store.SetFloat("VOLUME", 0.1f);
        store.SetFloat("TINY", float.Epsilon);
        store.SetFloat("HUGE", float.MaxValue);
        // JSON has no number for NaN or infinity, so these two values need a form of their own in
        // the file to come back as floats.
        store.SetFloat("NOT_A_NUMBER", float.NaN);
        store.SetFloat("FOREVER", float.NegativeInfinity);
        store.Commit();

        PreferenceStore reopened = PreferenceStore.Open(folder.Path);

        // NaN == NaN is false, so this passes only if the snapshots compare floats in the manner
        // of float.Equals, where NaN equals itself.
        Assert.Equal(store.Snapshot(), reopened.Snapshot());
        Assert.Equal(1, store.CommitCount);
    }

    [Fact]
    public void The_file_is_one_object_of_typed_members()
    {
        using var folder = new TempFolder();
        PreferenceStore store = PreferenceStore.Open(folder.Path);
        // The text "true" must stay a string with its type beside it, not turn into a JSON
        // boolean.
        store.SetString("Mute", "true");
        store.SetInt("STR_COINS", 120);
        store.SetFloat("SCALE", 1.5f);
        store.Commit();

        using JsonDocument file = JsonDocument.Parse(File.ReadAllText(folder.File("prefs.json")));
        JsonElement root = file.RootElement;
        // Exactly three members for three keys means the root holds nothing but preferences; an
        // extra header member would break this.
        Assert.Equal(3, root.EnumerateObject().Count());
        Assert.Equal("string", root.GetProperty("Mute").GetProperty("type").GetString());
        Assert.Equal("true", root.GetProperty("Mute").GetProperty("value").GetString());
        Assert.Equal("int", root.GetProperty("STR_COINS").GetProperty("type").GetString());
        Assert.Equal(120, root.GetProperty("STR_COINS").GetProperty("value").GetInt32());
        Assert.Equal("float", root.GetProperty("SCALE").GetProperty("type").GetString());
        // 1.5 is exact in binary, so the double read here equals the float stored; 0.1f would not
        // equal 0.1.
        Assert.Equal(1.5, root.GetProperty("SCALE").GetProperty("value").GetDouble());
    }

    [Fact]
    public void A_commit_keeps_the_previous_file_as_the_backup()
    {
        using var folder = new TempFolder();
        PreferenceStore store = PreferenceStore.Open(folder.Path);
        store.SetInt("STR_COINS", 1);
        store.Commit();
        store.SetInt("STR_COINS", 2);
        store.Commit();

        Assert.Equal(2, PreferenceStore.Open(folder.Path).GetInt("STR_COINS"));
        Assert.True(PreferenceFile.TryParse(File.ReadAllBytes(folder.File("prefs.json.bak")), out var backup, out _));
        // The first commit wrote 1 and the second wrote 2, so the backup must be one commit behind
        // the main file.
        Assert.Equal(1, backup["STR_COINS"].Int);
        Assert.Empty(Directory.GetFiles(folder.Path, "*.tmp"));
    }

    [Fact]
    public void Reads_fall_back_to_their_defaults_for_missing_keys_and_other_kinds()
    {
        var store = new PreferenceStore();
        store.SetString("NAME", "x");
        store.SetInt("COINS", 5);

        // NAME exists but holds a string, so an int read returns the caller's default of 7 instead
        // of converting or throwing.
        Assert.Equal(7, store.GetInt("NAME", 7));
        Assert.Equal("d", store.GetString("COINS", "d"));
        Assert.Equal(2.5f, store.GetFloat("MISSING", 2.5f));
        Assert.Equal(5, store.GetInt("COINS", 7));
        store.Commit(); // a store without a file commits nothing, and does not fail
        Assert.Equal(1, store.CommitCount);
    }

    [Fact]
    public void A_failed_commit_reaches_the_caller()
    {
        using var folder = new TempFolder();
        // The constructor takes the path as it is, and nobody creates the "gone" folder, so the
        // commit has nowhere to write.
        var store = new PreferenceStore(Path.Combine(folder.Path, "gone", "prefs.json"));
        store.SetInt("STR_COINS", 3);

        // ThrowsAny also accepts subclasses such as DirectoryNotFoundException; Throws would
        // demand IOException itself.
        Assert.ThrowsAny<IOException>(store.Commit);
        Assert.Equal(0, store.CommitCount);
    }

    [Fact]
    public void Open_creates_the_data_folder()
    {
        using var folder = new TempFolder();
        string nested = Path.Combine(folder.Path, "a", "b");
        PreferenceStore store = PreferenceStore.Open(nested);
        // Nothing was set, yet the commit must still write a file.
        store.Commit();
        Assert.True(File.Exists(Path.Combine(nested, "prefs.json")));
    }
}
