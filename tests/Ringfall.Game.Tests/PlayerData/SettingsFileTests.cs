/*
 * Checks that SettingsFile writes the settings to settings.json and copes with whatever it finds
 * there when reading. Each test works in its own temporary folder, puts a file there by hand or
 * through Save, then compares what Load returns and what it logs. Load handles trouble at two
 * levels: a value it cannot use costs one warning and is replaced alone, while a file it cannot
 * parse is moved aside under a dated name and the defaults are used. Where Load is given Clock and
 * KnownKey, the first dates that name and the second decides which key names exist.
 */
using Ringfall.Engine.Logging;
using Ringfall.Game.PlayerData;
using Ringfall.Game.Tests.TestSupport;

namespace Ringfall.Game.Tests.PlayerData;

public sealed class SettingsFileTests : FreshGameState
{
    /// <summary>
    /// The folder is made anew for each test case and removed in Dispose, so no case sees a file
    /// left by another.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("ringfall-settings-").FullName;

    [Fact]
    public void Settings_saved_are_read_back_and_the_file_is_replaced_whole()
    {
        // The volumes, the speeds and the text size differ from their default of 1, so a value
        // lost on the way to the file or back would show.
        var settings = new GameSettings
        {
            MusicVolume = 0.25f,
            EffectsVolume = 0.5f,
            DragSensitivity = 1.5f,
            KeyTurnSpeed = 0.75f,
            Fullscreen = true,
            ReducedMotion = true,
            TextScale = 1.25f,
            Window = new WindowPlacement(40, 60, 700, 1100),
        };
        // One key is changed and three are left, so the check below also covers keys that keep
        // their defaults.
        settings.Keys.Pause = "K";

        Assert.True(SettingsFile.Save(folder, settings));
        GameSettings read = SettingsFile.Load(folder);

        Assert.Equal((0.25f, 0.5f, 1.5f, 0.75f, true, true, 1.25f), (read.MusicVolume, read.EffectsVolume, read.DragSensitivity, read.KeyTurnSpeed, read.Fullscreen, read.ReducedMotion, read.TextScale));
        Assert.Equal(new WindowPlacement(40, 60, 700, 1100), read.Window);
        Assert.Equal(("Left", "Right", "K", "M"), (read.Keys.TurnLeft, read.Keys.TurnRight, read.Keys.Pause, read.Keys.Mute));
        // A .tmp file left behind would mean the save did not finish by putting its new file in
        // place of settings.json.
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
        Assert.Empty(Logs.Lines);
    }

    [Fact]
    public void Default_settings_are_written_whole_with_the_same_line_ends_on_every_platform_and_read_back()
    {
        Assert.True(SettingsFile.Save(folder, new GameSettings()));

        string text = File.ReadAllText(SettingsFile.PathIn(folder));
        GameSettings read = SettingsFile.Load(folder);

        // Indented JSON can take the platform's own line ends, which on Windows contain a carriage
        // return; the file must be the same everywhere.
        Assert.DoesNotContain('\r', text);
        Assert.Contains("\n  \"MusicVolume\": 1,\n", text, StringComparison.Ordinal);
        Assert.Contains("\"Keys\": {\n    \"TurnLeft\": \"Left\",", text, StringComparison.Ordinal);
        // DataDir is a member of GameSettings that must stay out of the file.
        Assert.DoesNotContain(nameof(GameSettings.DataDir), text, StringComparison.Ordinal);
        Assert.Equal((1f, 1f, 1f, 1f, "Right", "M"), (read.MusicVolume, read.EffectsVolume, read.DragSensitivity, read.KeyTurnSpeed, read.Keys.TurnRight, read.Keys.Mute));
        Assert.Empty(Logs.Lines);
    }

    /// <summary>
    /// The sizes offered are 1, 1.25 and 1.5. 1.3 lies 0.05 from 1.25 and 0.2 from 1.5, so it reads
    /// as 1.25; 7 and 0.2 lie beyond the ends and read as the end nearest to them.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1.5f)]
    [InlineData(1.3f, 1.25f)]
    [InlineData(7f, 1.5f)]
    [InlineData(0.2f, 1f)]
    public void A_text_size_not_offered_reads_as_the_nearest_one_offered(float written, float read)
    {
        // The invariant culture keeps the decimal point; a culture that writes 1,3 would make the
        // file invalid JSON.
        File.WriteAllText(SettingsFile.PathIn(folder), $"{{\"TextScale\": {written.ToString(System.Globalization.CultureInfo.InvariantCulture)}}}");

        Assert.Equal(read, SettingsFile.Load(folder).TextScale);
    }

    /// <summary>
    /// A key that clashes with one left at its default goes back to its own default. When both were
    /// changed, as with q and Q, the later one gives way. The two cases without warnings show that
    /// Pause and Mute may swap keys, and that comments and trailing commas are accepted. 1e39 is
    /// too large for a float, yet it is reported as written and ends at the upper limit of 1.
    /// </summary>
    [Theory]
    [InlineData("{\"Keys\": {\"Pause\": \"NoSuchKey\"}}", "Settings: Keys.Pause in settings.json names no key (\"NoSuchKey\"); using P.")]
    [InlineData("{\"Keys\": {\"Mute\": \"65\"}}", "Settings: Keys.Mute in settings.json is a number (\"65\"), not a key name; using M.")]
    [InlineData("{\"Keys\": {\"Pause\": \"\"}}", "Settings: Keys.Pause in settings.json is empty; using P.")]
    [InlineData("{\"Keys\": {\"Pause\": 80}}", "Settings: Keys.Pause in settings.json is not a text (80); using the default.")]
    [InlineData("{\"Keys\": {\"Pause\": \"M\"}}", "Settings: Keys.Pause in settings.json is M, the mute key too; using P.")]
    [InlineData("{\"Keys\": {\"TurnLeft\": \"Right\"}}", "Settings: Keys.TurnLeft in settings.json is Right, the turn right key too; using Left.")]
    [InlineData("{\"Keys\": {\"Pause\": \"q\", \"Mute\": \"Q\"}}", "Settings: Keys.Mute in settings.json is Q, the pause key too; using M.")]
    [InlineData("{\"Keys\": {\"Pause\": \"Escape\"}}", "Settings: Keys.Pause in settings.json is Escape, which the game keeps (Escape goes back); using P.")]
    [InlineData("{\"Keys\": {\"Mute\": \"Tab\"}}", "Settings: Keys.Mute in settings.json is Tab, which the game keeps (Tab moves between buttons); using M.")]
    [InlineData("{\"Keys\": {\"Pause\": \"Up\"}}", "Settings: Keys.Pause in settings.json is Up, which the game keeps (the arrows move between buttons); using P.")]
    [InlineData("{\"Keys\": {\"TurnRight\": \"A\"}}", "Settings: Keys.TurnRight in settings.json is A, which the game keeps (A and D always turn the tower); using Right.")]
    [InlineData("{\"Keys\": null}", "Settings: Keys in settings.json is null; using the default.")]
    [InlineData("{\"Keys\": []}", "Settings: Keys in settings.json is not an object ([]); using the default.")]
    [InlineData("{\"Keys\": {\"Pause\": \"\\u0007\"}}", "Settings: Keys.Pause in settings.json names no key (\"\\u0007\"); using P.")]
    [InlineData("{\"MusicVolume\": 1e39}", "Settings: MusicVolume in settings.json is 1e39, outside 0 to 1; using 1.")]
    [InlineData("{\"EffectsVolume\": -5}", "Settings: EffectsVolume in settings.json is -5, outside 0 to 1; using 0.")]
    [InlineData("{\"DragSensitivity\": 100}", "Settings: DragSensitivity in settings.json is 100, outside 0.25 to 3; using 3.")]
    [InlineData("{\"MusicVolume\": \"loud\"}", "Settings: MusicVolume in settings.json is not a number (\"loud\"); using the default.")]
    [InlineData("{\"Fullscreen\": \"yes\"}", "Settings: Fullscreen in settings.json is not true or false (\"yes\"); using the default.")]
    [InlineData("{\"Window\": {\"X\": 0, \"Y\": 0, \"Width\": 0, \"Height\": 0}}", "Settings: Window in settings.json is 0x0, outside 64 to 16384 pixels a side; the window opens at its default size.")]
    [InlineData("{\"Window\": {\"X\": 0, \"Y\": 0, \"Width\": 100000, \"Height\": 100000}}", "Settings: Window in settings.json is 100000x100000, outside 64 to 16384 pixels a side; the window opens at its default size.")]
    [InlineData("{\"TextScale\": 1.3}", "Settings: TextScale in settings.json is 1.3, not one of 1, 1.25, 1.5; using 1.25.")]
    [InlineData("{\"TextScale\": 7}", "Settings: TextScale in settings.json is 7, not one of 1, 1.25, 1.5; using 1.5.")]
    [InlineData("{\"Volume\": 3}", "Settings: settings.json has no setting named Volume; it is left out.")]
    [InlineData("{\"Keys\": {\"Pauze\": \"K\"}}", "Settings: settings.json has no setting named Keys.Pauze; it is left out.")]
    [InlineData("{\"Keys\": {\"Pause\": \"m\", \"Mute\": \"p\"}}")]
    [InlineData("{ // written by hand\n \"MusicVolume\": 0.5, \"Keys\": {\"Pause\": \"K\",},}")]
    public void Each_value_the_game_cannot_use_is_one_warning_naming_it(string content, params string[] warnings)
    {
        File.WriteAllText(SettingsFile.PathIn(folder), content);

        // The settings returned are not looked at here; the log is what this test is about.
        SettingsFile.Load(folder, Clock, KnownKey);

        Assert.Equal(warnings, Logs.Messages);
        Assert.All(Logs.Lines, static line => Assert.Equal(LogLevel.Warning, line.Level));
        // A value that cannot be used is no reason to move the file aside, so no .broken copy may
        // appear.
        Assert.Empty(Directory.GetFiles(folder, "*.broken-*"));
    }

    [Fact]
    public void Refused_values_fall_back_on_their_own_and_the_rest_of_the_file_is_kept()
    {
        File.WriteAllText(
            SettingsFile.PathIn(folder),
            "{\"MusicVolume\": 7, \"EffectsVolume\": 0.5, \"DragSensitivity\": \"fast\", \"ReducedMotion\": true, \"Window\": {\"X\": 5, \"Y\": 6, \"Width\": 5, \"Height\": 900}, " +
            "\"Keys\": {\"TurnLeft\": \"q\", \"TurnRight\": \"Q\", \"Pause\": \"Tab\", \"Mute\": \"k\"}}");

        GameSettings read = SettingsFile.Load(folder, Clock, KnownKey);

        Assert.Equal((1f, 0.5f, 1f, true, null), (read.MusicVolume, read.EffectsVolume, read.DragSensitivity, read.ReducedMotion, read.Window));
        // The names come back in KnownKey's spelling, so q reads as Q and k as K. TurnLeft keeps
        // Q, and TurnRight, which asked for the same key, returns to Right.
        Assert.Equal(("Q", "Right", "P", "K"), (read.Keys.TurnLeft, read.Keys.TurnRight, read.Keys.Pause, read.Keys.Mute));
        // The five are MusicVolume, DragSensitivity, Window, TurnRight and Pause; the values that
        // could be used add no line.
        Assert.Equal(5, Logs.Lines.Count);
    }

    [Theory]
    [InlineData("{ not json", "not valid JSON: ")]
    [InlineData("null", "the top level is not an object")]
    [InlineData("[1, 2, 3]", "the top level is not an object")]
    [InlineData("", "not valid JSON: ")]
    [InlineData("{\"MusicVolume\": 1, \"MusicVolume\": 0.5}", "a member named twice")]
    [InlineData("{\"Keys\": {\"Pause\": \"\\uD800\"}}", "text that is not valid Unicode: ")]
    public void A_damaged_file_is_kept_aside_and_a_sound_one_written_in_its_place(string content, string why)
    {
        File.WriteAllText(SettingsFile.PathIn(folder), content);

        GameSettings read = SettingsFile.Load(folder, Clock, KnownKey);

        Assert.Equal((1f, null, "P"), (read.MusicVolume, read.Window, read.Keys.Pause));
        string message = Assert.Single(Logs.Messages);
        Assert.StartsWith("Settings: settings.json is damaged (" + why, message, StringComparison.Ordinal);
        Assert.EndsWith("), moved it to settings.json.broken-20250320T120000; using the default settings.", message, StringComparison.Ordinal);
        // The moved file must hold the very text that was found, so a player can still rescue
        // settings from it.
        Assert.Equal(content, File.ReadAllText(Path.Combine(folder, "settings.json.broken-20250320T120000")));
        // Clearing the log first makes the check below speak for the second load alone, which must
        // find nothing to complain about.
        Logs.Clear();
        Assert.Equal("P", SettingsFile.Load(folder, Clock, KnownKey).Keys.Pause);
        Assert.Empty(Logs.Lines);
    }

    [Fact]
    public void A_file_far_too_large_for_settings_is_kept_aside_too()
    {
        // This is well-formed JSON, so its size alone condemns it: 12 characters before the x's,
        // 70,000 of them and 2 after make 70,014 bytes.
        File.WriteAllText(SettingsFile.PathIn(folder), "{\"Volume\": \"" + new string('x', 70_000) + "\"}");

        SettingsFile.Load(folder, Clock, KnownKey);

        Assert.StartsWith("Settings: settings.json is damaged (70014 bytes, more than settings can hold), moved it to ", Assert.Single(Logs.Messages), StringComparison.Ordinal);
    }

    /// <summary>
    /// Load reports the folder and goes on with the defaults. Save then returns false without
    /// logging a second time, since the first message already says that changes will not last.
    /// </summary>
    [Fact]
    public void A_folder_named_like_the_file_is_told_at_start_once_and_never_written_into()
    {
        Directory.CreateDirectory(SettingsFile.PathIn(folder));

        GameSettings read = SettingsFile.Load(folder, Clock, KnownKey);
        read.MusicVolume = 0.5f;
        bool written = SettingsFile.Save(folder, read);

        Assert.False(written);
        Assert.Equal(
            ["Settings: settings.json is a folder, not a file; using the default settings, and changes hold for this run only until it is moved away."],
            Logs.Messages);
        // Still empty, so the save put nothing inside the folder that has the file's name.
        Assert.Empty(Directory.EnumerateFileSystemEntries(SettingsFile.PathIn(folder)));
    }

    [Fact]
    public void A_missing_file_is_quietly_the_defaults()
    {
        // The folder itself does not exist either, as on a first start, and that must not be
        // reported as a problem.
        GameSettings none = SettingsFile.Load(Path.Combine(folder, "nothing here"), Clock, KnownKey);

        Assert.Equal((1f, "Left", "M"), (none.MusicVolume, none.Keys.TurnLeft, none.Keys.Mute));
        Assert.Empty(Logs.Lines);
    }

    /// <summary>The host's key names, as the window library has them.</summary>
    private static string? KnownKey(string name) =>
        new[] { "Left", "Right", "Up", "Down", "A", "D", "K", "M", "P", "Q", "Escape", "Tab", "Enter", "Space" }
            .FirstOrDefault(key => key.Equals(name, StringComparison.OrdinalIgnoreCase));

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            // The deletion is recursive because the tests leave files here, and one of them a
            // folder.
            Directory.Delete(folder, recursive: true);
        }

        base.Dispose(disposing);
    }
}
