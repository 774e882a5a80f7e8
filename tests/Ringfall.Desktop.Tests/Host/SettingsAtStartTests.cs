/*
 * Each test plants a settings.json the game cannot fully use, runs the program headless for 30
 * frames, and compares the whole list of error lines, so an extra, missing or reordered warning
 * fails. xUnit builds a new instance per test, so each gets its own QuietDataFolder, disposed
 * afterwards.
 */
namespace Ringfall.Desktop.Tests.Host;

/// <summary>The settings file as the real program meets it at start, headless: what it cannot use is told before play.</summary>
public sealed class SettingsAtStartTests : IDisposable
{
    private readonly QuietDataFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_folder_named_settings_json_is_one_warning_at_start_and_is_left_alone()
    {
        string settings = Path.Combine(folder.Path, "settings.json");
        // A directory takes the file's path, so the name exists but cannot be opened as a file.
        Directory.CreateDirectory(settings);

        DesktopProgram.Outcome run = DesktopProgram.Run("--headless", "--frames", "30", "--data-dir", folder.Path);

        Assert.Equal(0, run.ExitCode);
        Assert.Equal(
            ["[warn] Settings: settings.json is a folder, not a file; using the default settings, and changes hold for this run only until it is moved away."],
            run.GameErrorLines);
        // Enumerating throws if the directory is gone, so this also proves it survived.
        Assert.Empty(Directory.EnumerateFileSystemEntries(settings));
    }

    [Fact]
    public void Key_names_the_window_library_would_misread_are_refused_by_name()
    {
        // Pause and Mute must each give one warning; TurnLeft's "q" is accepted and must give
        // none.
        File.WriteAllText(Path.Combine(folder.Path, "settings.json"), "{\"Keys\": {\"Pause\": \"65\", \"Mute\": \"kpenter\", \"TurnLeft\": \"q\"}}");

        DesktopProgram.Outcome run = DesktopProgram.Run("--headless", "--frames", "30", "--data-dir", folder.Path);

        Assert.Equal(
            [
                "[warn] Settings: Keys.Pause in settings.json is a number (\"65\"), not a key name; using P.",
                "[warn] Settings: Keys.Mute in settings.json is KpEnter, which the game keeps (Enter presses the chosen button); using M.",
            ],
            run.GameErrorLines);
    }
}
