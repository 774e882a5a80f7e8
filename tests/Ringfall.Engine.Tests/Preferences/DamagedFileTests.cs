/*
 * Opens stores over damaged, missing and sound files and checks which values load, what is renamed
 * and what is logged. The tests write prefs.json and prefs.json.bak by hand, call
 * PreferenceStore.Open, then read the folder and the captured log. CaptureLogSink receives lines
 * without being passed to the store, so it listens to something shared. xUnit does not run classes
 * of one collection in parallel, which keeps other members' lines out of the counts.
 */
using Ringfall.Engine.Logging;
using Ringfall.Engine.Preferences;
using Ringfall.Engine.Tests.Support;
using Ringfall.Engine.Timing;

namespace Ringfall.Engine.Tests.Preferences;

/// <summary>A damaged store file is never fatal: it is moved aside, the backup is tried, then the defaults.</summary>
[Collection(ProcessLogCollection.Name)]
public sealed class DamagedFileTests
{
    /// <summary>
    /// The two texts differ only in the number, so reading 42 or 17 tells which file was loaded.
    /// </summary>
    private const string Good = """{ "STR_COINS": { "type": "int", "value": 42 } }""";
    private const string Backup = """{ "STR_COINS": { "type": "int", "value": 17 } }""";

    /// <summary>
    /// Pairs a file's content with the start of the reason in the log. Some values are well-formed
    /// JSON but do not fit their type: 3000000000 is above int.MaxValue, and 1e300 is above the
    /// largest float. An entry without a type gets the same reason as one that is no object.
    /// </summary>
    public static TheoryData<string, string> DamagedFiles => new()
    {
        { "{ \"STR_COINS\": { \"type\": \"int\", \"val", "not valid JSON" },
        { "", "not valid JSON" },
        { "[1, 2]", "the top level is not an object" },
        { """{ "STR_COINS": { "type": "int", "value": "42" } }""", "key \"STR_COINS\" has a value that is not a int" },
        { """{ "STR_COINS": { "type": "int", "value": 4.5 } }""", "key \"STR_COINS\" has a value that is not a int" },
        { """{ "STR_COINS": { "type": "int", "value": 3000000000 } }""", "key \"STR_COINS\" has a value that is not a int" },
        { """{ "NAME": { "type": "string", "value": 1 } }""", "key \"NAME\" has a value that is not a string" },
        { """{ "V": { "type": "float", "value": 1e300 } }""", "key \"V\" has a value that is not a float" },
        { """{ "V": { "type": "bool", "value": true } }""", "key \"V\" has the unknown type \"bool\"" },
        { """{ "V": 3 }""", "key \"V\" is not an object" },
        { """{ "V": { "value": 3 } }""", "key \"V\" is not an object" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_moved_aside_and_the_backup_loaded(string content, string reason)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("prefs.json"), content);
        File.WriteAllText(folder.File("prefs.json.bak"), Backup);
        using var log = new CaptureLogSink();

        // The offset of two hours matters: 10:30:05 local is 08:30:05 UTC, so a name built from
        // local time would fail below.
        var wallClock = new ManualWallClock(new DateTimeOffset(2026, 6, 20, 10, 30, 5, TimeSpan.FromHours(2)));

        PreferenceStore store = PreferenceStore.Open(folder.Path, wallClock);

        Assert.Equal(17, store.GetInt("STR_COINS"));
        string broken = Assert.Single(Directory.GetFiles(folder.Path, "prefs.json.broken-*"));
        Assert.Equal("prefs.json.broken-20260620T083005", Path.GetFileName(broken)); // named by the world's clock, in UTC
        // The damaged text must survive unchanged, so that its contents can still be recovered by
        // hand.
        Assert.Equal(content, File.ReadAllText(broken));
        // Loading from the backup does not write a new prefs.json; the file stays absent until a
        // commit.
        Assert.False(File.Exists(folder.File("prefs.json")));
        (LogLevel level, string line) = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Warning, level);
        // Only the start and the end of the line are compared, which leaves room for parser detail
        // after the reason.
        Assert.StartsWith("Preferences: prefs.json is damaged (" + reason, line);
        Assert.EndsWith($"moved it to {Path.GetFileName(broken)}; loaded 1 keys from prefs.json.bak.", line);
    }

    [Theory]
    [InlineData(null, "there is no backup, starting from defaults.")]
    [InlineData("not json", "the backup is damaged (not valid JSON")]
    public void Without_a_sound_backup_the_store_starts_empty(string? backup, string expected)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("prefs.json"), "{ broken");
        if (backup is not null)
        {
            File.WriteAllText(folder.File("prefs.json.bak"), backup);
        }

        using var log = new CaptureLogSink();
        PreferenceStore store = PreferenceStore.Open(folder.Path);

        Assert.Empty(store.Snapshot());
        // Trouble with both files is told in a single message, hence Single.
        Assert.Contains(expected, Assert.Single(log.Messages));
        // A damaged backup is moved aside as well, giving two broken files; with no backup there
        // is just the one.
        Assert.Equal(backup is null ? 1 : 2, Directory.GetFiles(folder.Path, "*.broken-*").Length);

        // The next commit starts a sound file again.
        store.SetInt("STR_COINS", 5);
        // The reopened store reads from disk, so the 5 proves that the commit wrote a file that
        // parses.
        store.Commit();
        Assert.Equal(5, PreferenceStore.Open(folder.Path).GetInt("STR_COINS"));
    }

    [Fact]
    public void A_missing_file_with_a_backup_loads_the_backup()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("prefs.json.bak"), Backup);
        using var log = new CaptureLogSink();

        // A missing file is not a damaged one: the message gives another reason and speaks of no
        // move.
        Assert.Equal(17, PreferenceStore.Open(folder.Path).GetInt("STR_COINS"));
        Assert.Equal("Preferences: prefs.json is missing; loaded 1 keys from prefs.json.bak.", Assert.Single(log.Messages));
    }

    [Fact]
    public void A_sound_file_loads_quietly_and_a_first_run_starts_empty()
    {
        using var folder = new TempFolder();
        using var log = new CaptureLogSink();
        // An empty folder is a normal first run. The same sink stays open to the end, so the last
        // assertion covers this open too.
        Assert.Empty(PreferenceStore.Open(folder.Path).Snapshot());

        File.WriteAllText(folder.File("prefs.json"), Good);
        File.WriteAllText(folder.File("prefs.json.bak"), Backup);
        // The backup holds 17, so 42 shows that a sound main file wins over it.
        Assert.Equal(42, PreferenceStore.Open(folder.Path).GetInt("STR_COINS"));
        Assert.Empty(log.Lines);
    }
}
