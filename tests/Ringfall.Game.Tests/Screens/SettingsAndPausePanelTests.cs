/*
 * Exercises keyboard, pad and pointer input through the panel stack, where the topmost panel must
 * use a key up before the game beneath sees it. StartWithInput installs an input phase that hands
 * over the key left in the pending fields, and Press or PadPress then runs one frame with the
 * input and one without. The tests read focus, time scale, open panels and the Events list; an
 * empty list shows that no key leaked through to start the level. Call StartWithInput before any
 * of the input helpers.
 */
using System.Numerics;
using Ringfall.Engine.Input;
using Ringfall.Game.PlayerData;
using Ringfall.Game.Screens;

namespace Ringfall.Game.Tests.Screens;

/// <summary>
/// The settings and pause panels on the panel stack, driven as the desktop drives them: each key both as the
/// panel key the event system routes and as the named key the game's commands read, in a frame of its own.
/// </summary>
public sealed class SettingsAndPausePanelTests : HudFixture
{
    private static readonly Vector2 Viewport = new(1080f, 1920f);

    /// <summary>
    /// The names stand in Tab order, which the walking tests depend on. Pause is at index 11, so
    /// twelve Tabs reach it from an unfocused panel; a control added before it changes that count.
    /// </summary>
    private static readonly string[] SettingsButtons =
    [
        "MusicDown", "MusicUp", "EffectsDown", "EffectsUp", "Mute", "DragDown", "DragUp", "KeyTurnDown", "KeyTurnUp",
        "TurnLeft", "TurnRight", "Pause", "MuteKey", "ResetKeys", "Fullscreen", "ReducedMotion", "TextScale", "Done",
    ];

    private readonly GamepadInput pad = new();
    /// <summary>
    /// Press fills these three fields and the next input phase uses them once. It clears the key
    /// and the name, so a key lasts for a single frame.
    /// </summary>
    private EditKey? pendingEdit;
    private bool pendingShift;
    private string? pendingName;

    private SettingsView Settings => View.settings!;

    private PauseControl Pause => View.pause!;

    [Fact]
    public void Escape_closes_the_settings_panel_and_only_the_next_one_opens_the_exit_pop_up()
    {
        StartWithInput();
        View.btnSettings!.Click();
        var seen = new List<string>();
        // One line holds both panels and the scale, so an Escape that closed the settings and
        // opened the exit pop-up in the same press would show at once.
        void Note() => seen.Add($"settings {Settings.SceneObject.IsOn} exit {View.ExitTanChuang.IsOn} scale {World.Time.TimeScale}");

        Note();
        Press(EditKey.Escape, "Escape");
        Note();
        Press(EditKey.Escape, "Escape");
        Note();

        Assert.Equal(
            [
                "settings True exit False scale 0",
                "settings False exit False scale 1",
                "settings False exit True scale 0",
            ],
            seen);
    }

    [Fact]
    public void The_pad_back_button_closes_the_settings_panel_like_Escape()
    {
        StartWithInput();
        View.btnSettings!.Click();

        // East has to act as Escape does: it closes the top panel, brings time back to 1 and
        // leaves the exit pop-up shut.
        PadPress(new GamepadState { Connected = true, East = true });

        Assert.Equal((false, false, 1f), (Settings.SceneObject.IsOn, View.ExitTanChuang.IsOn, World.Time.TimeScale));
    }

    [Fact]
    public void Tab_walks_every_control_of_the_settings_panel_in_order_and_wraps_and_Shift_Tab_walks_back()
    {
        StartWithInput();
        View.btnSettings!.Click();

        var forward = new List<string>();
        // The bound is inclusive: eighteen Tabs visit the eighteen buttons, from MusicDown to
        // Done, and the nineteenth shows the wrap back to MusicDown.
        for (int i = 0; i <= SettingsButtons.Length; i++)
        {
            Press(EditKey.Tab, "Tab");
            forward.Add(World.Panels.FocusRingTarget!.SceneObject.Name);
        }

        // Focus is on MusicDown after the wrap, so the first Shift+Tab goes back round to Done and
        // the second to TextScale.
        Press(EditKey.Tab, "Tab", shift: true);
        Press(EditKey.Tab, "Tab", shift: true);
        string back = World.Panels.FocusRingTarget!.SceneObject.Name;

        Assert.Equal([.. SettingsButtons, SettingsButtons[0]], forward);
        Assert.Equal("TextScale", back);
    }

    [Fact]
    public void On_a_pad_the_d_pad_walks_the_settings_controls_and_A_presses_the_focused_one()
    {
        StartWithInput();
        View.btnSettings!.Click();

        var focus = new List<string>();
        GamepadState[] pushes =
        [
            new(true, DpadDown: true), new(true, DpadDown: true), new(true, DpadRight: true), new(true, DpadLeft: true),
            new(true, DpadUp: true),
        ];
        foreach (GamepadState push in pushes)
        {
            PadPress(push);
            focus.Add(World.Panels.FocusRingTarget!.SceneObject.Name);
        }

        // The last push up brought the focus back to MusicDown, so this press lowers the music and
        // nothing else.
        PadPress(new GamepadState(true, South: true));

        // The first push shows the focus on the first control; then down is the row below, right the next button.
        Assert.Equal(["MusicDown", "EffectsDown", "EffectsUp", "EffectsDown", "MusicDown"], focus);
        Assert.Equal(0.9f, GameSettings.Current.MusicVolume); // one step down from full
        // South also starts the level from the start screen, so an empty list proves that the open
        // panel kept the press.
        Assert.Empty(Events);
    }

    [Fact]
    public void Enter_presses_the_focused_control_and_with_none_focused_presses_Done()
    {
        StartWithInput();
        View.btnSettings!.Click();

        Press(EditKey.Tab, "Tab"); // MusicDown
        Press(EditKey.Enter, "Enter");
        // Enter and Space each press MusicDown, taking the music from 1 to 0.9 and then 0.8, while
        // the panel stays open.
        Press(EditKey.Space, "Space");
        float music = GameSettings.Current.MusicVolume;
        bool openAfterTwoPresses = Settings.SceneObject.IsOn;

        // Closing and reopening drops the focus; without that, the next Enter would press
        // MusicDown again and not Done.
        Settings.buttons["Done"].Click();
        View.btnSettings!.Click();
        Press(EditKey.Enter, "Enter"); // the panel opened afresh: nothing focused

        Assert.Equal((0.8f, true), (music, openAfterTwoPresses));
        Assert.Equal((false, 1f), (Settings.SceneObject.IsOn, World.Time.TimeScale));
        Assert.Empty(Events); // none of these keys started the level beneath
    }

    [Fact]
    public void A_key_button_reached_by_keys_takes_Escape_or_pad_B_as_keep_the_old_key_and_refuses_Enter_Space_Tab_the_menus_need()
    {
        StartWithInput();
        View.btnSettings!.Click();
        for (int i = 0; i < 12; i++)
        {
            Press(EditKey.Tab, "Tab"); // onto the pause key's button
        }

        var seen = new List<string>();
        // Records which button is waiting for a key ("-" for none), the current pause key, and
        // whether the panel is open.
        void Note() => seen.Add($"{Settings.WaitingFor ?? "-"} {GameSettings.Current.Keys.Pause} open {Settings.SceneObject.IsOn}");

        Press(EditKey.Enter, "Enter");
        Note();
        Press(EditKey.Escape, "Escape");
        Note();
        // The focus is still on the pause key's button, so Enter sets it waiting again, this time
        // for the pad to cancel.
        Press(EditKey.Enter, "Enter");
        PadPress(new GamepadState { Connected = true, East = true });
        Note();
        Press(EditKey.Enter, "Enter"); // the focus is still on the pause key's button
        foreach ((EditKey edit, string name) in new[] { (EditKey.Space, "Space"), (EditKey.Tab, "Tab"), (EditKey.Enter, "Enter") })
        {
            Press(edit, name); // refused: the button goes on waiting
            Note();
        }

        // While a button waits, Escape ends only the waiting. It takes a second Escape to close
        // the panel, which the last two readings show.
        Press(EditKey.Escape, "Escape");
        Note();
        Press(EditKey.Escape, "Escape");
        Note();

        Assert.Equal(
            [
                "Pause P open True",
                "- P open True",
                "- P open True",
                "Pause P open True",
                "Pause P open True",
                "Pause P open True",
                "- P open True",
                "- P open False",
            ],
            seen);
        // Enter was the last key refused, so its line is the one left; neither Escape wipes it.
        Assert.Equal("Enter presses the chosen button.\nPick another key for pause.", Settings.values[SettingsView.KeyNote].Text);
        Assert.Equal(1f, World.Time.TimeScale);
    }

    [Fact]
    public void Pause_over_an_open_pop_up_then_resume_first_keeps_time_still_until_the_pop_up_closes()
    {
        StartWithInput();
        Tap(new Vector2(540f, 960f));
        var scales = new List<float>();

        View.btnOpenExit.Click();
        scales.Add(World.Time.TimeScale);
        Press(null, "P");
        scales.Add(World.Time.TimeScale);
        // This resumes the pause while the pop-up is still open, so the third reading must stay 0.
        // Only the Escape that closes the pop-up brings the scale to 1.
        Press(null, "P");
        scales.Add(World.Time.TimeScale);
        Press(EditKey.Escape, "Escape");
        scales.Add(World.Time.TimeScale);

        Assert.Equal([0f, 0f, 0f, 1f], scales);
        Assert.Equal((false, false), (Pause.IsPaused, View.ExitTanChuang.IsOn));
    }

    [Fact]
    public void Pause_over_an_open_pop_up_then_the_pop_up_closing_first_keeps_time_still_until_the_resume()
    {
        StartWithInput();
        Tap(new Vector2(540f, 960f));
        var scales = new List<float>();

        View.btnOpenExit.Click();
        scales.Add(World.Time.TimeScale);
        Press(null, "P");
        scales.Add(World.Time.TimeScale);
        // The pop-up closes beneath the pause, the reverse order of the test above. Time must not
        // start here, because the pause still holds it.
        View.btnCloseExit.Click();
        scales.Add(World.Time.TimeScale);
        Press(EditKey.Escape, "Escape"); // the pause panel is on top: Escape resumes
        scales.Add(World.Time.TimeScale);

        Assert.Equal([0f, 0f, 0f, 1f], scales);
        Assert.Equal((false, false), (Pause.IsPaused, View.ExitTanChuang.IsOn));
    }

    /// <summary>
    /// Both keys have a second meaning beneath the panel: Escape opens the exit pop-up and Enter
    /// starts the level. Neither may happen in the press that resumes.
    /// </summary>
    [Theory]
    [InlineData(EditKey.Escape, "Escape")]
    [InlineData(EditKey.Enter, "Enter")]
    public void Escape_or_Enter_resumes_the_pause_without_reaching_the_game_beneath(EditKey edit, string name)
    {
        StartWithInput();
        Press(null, "P");
        bool paused = Pause.IsPaused;

        Press(edit, name);

        Assert.True(paused);
        Assert.Equal((false, false, 1f), (Pause.IsPaused, View.ExitTanChuang.IsOn, World.Time.TimeScale));
        Assert.Empty(Events); // Enter did not start the level as well
    }

    [Fact]
    public void Pad_A_on_the_start_screen_starts_the_level_once()
    {
        StartWithInput();

        PadPress(new GamepadState { Connected = true, South = true });
        // By now the level is running, so the second press must not add another levelstart event.
        PadPress(new GamepadState { Connected = true, South = true });

        Assert.Equal([("levelstart", "1")], Events);
    }

    /// <summary>
    /// The input phase opens a new key frame before reporting anything, then passes on the panel
    /// key, the named key and the pointer, in that order. It is set before Start, so it is in place
    /// for whatever frames follow.
    /// </summary>
    private void StartWithInput()
    {
        World.InputPhase = () =>
        {
            World.Keys.BeginFrame();
            if (pendingEdit is { } edit)
            {
                World.Keyboard.Press(edit, pendingShift);
            }

            if (pendingName is { } name)
            {
                World.Keys.Press(name);
            }

            // Clearing here makes the second frame of Press a quiet one; otherwise the same key
            // would be pressed again in every later frame.
            pendingEdit = null;
            pendingName = null;
            World.PointerRouter.Dispatch(Viewport);
        };
        Start();
    }

    /// <summary>One key in a frame of its own, as the desktop reports it, then a quiet frame.</summary>
    private void Press(EditKey? edit, string name, bool shift = false)
    {
        pendingEdit = edit;
        pendingShift = shift;
        pendingName = name;
        World.RunFrame(Frame);
        World.RunFrame(Frame);
    }

    /// <summary>The pad pressed for a frame and let go in the next, as the host reads it.</summary>
    private void PadPress(GamepadState state)
    {
        pad.Update(state);
        pad.Deliver(World);
        World.RunFrame(Frame);
        // The default state lets the buttons go, so that a second PadPress with the same button
        // starts from a released pad.
        pad.Update(default);
        World.RunFrame(Frame);
    }

    private void Tap(Vector2 at)
    {
        // Press and release both land before the frame runs, so a single dispatch sees the whole
        // tap.
        World.Pointer.Press(at);
        World.Pointer.Release(at);
        World.RunFrame(Frame);
    }
}
