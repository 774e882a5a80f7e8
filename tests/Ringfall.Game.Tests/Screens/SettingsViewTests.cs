/*
 * Covers what the settings panel does to the rest of the game: stored settings, sound channel
 * volumes, key bindings and time. A click on a button applies at once, and a click on a key button
 * leaves the panel waiting, with its row in WaitingFor, until a key is accepted or Escape keeps
 * the old one. The panel text is checked beside GameSettings.Current and SoundManager, since all
 * of them must tell the same story. Tests that press keys call ReportKeysEachFrame after Start.
 */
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

        // These three changes bypass the panel's buttons, so the rows can only be right if the
        // open panel reads the settings again during the next frame.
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
        // Counts the change notices: the seven presses before Done must give 7, so closing the
        // panel adds none.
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
        // Turns a channel's linear volume into decibels. Music at 0.8 is two steps down, or -8 dB
        // (a volume of about 0.4), and effects at 0.9 are one step, or -4 dB, so a setting is not
        // used directly as the volume. Mute is on by now, yet the channels keep these volumes.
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
        // Read before the reset, which would bring Left back anyway and hide an Escape that had
        // been bound as the key.
        string afterEscape = GameSettings.Current.Keys.TurnLeft;
        Settings.buttons["ResetKeys"].Click();

        Assert.Equal(SettingsView.WaitingText, waiting);
        Assert.Equal("Left", afterEscape);
        Assert.Equal("P", GameSettings.Current.Keys.Pause);
        Assert.Null(Settings.WaitingFor);
    }

    /// <summary>
    /// The keys column lists turn left, turn right, pause and mute, "Left Right P M" by default.
    /// Picking M for pause takes it from mute, which gets P in exchange. Picking P for turn left is
    /// refused, because the swap would give pause an arrow key. A free key, such as K, is bound
    /// without a note.
    /// </summary>
    [Theory]
    [InlineData("Pause", "K", "Left Right K M", "")]
    [InlineData("Pause", "M", "Left Right M P", "M was the mute key:\nmute is now P.")]
    [InlineData("TurnLeft", "Right", "Right Left P M", "Right was the turn right key:\nturn right is now Left.")]
    [InlineData("TurnLeft", "P", "Left Right P M", "P is the pause key, which\ncannot move to Left.")]
    [InlineData("MuteKey", "Tab", "Left Right P M", "Tab moves between buttons.\nPick another key for mute.")]
    [InlineData("Pause", "Enter", "Left Right P M", "Enter presses the chosen button.\nPick another key for pause.")]
    [InlineData("Pause", "Up", "Left Right P M", "The arrows move between buttons.\nPick another key for pause.")]
    [InlineData("MuteKey", "D", "Left Right P M", "A and D always turn the tower.\nPick another key for mute.")]
    [InlineData("TurnRight", "D", "Left D P M", "")]
    public void A_picked_key_is_bound_swapped_with_the_command_that_held_it_or_refused_with_a_line(string button, string key, string keys, string note)
    {
        Start();
        ReportKeysEachFrame();
        View.btnSettings!.Click();

        Settings.buttons[button].Click();
        Key(key);

        KeyBindings bound = GameSettings.Current.Keys;
        Assert.Equal(keys, $"{bound.TurnLeft} {bound.TurnRight} {bound.Pause} {bound.Mute}");
        Assert.Equal(note, Settings.values[SettingsView.KeyNote].Text);
        // A refusal is the only case that leaves the defaults unchanged, so the expected keys also
        // tell whether the button should still be waiting.
        Assert.Equal(keys == "Left Right P M" ? button : null, Settings.WaitingFor); // a refused key leaves the button waiting
    }

    [Fact]
    public void The_key_picked_does_nothing_else_and_afterwards_runs_only_its_new_command()
    {
        Start();
        ReportKeysEachFrame();
        View.btnSettings!.Click();
        var seen = new List<(bool Muted, bool Paused)>();
        void Note() => seen.Add((SoundManager.Instance.IsMuted, View.pause!.IsPaused));

        Settings.buttons["Pause"].Click();
        // M goes to pause and mute takes P in the swap; picking K for mute below then leaves P
        // with no command at all.
        Key("M"); // the mute key, picked for pause: it does not mute
        Note();
        Settings.buttons["MuteKey"].Click();
        Key("K");
        Note();
        Settings.buttons["Done"].Click();
        Key("M");
        Note();
        Key("P");
        Note();
        Key("K");
        Note();

        // After Done, M pauses, P changes nothing, and K mutes while the game is still paused.
        Assert.Equal([(false, false), (false, false), (false, true), (false, true), (true, true)], seen);
        Assert.Equal(("M", "K"), (GameSettings.Current.Keys.Pause, GameSettings.Current.Keys.Mute));
    }
}
