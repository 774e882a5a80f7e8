/*
 * Starts the real game on data folders damaged in known ways and checks that it still plays,
 * reports the trouble and keeps the progress. The theory looks up a case by name, lets it write
 * its files, runs the game through PlayAndCheck, then compares the log, the files moved aside and
 * the saved level with what the case expects. A separate test covers a save that cannot be read
 * for lack of permission, which needs two runs in one folder. Each test has its own temporary
 * folder.
 */
using System.Text;

namespace Ringfall.Desktop.Tests.Saves;

/// <summary>
/// Every way a save or settings file can be bad, each met by the real game started headless: it starts and plays,
/// the log says once what happened, a damaged file is kept aside, and the progress in a sound backup is not lost.
/// </summary>
public sealed class DamagedSaveCorpusTests : IDisposable
{
    /// <summary>
    /// Holds two keys, which is why the expected messages say "loaded 2 keys". Finding level 7
    /// after a run shows that this save was used and not a fresh profile.
    /// </summary>
    private const string GoodSave = """{ "CURRENT_LEVEL": { "type": "int", "value": 7 }, "STR_COINS": { "type": "int", "value": 50 } }""";

    /// <summary>
    /// Keyed by name so that the theory passes plain strings; a name used twice makes ToDictionary
    /// throw and stops the whole class. Expected numbers follow from the content: five megabytes of
    /// spaces plus two braces is 5 * 1024 * 1024 + 2 = 5242882 bytes. The lone surrogate stays a
    /// JSON escape in the raw string, so the file itself is valid UTF-8 and only the decoded text
    /// is bad.
    /// </summary>
    private static readonly Dictionary<string, DamagedCase> Cases = new DamagedCase[]
    {
        Prefs("cut short", Text("""{ "CURRENT_LEVEL": { "type": "int", "val"""), "not valid JSON"),
        Prefs("empty", [], "not valid JSON"),
        Prefs("zero bytes inside", new byte[64], "not valid JSON"),
        Prefs("bad UTF-8 in a key", [.. Text("{ \"CURRENT_"), 0xFF, .. Text("LEVEL\": { \"type\": \"int\", \"value\": 3 } }")], "text that is not valid Unicode"),
        Prefs("half a surrogate pair", Text("""{ "STR_USERNAME": { "type": "string", "value": "\ud800" } }"""), "text that is not valid Unicode"),
        Prefs("a text where a number goes", Text("""{ "CURRENT_LEVEL": { "type": "int", "value": "seven" } }"""), "key \"CURRENT_LEVEL\" has a value that is not a int"),
        Prefs("a list at the top", Text("[7]"), "the top level is not an object"),
        Prefs("a number past 32 bits", Text("""{ "STR_COINS": { "type": "int", "value": 3000000000 } }"""), "key \"STR_COINS\" has a value that is not a int"),
        Prefs("an unknown kind", Text("""{ "Mute": { "type": "bool", "value": true } }"""), "key \"Mute\" has the unknown type \"bool\""),
        Prefs("five megabytes", Text("{" + new string(' ', 5 * 1024 * 1024) + "}"), "5242882 bytes, more than a save can hold"),
        Prefs("nested 500 deep", Text("{ \"A\": " + new string('[', 500) + new string(']', 500) + " }"), "not valid JSON"),
        new("damaged backup beside a damaged file", dir =>
        {
            // With both files bad there is no progress to recover, so the case expects two files
            // aside and asks only for level 0 or more.
            File.WriteAllText(Path.Combine(dir, "prefs.json"), "{ broken");
            File.WriteAllText(Path.Combine(dir, "prefs.json.bak"), "[ also broken");
        }, "; the backup is damaged (not valid JSON", "prefs.json*.broken-*", 0, AsideCount: 2),
        new("a folder named prefs.json", dir =>
        {
            // The inner folder keeps prefs.json from being an empty directory, which a plain
            // delete could remove.
            Directory.CreateDirectory(Path.Combine(dir, "prefs.json", "inside"));
            File.WriteAllText(Path.Combine(dir, "prefs.json.bak"), GoodSave);
        }, "Preferences: prefs.json is a folder, not a file; loaded 2 keys from prefs.json.bak; nothing is saved until that folder is moved away.", null, 7),
        new("a level below 0", dir => File.WriteAllText(Path.Combine(dir, "prefs.json"), """{ "CURRENT_LEVEL": { "type": "int", "value": -3 } }"""),
            "Stored CURRENT_LEVEL -3 is below 0; playing level 1.", null, 0),
        new("a skin that does not exist", dir => File.WriteAllText(Path.Combine(dir, "prefs.json"), """{ "CURRENT_LEVEL": { "type": "int", "value": 7 }, "CURRENT_CAR": { "type": "int", "value": 99 } }"""),
            "Stored CURRENT_CAR 99 is not a skin; using skin 0.", null, 7),
        new("a byte-order mark", dir => File.WriteAllBytes(Path.Combine(dir, "prefs.json"), [0xEF, 0xBB, 0xBF, .. Text(GoodSave)]), null, null, 7),
        Ads("ads cut short", "{ \"LoadDelaySeconds\": "),
        Ads("ads empty", ""),
        Ads("ads rate as text", """{ "BannerFillRate": "full" }"""),
        new("ads delay of 1e7 seconds", dir => File.WriteAllText(Path.Combine(dir, "ads.json"), """{ "LoadDelaySeconds": 1e7 }"""),
            "LoadDelaySeconds 10000000 in {dir}/ads.json is outside 0 to 30; using 30.", null, 7, GoodSaveFirst: true),
        new("a folder named ads.json", dir => Directory.CreateDirectory(Path.Combine(dir, "ads.json")),
            "[ADMOB] {dir}/ads.json is a folder, not a file; using the default ad settings.", null, 7, GoodSaveFirst: true),
    }.ToDictionary(static c => c.Name, StringComparer.Ordinal);

    /// <summary>
    /// xUnit makes a new instance for each theory case, so no case sees the files of another.
    /// </summary>
    private readonly string dataDir = Directory.CreateTempSubdirectory("ringfall-corpus-").FullName;

    public static TheoryData<string> CaseNames => [.. Cases.Keys];

    public void Dispose()
    {
        // Unix file modes are not supported on Windows, where setting one throws.
        if (OperatingSystem.IsWindows())
        {
            Directory.Delete(dataDir, recursive: true);
            return;
        }

        // A failed assert in the permission test can leave prefs.json with no permissions at all,
        // so owner access is given back before the cleanup.
        foreach (string file in Directory.EnumerateFiles(dataDir, "*", SearchOption.AllDirectories))
        {
            File.SetUnixFileMode(file, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }

        Directory.Delete(dataDir, recursive: true);
    }

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void The_game_starts_plays_and_says_what_happened(string name)
    {
        DamagedCase damage = Cases[name];
        // The good save goes in before Setup runs, so that a case can add its damage beside it.
        if (damage.GoodSaveFirst)
        {
            File.WriteAllText(Path.Combine(dataDir, "prefs.json"), GoodSave);
        }

        damage.Setup(dataDir);
        // Taken after the damage and before the game runs, as the game may move or replace these
        // files. Folders are not listed, so a directory named prefs.json adds nothing here.
        List<byte[]> before = [.. Directory.GetFiles(dataDir).Select(File.ReadAllBytes)];

        string log = PlayAndCheck(unprivileged: false);

        // The cases are static and cannot know the temporary folder, so its path is filled in
        // here.
        string? said = damage.LogSays?.Replace("{dir}", dataDir, StringComparison.Ordinal);
        if (said is null)
        {
            Assert.DoesNotContain(" WARN ", log, StringComparison.Ordinal);
        }
        else
        {
            // Exactly one match: silence fails, and so does repeating the message.
            Assert.Equal(1, Occurrences(log, said));
        }

        if (damage.KeptAside is { } pattern)
        {
            string[] aside = Directory.GetFiles(dataDir, pattern);
            Assert.Equal(damage.AsideCount, aside.Length);
            // Compares content, not names: what was set aside must be byte for byte a file that
            // was there before the run.
            Assert.All(aside, file => Assert.Contains(File.ReadAllBytes(file), before));
        }

        // At least, not equal, because the bot may win levels during the run. The level is read by
        // a separate process, after the game has exited.
        Assert.True(GameRun.Level(dataDir) >= damage.LevelAfter, $"{name}: the save lost its level {damage.LevelAfter}");
    }

    [PermissionFact]
    public void An_unreadable_save_is_told_once_left_untouched_and_never_committed_over()
    {
        if (OperatingSystem.IsWindows())
        {
            return; // the attribute skips it there
        }

        string save = Path.Combine(dataDir, "prefs.json");
        const string Unreadable = """{ "CURRENT_LEVEL": { "type": "int", "value": 9 } }""";
        File.WriteAllText(save, Unreadable);
        File.WriteAllText(save + ".bak", GoodSave);
        // Must come before the mode is cleared: as root, GiveAway adds read permission for others
        // to each file, which would undo UnixFileMode.None.
        GameRun.GiveAway(dataDir);
        File.SetUnixFileMode(save, UnixFileMode.None);

        string log = PlayAndCheck(unprivileged: true);
        PlayAndCheck(unprivileged: true); // a second run must not rotate it into the backup either

        // Reads the whole log, which spans both runs, while the next assert looks only at the text
        // of the first run.
        Assert.Equal(2, Occurrences(File.ReadAllText(Path.Combine(dataDir, "ringfall.log")), "Preferences: prefs.json could not be read (")); // once a run
        Assert.Equal(1, Occurrences(log, "; loaded 2 keys from prefs.json.bak; it is left untouched and nothing is saved this run."));
        Assert.Equal(UnixFileMode.None, File.GetUnixFileMode(save));
        // The checks on the mode are done, and a test process that is not root could not read the
        // file without this.
        File.SetUnixFileMode(save, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Assert.Equal(Unreadable, File.ReadAllText(save));
        // The backup must still hold level 7; level 9 here would mean the unreadable file had been
        // rotated into it.
        Assert.Equal(GoodSave, File.ReadAllText(save + ".bak"));
    }

    /// <summary>
    /// A damaged prefs.json beside a sound backup: the level must come back as 7 from the backup.
    /// The expected text stops after the reason, leaving the bracket open, so any detail the game
    /// adds behind it does not matter.
    /// </summary>
    private static DamagedCase Prefs(string name, byte[] content, string reason) => new(name, dir =>
    {
        File.WriteAllBytes(Path.Combine(dir, "prefs.json"), content);
        File.WriteAllText(Path.Combine(dir, "prefs.json.bak"), GoodSave);
    }, "Preferences: prefs.json is damaged (" + reason, "prefs.json.broken-*", 7);

    /// <summary>
    /// Damages only the ad settings, with a sound save in place, so the expected level 7 shows that
    /// bad settings cost no progress.
    /// </summary>
    private static DamagedCase Ads(string name, string content) => new(name, dir =>
        File.WriteAllText(Path.Combine(dir, "ads.json"), content), "[ADMOB] {dir}/ads.json is damaged (", "ads.json.broken-*", 7, GoodSaveFirst: true);

    /// <summary>
    /// GetBytes writes no byte-order mark, so the case that needs one adds its three bytes by hand.
    /// </summary>
    private static byte[] Text(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>
    /// Counts matches that do not overlap, since the search resumes behind each one: "aa" in "aaaa"
    /// is found at 0 and 2, giving 2. The part must not be empty, as its length is the step.
    /// </summary>
    private static int Occurrences(string text, string part)
    {
        int count = 0;
        for (int at = text.IndexOf(part, StringComparison.Ordinal); at >= 0; at = text.IndexOf(part, at + part.Length, StringComparison.Ordinal))
        {
            count++;
        }

        return count;
    }

    private string PlayAndCheck(bool unprivileged)
    {
        string logPath = Path.Combine(dataDir, "ringfall.log");
        // Length of the log in characters before this run, 0 if there is none, so that a second
        // run in the same folder is judged by its own lines only.
        int already = File.Exists(logPath) ? File.ReadAllText(logPath).Length : 0;
        DesktopProgram.Outcome run = GameRun.Play(dataDir, frames: 600, unprivileged);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        // Stack trace lines in .NET begin this way, so a printed exception fails the test even
        // when the exit code is 0.
        Assert.DoesNotContain("   at ", run.Output + run.Errors, StringComparison.Ordinal);
        string log = File.ReadAllText(logPath)[already..];
        // Exit code 0 alone would also fit a game that quit early; this line shows that a level
        // began.
        Assert.Contains("EventRecord:  levelstart", log, StringComparison.Ordinal);
        Assert.DoesNotContain(" ERROR ", log, StringComparison.Ordinal);
        return log;
    }

    /// <param name="LogSays">The text the log must hold exactly once ("{dir}" is the data folder); null: no warning at all.</param>
    /// <param name="KeptAside">The files the damaged ones must be moved to, holding their bytes.</param>
    /// <param name="LevelAfter">The least level a fresh launch must find after the run.</param>
    /// <param name="GoodSaveFirst">A sound save with level 7 is put in place before the damage.</param>
    private sealed record DamagedCase(string Name, Action<string> Setup, string? LogSays, string? KeptAside, int LevelAfter, bool GoodSaveFirst = false, int AsideCount = 1);
}
