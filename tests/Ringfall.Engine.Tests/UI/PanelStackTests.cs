/*
 * Exercises the stack of open panels in World.Panels: closing order, the back request, pausing,
 * keyboard focus and what still reaches the game beneath. Panels are built switched off by the
 * Panel helper, and a test opens them with Switch(true), so the order of those calls decides the
 * stack. Input is first put on the keyboard, back button or pointer and then delivered by
 * Dispatch, after which the results are read. Most outcomes are collected in a shared string list,
 * so the order of closes, clicks and game callbacks is checked along with their number.
 */
using Ringfall.Engine.Input;
using Ringfall.Engine.Objects;
using Ringfall.Engine.UI;

namespace Ringfall.Engine.Tests.UI;

public sealed class PanelStackTests
{
    [Fact]
    public void Escape_closes_the_open_panels_topmost_first_and_only_then_reaches_the_game()
    {
        var ui = new UiFixture();
        var log = new List<string>();
        new SceneObject(ui.World, "game").Add<BackLog>().Log = log;
        UiPanel shop = Panel(ui, "shop", log);
        UiPanel confirm = Panel(ui, "confirm", log, parent: shop.SceneObject);
        UiPanel popup = Panel(ui, "popup", log);
        // The order of these three calls makes the stack shop, confirm, popup, so popup closes
        // first and the nested confirm goes before its parent shop.
        shop.SceneObject.Switch(true);
        confirm.SceneObject.Switch(true);
        popup.SceneObject.Switch(true);

        // Three presses close the three panels; the fourth finds none open and reaches BackLog.
        for (int i = 0; i < 4; i++)
        {
            ui.World.Keyboard.Press(EditKey.Escape);
            ui.Dispatch();
        }

        Assert.Equal(["close popup", "close confirm", "close shop", "game back"], log);
        Assert.Empty(ui.World.Panels.Open);
    }

    [Fact]
    public void Reopening_a_panel_puts_it_on_top_and_closing_a_parent_closes_the_panels_inside_it()
    {
        var ui = new UiFixture();
        UiPanel a = Panel(ui, "a");
        UiPanel b = Panel(ui, "b");
        UiPanel inner = Panel(ui, "inner", parent: b.SceneObject);
        a.SceneObject.Switch(true);
        b.SceneObject.Switch(true);
        inner.SceneObject.Switch(true);
        // Switching a off takes it out of the stack, and switching it on again appends it: a, b,
        // inner becomes b, inner, a. Open runs from bottom to top.
        a.SceneObject.Switch(false);
        a.SceneObject.Switch(true);
        Assert.Equal([b, inner, a], ui.World.Panels.Open);

        // inner is never switched off itself; it leaves the stack because its parent b goes off,
        // and a is all that remains.
        b.SceneObject.Switch(false);
        Assert.Equal([a], ui.World.Panels.Open);
        Assert.Same(a, ui.World.Panels.Top);
    }

    [Theory]
    [InlineData(PanelBack.Close, "close top|", false)]
    [InlineData(PanelBack.Swallow, "", true)]
    [InlineData(PanelBack.PassBeneath, "close under|", true)]
    public void What_the_back_request_does_at_the_top_panel(PanelBack style, string expected, bool topStaysOpen)
    {
        var ui = new UiFixture();
        var log = new List<string>();
        UiPanel under = Panel(ui, "under", log);
        UiPanel top = Panel(ui, "top", log);
        // Close runs the top panel's own action. Swallow ends the request there with nothing
        // closed. PassBeneath leaves the top panel open and hands the request to the one under it.
        top.Back = style;
        under.SceneObject.Switch(true);
        top.SceneObject.Switch(true);

        ui.World.BackButton.Press();
        ui.Dispatch();

        // The trailing bar per entry lets one string stand for the whole log: empty for no close,
        // and two bars if both panels had closed.
        Assert.Equal(expected, string.Concat(log.Select(entry => entry + "|")));
        Assert.Equal(topStaysOpen, top.IsOpen);
    }

    [Fact]
    public void Time_runs_again_only_when_the_last_pausing_panel_closes_and_gets_back_its_earlier_scale()
    {
        var ui = new UiFixture();
        // Starting from 0.5 instead of 1 tells restoring the earlier scale apart from resetting it
        // to normal speed.
        ui.World.Time.TimeScale = 0.5f;
        UiPanel restart = Panel(ui, "restart");
        UiPanel exit = Panel(ui, "exit");
        UiPanel plain = Panel(ui, "plain");
        restart.PausesGame = true;
        exit.PausesGame = true;

        restart.SceneObject.Switch(true);
        Assert.Equal(0f, ui.World.Time.TimeScale);
        exit.SceneObject.Switch(true);
        // A panel that does not pause must leave the pause alone when it opens and closes above
        // pausing ones.
        plain.SceneObject.Switch(true);
        plain.SceneObject.Switch(false);
        ui.World.BackButton.Press(); // closes the exit pop-up, the restart pop-up is still up
        ui.Dispatch();
        Assert.Equal((0f, true), (ui.World.Time.TimeScale, restart.IsOpen));

        // The named hold is taken before restart goes away, so time stays at 0 with no pausing
        // panel left. Releasing the same name brings back 0.5, which also proves that the back
        // press really closed exit, since nothing else here does.
        ui.World.Panels.HoldTime("advert");
        restart.SceneObject.Destroy();
        ui.World.RunFrame(0.02f); // the destroyed panel closes at the end of the frame
        Assert.Equal(0f, ui.World.Time.TimeScale);
        ui.World.Panels.ReleaseTime("advert");
        Assert.Equal(0.5f, ui.World.Time.TimeScale);

        plain.SceneObject.Switch(true);
        // Changing PausesGame on a panel that is already open takes effect at once, in both
        // directions.
        plain.PausesGame = true;
        Assert.Equal(0f, ui.World.Time.TimeScale);
        plain.PausesGame = false;
        Assert.Equal(0.5f, ui.World.Time.TimeScale);
    }

    [Fact]
    public void Tab_walks_the_top_panels_live_buttons_and_fields_round_and_Enter_presses_the_focused_or_default_one()
    {
        var ui = new UiFixture();
        var log = new List<string>();
        UiPanel panel = Panel(ui, "panel");
        UiButton yes = Button(panel.SceneObject, "yes", log);
        UiButton off = Button(panel.SceneObject, "off", log);
        UiButton faded = Button(panel.SceneObject, "faded", log);
        var fieldObject = new SceneObject("field", panel.Transform);
        fieldObject.Add<UiRect>();
        UiTextInput field = fieldObject.Add<UiTextInput>();
        UiPanel inner = Panel(ui, "inner", parent: panel.SceneObject);
        Button(inner.SceneObject, "inner", log);
        UiButton no = Button(panel.SceneObject, "no", log);
        // With off switched off, faded not interactable and the button under inner in a closed
        // panel, the Tab round is yes, field, no.
        off.SceneObject.Switch(false);
        faded.Interactable = false;
        panel.DefaultButton = yes;
        panel.SceneObject.Switch(true);

        Key(ui, EditKey.Enter); // nothing focused yet: the default button
        Key(ui, EditKey.Tab);
        Assert.Same(yes, panel.Focused);
        Key(ui, EditKey.Tab);
        Assert.Same(field, panel.Focused);
        Assert.True(field.Focused); // a field reached by Tab takes the typing
        ui.World.Keyboard.Type("ab");
        Key(ui, EditKey.Tab);
        // Leaving the field stops its typing but keeps the text already entered.
        Assert.Equal((no, false, "ab"), (panel.Focused, field.Focused, field.Text));
        Assert.Same(no, ui.World.Panels.FocusRingTarget);
        Key(ui, EditKey.Space);
        Key(ui, EditKey.Tab); // wraps round to the first
        // Focus is on yes here, so the first step back wraps to no and the second reaches field.
        Key(ui, EditKey.Tab, shift: true);
        Key(ui, EditKey.Tab, shift: true);
        Assert.Same(field, panel.Focused);
        Key(ui, EditKey.Enter); // Enter in the field ends the typing and accepts the panel
        Assert.False(field.Focused);

        // Both yes clicks come from Enter through DefaultButton, the second while the field had
        // the focus; the no click is Space on the focused button.
        Assert.Equal(["click yes", "click no", "click yes"], log);
    }

    [Fact]
    public void Enter_and_Space_reach_the_screen_beneath_only_when_no_panel_is_open_and_the_input_is_not_blocked()
    {
        var ui = new UiFixture();
        AcceptCounter start = new SceneObject(ui.World, "start").Add<AcceptCounter>();
        UiPanel panel = Panel(ui, "panel");

        Key(ui, EditKey.Enter);
        Key(ui, EditKey.Space);
        panel.SceneObject.Switch(true);
        Key(ui, EditKey.Enter); // a panel without a default button still keeps the key from the game
        panel.SceneObject.Switch(false);
        // The panel is closed again by now, so the block alone has to stop the Space that follows.
        ui.World.InputBlock.Blocked = true;
        Key(ui, EditKey.Space);

        // Just the first Enter and the first Space count; the other two keys were held back by the
        // open panel and by the block.
        Assert.Equal(2, start.Count);
    }

    [Fact]
    public void A_press_of_the_mouse_hides_the_focus_ring_and_the_next_Tab_starts_from_the_first_button()
    {
        var ui = new UiFixture();
        ui.InputArea();
        var log = new List<string>();
        UiPanel panel = Panel(ui, "panel");
        UiButton first = Button(panel.SceneObject, "first", log);
        Button(panel.SceneObject, "second", log);
        panel.SceneObject.Switch(true);
        Key(ui, EditKey.Tab);
        Key(ui, EditKey.Tab);
        // Kept in a local because the press below clears the ring; the three states are then
        // compared together in one tuple.
        Component? ringed = ui.World.Panels.FocusRingTarget;

        ui.Tap(900f, 1800f);
        Component? afterPress = ui.World.Panels.FocusRingTarget;
        Key(ui, EditKey.Tab);

        Assert.Equal(("second", (Component?)null, first), (ringed?.SceneObject.Name, afterPress, ui.World.Panels.FocusRingTarget));
    }

    /// <summary>
    /// Gives the key its own Dispatch, so it is fully handled before the next key or assertion.
    /// </summary>
    private static void Key(UiFixture ui, EditKey key, bool shift = false)
    {
        ui.World.Keyboard.Press(key, shift);
        ui.Dispatch();
    }

    /// <summary>
    /// Builds a closed panel filling its parent, which is the canvas unless another object is
    /// given. Without a log no CloseAction is set, and the panel closes in its default way.
    /// </summary>
    private static UiPanel Panel(UiFixture ui, string name, List<string>? log = null, SceneObject? parent = null)
    {
        var panelObject = new SceneObject(name, (parent ?? ui.Canvas.SceneObject).Transform);
        panelObject.Add<UiRect>().FillParent = true;
        UiPanel panel = panelObject.Add<UiPanel>();
        if (log is not null)
        {
            panel.CloseAction = () =>
            {
                // Logged before switching off, so the entry for this panel precedes anything its
                // closing may set off.
                log.Add("close " + name);
                panelObject.Switch(false);
            };
        }

        panelObject.Switch(false);
        return panel;
    }

    /// <summary>
    /// No image is added, because these tests press the buttons by key and not by pointer.
    /// </summary>
    private static UiButton Button(SceneObject parent, string name, List<string> log)
    {
        var buttonObject = new SceneObject(name, parent.Transform);
        buttonObject.Add<UiRect>();
        UiButton button = buttonObject.Add<UiButton>();
        button.AddTapAction(() => log.Add("click " + name));
        return button;
    }

    /// <summary>
    /// Stands for the game beneath the panels. Its list is replaced by the test's own, so "game
    /// back" falls in sequence with the panel closes.
    /// </summary>
    private sealed class BackLog : Component, IBackButtonListener
    {
        public List<string> Log { get; set; } = [];

        public void OnBackPressed() => Log.Add("game back");
    }

    /// <summary>
    /// Counts accept requests that get past the panels, whether they came from Enter or Space.
    /// </summary>
    private sealed class AcceptCounter : Component, IAcceptListener
    {
        public int Count { get; private set; }

        public void OnAcceptPressed() => Count++;
    }
}
