using Ringfall.Engine.Logging;
using Ringfall.Game.PlayerData;
using Ringfall.Game.Tests.TestSupport;

namespace Ringfall.Game.Tests.PlayerData;

public sealed class SettingsFileTests : FreshGameState
{
    private readonly string folder = Directory.CreateTempSubdirectory("ringfall-settings-").FullName;

    [Fact]
    public void Settings_saved_are_read_back_and_the_file_is_replaced_whole()
    {
        var settings = new GameSettings
        {
            MusicVolume = 0.25f,
            EffectsVolume = 0.5f,
            DragSensitivity = 1.5f,
            KeyTurnSpeed = 0.75f,
            Fullscreen = true,
            ReducedMotion = true,
            Window = new WindowPlacement(40, 60, 700, 1100),
        };
        settings.Keys.Pause = "Space";

        Assert.True(SettingsFile.Save(folder, settings));
        GameSettings read = SettingsFile.Load(folder);

        Assert.Equal((0.25f, 0.5f, 1.5f, 0.75f, true, true), (read.MusicVolume, read.EffectsVolume, read.DragSensitivity, read.KeyTurnSpeed, read.Fullscreen, read.ReducedMotion));
        Assert.Equal(new WindowPlacement(40, 60, 700, 1100), read.Window);
        Assert.Equal(("Left", "Right", "Space", "M"), (read.Keys.TurnLeft, read.Keys.TurnRight, read.Keys.Pause, read.Keys.Mute));
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
        Assert.Empty(Logs.Lines);
    }

    [Fact]
    public void Default_settings_are_written_whole_with_the_same_line_ends_on_every_platform_and_read_back()
    {
        Assert.True(SettingsFile.Save(folder, new GameSettings()));

        string text = File.ReadAllText(SettingsFile.PathIn(folder));
        GameSettings read = SettingsFile.Load(folder);

        Assert.DoesNotContain('\r', text);
        Assert.Contains("\n  \"MusicVolume\": 1,\n", text, StringComparison.Ordinal);
        Assert.Contains("\"Keys\": {\n    \"TurnLeft\": \"Left\",", text, StringComparison.Ordinal);
        Assert.DoesNotContain(nameof(GameSettings.DataDir), text, StringComparison.Ordinal);
        Assert.Equal((1f, 1f, 1f, 1f, "Right", "M"), (read.MusicVolume, read.EffectsVolume, read.DragSensitivity, read.KeyTurnSpeed, read.Keys.TurnRight, read.Keys.Mute));
        Assert.Empty(Logs.Lines);
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("null")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"MusicVolume\": \"loud\"}")]
    public void A_damaged_file_gives_the_defaults_and_one_warning_and_is_written_over_next_time(string content)
    {
        File.WriteAllText(SettingsFile.PathIn(folder), content);

        GameSettings read = SettingsFile.Load(folder);
        SettingsFile.Save(folder, new GameSettings { MusicVolume = 0.5f });

        Assert.Equal((1f, null, "P"), (read.MusicVolume, read.Window, read.Keys.Pause));
        (LogLevel level, string text) = Assert.Single(Logs.Lines);
        Assert.Equal(LogLevel.Warning, level);
        Assert.StartsWith("Settings: settings.json could not be read (", text, StringComparison.Ordinal);
        Assert.EndsWith("); using the default settings.", text, StringComparison.Ordinal);
        Assert.Equal(0.5f, SettingsFile.Load(folder).MusicVolume);
    }

    [Fact]
    public void Values_out_of_range_are_brought_back_and_a_missing_file_is_quietly_the_defaults()
    {
        File.WriteAllText(
            SettingsFile.PathIn(folder),
            "{\"MusicVolume\": 7, \"EffectsVolume\": -1, \"DragSensitivity\": 100, \"Keys\": {\"TurnLeft\": \"\"}, \"Window\": {\"X\": 0, \"Y\": 0, \"Width\": 5, \"Height\": 900}}");

        GameSettings read = SettingsFile.Load(folder);
        GameSettings none = SettingsFile.Load(Path.Combine(folder, "nothing here"));

        Assert.Equal((1f, 0f, GameSettings.MaxScale, "Left", null), (read.MusicVolume, read.EffectsVolume, read.DragSensitivity, read.Keys.TurnLeft, read.Window));
        Assert.Equal(1f, none.MusicVolume);
        Assert.Empty(Logs.Lines);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            Directory.Delete(folder, recursive: true);
        }

        base.Dispose(disposing);
    }
}
