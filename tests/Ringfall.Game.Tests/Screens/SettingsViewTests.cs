using Ringfall.Game.PlayerData;
using Ringfall.Game.SceneServices;
using Ringfall.Game.Screens;

namespace Ringfall.Game.Tests.Screens;

public sealed class SettingsViewTests : HudFixture
{
    private SettingsView Settings => View.settings!;

    [Fact]
    public void While_the_panel_is_open_its_rows_follow_changes_made_elsewhere()
    {
        Start();
        View.btnSettings!.Click();
        Run(Frame);
        string before = $"{Settings.values["Fullscreen"].Text} {Settings.values["Mute"].Text} {Settings.values["Pause"].Text}";

        GameSettings.Current.Fullscreen = true; // F11 in the window
        SoundManager.Instance.ToggleMute(); // the mute key
        GameSettings.Current.Keys.Pause = "K";
        Run(Frame);

        Assert.Equal(("Off Off P", "On On K"), (before, $"{Settings.values["Fullscreen"].Text} {Settings.values["Mute"].Text} {Settings.values["Pause"].Text}"));
    }

    [Fact]
    public void The_gear_opens_the_panel_over_a_still_game_and_each_press_applies_at_once()
    {
        Start();
        int changes = 0;
        GameSettings.Current.Changed += () => changes++;

        View.btnSettings!.Click();
        float scaleWhileOpen = World.Time.TimeScale;
        Settings.buttons["MusicDown"].Click();
        Settings.buttons["MusicDown"].Click();
        Settings.buttons["EffectsDown"].Click();
        Settings.buttons["DragUp"].Click();
        Settings.buttons["Mute"].Click();
        Settings.buttons["ReducedMotion"].Click();
        Settings.buttons["Fullscreen"].Click();
        Settings.buttons["Done"].Click();

        GameSettings s = GameSettings.Current;
        Assert.Equal(0f, scaleWhileOpen);
        Assert.Equal(1f, World.Time.TimeScale);
        Assert.False(Settings.SceneObject.IsOn);
        Assert.Equal((0.8f, 0.9f, 1.25f, true, true), (s.MusicVolume, s.EffectsVolume, s.DragSensitivity, s.ReducedMotion, s.Fullscreen));
        static double Db(Engine.Audio.AudioSource channel) => Math.Round(20 * Math.Log10(channel.Volume), 2);
        Assert.Equal((-8.0, -4.0, -4.0), (Db(SoundManager.MusicChannel!), Db(SoundManager.EffectChannel!), Db(SoundManager.OverlapChannel!))); // 4 dB a step
        Assert.Equal("true", Store.GetString("Mute"));
        Assert.Equal(7, changes);
        Assert.Equal("80%", Settings.values["Music"].Text);
    }

    [Fact]
    public void A_key_button_takes_the_next_key_pressed_escape_keeps_the_old_one_and_reset_brings_the_defaults_back()
    {
        Start();
        ReportKeysEachFrame();
        View.btnSettings!.Click();

        Settings.buttons["Pause"].Click();
        string waiting = Settings.values["Pause"].Text;
        Key("K");
        Settings.buttons["TurnLeft"].Click();
        Key("Escape");
        string afterEscape = GameSettings.Current.Keys.TurnLeft;
        Settings.buttons["ResetKeys"].Click();

        Assert.Equal(SettingsView.WaitingText, waiting);
        Assert.Equal("Left", afterEscape);
        Assert.Equal("P", GameSettings.Current.Keys.Pause);
        Assert.Null(Settings.WaitingFor);
    }

}
