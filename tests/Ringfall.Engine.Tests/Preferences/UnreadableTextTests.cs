/*
 * Feeds the store files that break more than the JSON grammar, and folders that stand where files
 * belong. The tests prepare the disk, open the store under a log sink, and compare the loaded
 * values, the message and the files left behind. Unreadable content is moved aside and saving
 * continues. A folder is left in place: in the save's position it stops commits, in the backup's
 * position it only stops the backup.
 */
using System.Text;
using Ringfall.Engine.Logging;
using Ringfall.Engine.Preferences;
using Ringfall.Engine.Tests.Support;

namespace Ringfall.Engine.Tests.Preferences;

/// <summary>
/// Files that parse as JSON only up to the moment a text is taken (bad UTF-8, half a surrogate pair), files too deep
/// or too large, and the byte-order mark an editor may add: none of them may stop the start.
/// </summary>
[Collection(ProcessLogCollection.Name)]
public sealed class UnreadableTextTests
{
    private const string Backup = """{ "STR_COINS": { "type": "int", "value": 17 } }""";

    /// <summary>
    /// The surrogate cases use raw string literals, so the file holds the escape as plain ASCII and
    /// the JSON reader meets it. A real lone surrogate in the string would be replaced by
    /// Encoding.UTF8 before it reached the file. The 200 arrays are all closed, which leaves depth
    /// as the only fault.
    /// </summary>
    public static TheoryData<string, byte[], string> BadBytes => new()
    {
        { "bad UTF-8 in a key", Bytes("{ \"STR_", [0xFF, 0xFE], "COINS\": { \"type\": \"int\", \"value\": 4 } }"), "text that is not valid Unicode" },
        { "bad UTF-8 in a value", Bytes("{ \"NAME\": { \"type\": \"string\", \"value\": \"a", [0xC3, 0x28], "\" } }"), "text that is not valid Unicode" },
        { "lone surrogate in a key", Bytes("""{ "\ud800": { "type": "int", "value": 4 } }"""), "text that is not valid Unicode" },
        { "lone surrogate in a value", Bytes("""{ "NAME": { "type": "string", "value": "\udc00x" } }"""), "text that is not valid Unicode" },
        { "nested past the reader's depth", Bytes("{ \"V\": " + new string('[', 200) + new string(']', 200) + " }"), "not valid JSON" },
        { "a byte-order mark on its own", [0xEF, 0xBB, 0xBF], "not valid JSON" },
    };

    [Theory]
    [MemberData(nameof(BadBytes))]
    public void Text_that_cannot_be_read_takes_the_damaged_file_path(string kind, byte[] content, string reason)
    {
        using var folder = new TempFolder();
        File.WriteAllBytes(folder.File("prefs.json"), content);
        File.WriteAllText(folder.File("prefs.json.bak"), Backup);
        using var log = new CaptureLogSink();

        PreferenceStore store = PreferenceStore.Open(folder.Path);

        // Assert.True is used because it takes a message, so a failure names the kind of damage.
        Assert.True(17 == store.GetInt("STR_COINS"), kind);
        string broken = Assert.Single(Directory.GetFiles(folder.Path, "prefs.json.broken-*"));
        // Compared as bytes, because reading the file as text would replace the invalid sequences
        // and hide a change.
        Assert.Equal(content, File.ReadAllBytes(broken));
        Assert.StartsWith("Preferences: prefs.json is damaged (" + reason, Assert.Single(log.Messages));
        // Null means that commits are not blocked: the damaged file has been moved, so its name is
        // free for the next save.
        Assert.Null(store.CommitsHeldBack);
    }

    [Fact]
    public void A_file_larger_than_any_save_is_moved_aside_without_being_read()
    {
        using var folder = new TempFolder();
        // The inner block closes the file before the store opens it; an open handle could block
        // the move on Windows.
        using (FileStream huge = File.Create(folder.File("prefs.json")))
        {
            // One byte past the limit, the smallest size that must be refused. SetLength reaches
            // it without writing any content.
            huge.SetLength(PreferenceLoader.MaxFileBytes + 1);
        }

        using var log = new CaptureLogSink();
        PreferenceStore store = PreferenceStore.Open(folder.Path);

        Assert.Empty(store.Snapshot());
        Assert.Single(Directory.GetFiles(folder.Path, "prefs.json.broken-*"));
        // The limit is 4194304 bytes, so the size reads 4194305. The number is spelled out here
        // and must change along with MaxFileBytes.
        Assert.StartsWith("Preferences: prefs.json is damaged (4194305 bytes, more than a save can hold)", Assert.Single(log.Messages));
    }

    [Fact]
    public void A_save_that_begins_with_a_byte_order_mark_loads()
    {
        using var folder = new TempFolder();
        File.WriteAllBytes(folder.File("prefs.json"), Bytes("\uFEFF" + """{ "CURRENT_LEVEL": { "type": "int", "value": 30 } }"""));
        using var log = new CaptureLogSink();

        Assert.Equal(30, PreferenceStore.Open(folder.Path).GetInt("CURRENT_LEVEL"));
        Assert.Empty(log.Lines);
        Assert.Empty(Directory.GetFiles(folder.Path, "*.broken-*"));
    }

    [Fact]
    public void A_folder_named_like_the_save_is_told_once_and_no_commit_touches_it()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.File("prefs.json"));
        File.WriteAllText(folder.File("prefs.json.bak"), Backup);
        using var log = new CaptureLogSink();

        PreferenceStore store = PreferenceStore.Open(folder.Path);
        store.SetInt("STR_COINS", 99);
        store.Commit();
        // A second commit shows that a blocked one neither throws nor logs again; the message list
        // below holds a single line.
        store.Commit();

        Assert.Equal(
            ["Preferences: prefs.json is a folder, not a file; loaded 1 keys from prefs.json.bak; nothing is saved until that folder is moved away."],
            log.Messages);
        Assert.Equal("prefs.json is a folder", store.CommitsHeldBack);
        Assert.True(Directory.Exists(folder.File("prefs.json")));
        Assert.Equal(Backup, File.ReadAllText(folder.File("prefs.json.bak")));
        // Blocked commits are not counted, so the caller can tell them from saves that reached the
        // disk.
        Assert.Equal(0, store.CommitCount);
    }

    [Theory]
    [InlineData(false, "Preferences: prefs.json is missing; the backup is a folder, not a file, starting from defaults; saves go on without a backup until that folder is moved away.")]
    [InlineData(true, "Preferences: prefs.json.bak is a folder, not a file; saves go on without a backup until it is moved away.")]
    public void A_folder_named_like_the_backup_is_told_once_and_left_alone_while_saves_go_on(bool goodSave, string told)
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.File("prefs.json.bak"));
        // A file inside makes the folder non-empty and shows later whether anything replaced or
        // emptied it.
        File.WriteAllText(folder.File("prefs.json.bak/note.txt"), "mine");
        if (goodSave)
        {
            // The backup text serves here as a sound main file, so the folder is the only thing to
            // report.
            File.WriteAllText(folder.File("prefs.json"), Backup);
        }

        using var log = new CaptureLogSink();
        PreferenceStore store = PreferenceStore.Open(folder.Path);
        store.SetInt("STR_COINS", 7);
        store.Commit();
        store.SetInt("STR_COINS", 8);
        // By now a previous save exists that would normally become the backup. The folder is in
        // the way, and the commit must succeed all the same.
        store.Commit();

        Assert.Equal([told], log.Messages);
        Assert.Null(store.CommitsHeldBack);
        Assert.Equal(2, store.CommitCount);
        Assert.Equal(8, PreferenceStore.Open(folder.Path).GetInt("STR_COINS")); // a new run finds the last commit
        Assert.Equal("mine", File.ReadAllText(folder.File("prefs.json.bak/note.txt")));
        // Saves without a backup must still clean up their temporary file.
        Assert.Empty(Directory.GetFiles(folder.Path, "*.tmp"));
    }

    private static byte[] Bytes(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>
    /// Joins the parts as bytes, since invalid UTF-8 cannot pass through a string without being
    /// replaced.
    /// </summary>
    private static byte[] Bytes(string before, byte[] raw, string after) => [.. Bytes(before), .. raw, .. Bytes(after)];
}
