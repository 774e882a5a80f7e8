/*
 * Each test writes settings.json into its own temporary folder, runs the desktop program on it for
 * 20 frames, and reads the file again once the process has exited. Stored reduces the rewritten
 * file to a tuple, so the checks cover what was saved, not what was drawn. xUnit builds a new
 * instance per test, so the two tests share no folder.
 */
using System.Text.Json;

namespace Ringfall.Desktop.Tests.Host;

/// <summary>The window opens as it was left, from the settings file in the data folder; --window wins over it.</summary>
public sealed class WindowMemoryTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("ringfall-window-").FullName;

    private string SettingsPath => Path.Combine(folder, "settings.json");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [NeedsDisplayFact]
    public void The_stored_size_is_restored_and_written_back_and_a_chosen_size_wins()
    {
        File.WriteAllText(SettingsPath, """{"MusicVolume": 0.5, "Window": {"X": 30, "Y": 20, "Width": 600, "Height": 1000}}""");

        Assert.Equal(0, DesktopProgram.Run("--frames", "20", "--data-dir", folder).ExitCode);
        (int Width, int Height, float Music) restored = Stored();
        // This run starts from the file the first one wrote, so the first result must be read
        // before it: 450x800 replaces 600x1000.
        Assert.Equal(0, DesktopProgram.Run("--frames", "20", "--data-dir", folder, "--window", "450x800").ExitCode);
        (int Width, int Height, float Music) chosen = Stored();

        Assert.Equal((600, 1000, 0.5f), restored);
        Assert.Equal((450, 800, 0.5f), chosen);
    }

    [NeedsDisplayFact]
    public void A_damaged_settings_file_is_one_log_line_kept_aside_and_the_game_runs_on_and_writes_a_good_one()
    {
        File.WriteAllText(SettingsPath, "{ \"Window\": [broken");

        DesktopProgram.Outcome run = DesktopProgram.Run("--frames", "20", "--data-dir", folder, "--window", "450x800");

        Assert.Equal(0, run.ExitCode);
        string[] lines = [.. File.ReadAllLines(Path.Combine(folder, "ringfall.log")).Where(static l => l.Contains("Settings:", StringComparison.Ordinal))];
        Assert.Single(lines);
        Assert.Contains("settings.json is damaged (not valid JSON", lines[0], StringComparison.Ordinal);
        // Exactly one set-aside copy may exist, and it must still hold the damaged text unchanged.
        Assert.Equal("{ \"Window\": [broken", File.ReadAllText(Assert.Single(Directory.GetFiles(folder, "settings.json.broken-*"))));
        // The broken text held no volume, so the 1 comes from the program, while 450x800 comes
        // from --window.
        Assert.Equal((450, 800, 1f), Stored());
    }

    private (int Width, int Height, float Music) Stored()
    {
        using JsonDocument doc = JsonDocument.Parse(File.ReadAllText(SettingsPath));
        JsonElement window = doc.RootElement.GetProperty("Window");
        return (window.GetProperty("Width").GetInt32(), window.GetProperty("Height").GetInt32(), doc.RootElement.GetProperty("MusicVolume").GetSingle());
    }
}
