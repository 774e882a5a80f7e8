/*
 * Checks which object receives pointer and back-button input once it has been hit tested. The
 * tests queue input on the fixture's World and then call Dispatch, which delivers it in order, or
 * use Tap for a whole press and release. Buttons report through tap actions, while a
 * PointerRecorder on the input area lists the events that reached the play area. Comparing the two
 * shows who got the press and who did not.
 */
using System.Numerics;
using Ringfall.Engine.Input;
using Ringfall.Engine.Objects;
using Ringfall.Engine.UI;

namespace Ringfall.Engine.Tests.UI;

public sealed class EventRoutingTests
{
    [Fact]
    public void A_press_and_release_inside_one_frame_clicks_the_button_once()
    {
        var ui = new UiFixture();
        PointerRecorder area = ui.InputArea();
        UiButton button = UiFixture.Button("b", ui.Canvas.Transform, 540f, 1500f);
        int clicks = 0;
        button.AddTapAction(() => clicks++);

        ui.Tap(540f, 1500f);

        Assert.Equal(1, clicks);
        // The button takes the whole gesture, so neither the press nor the release leaks to the
        // play area beneath it.
        Assert.Empty(area.Events);
        Assert.False(button.IsPressed);
        Assert.False(ui.World.Pointer.IsDown);
    }

    [Fact]
    public void A_click_needs_the_release_over_the_button_that_was_pressed()
    {
        var ui = new UiFixture();
        UiButton a = UiFixture.Button("a", ui.Canvas.Transform, 300f, 300f);
        UiButton b = UiFixture.Button("b", ui.Canvas.Transform, 800f, 300f);
        var clicks = new List<string>();
        a.AddTapAction(() => clicks.Add("a"));
        b.AddTapAction(() => clicks.Add("b"));

        ui.World.Pointer.Press(new Vector2(300f, 300f));
        ui.Dispatch();
        Assert.True(a.IsPressed);
        ui.World.Pointer.Move(new Vector2(800f, 300f));
        // The release is over b, yet b was never pressed, and a is no longer under the pointer, so
        // neither action runs.
        ui.World.Pointer.Release(new Vector2(800f, 300f));
        ui.Dispatch();
        Assert.Empty(clicks);

        // Wandering off and coming back before letting go still clicks.
        ui.World.Pointer.Press(new Vector2(300f, 300f));
        ui.World.Pointer.Move(new Vector2(900f, 900f));
        ui.World.Pointer.Move(new Vector2(310f, 290f));
        // (310, 290) is not the point that was pressed; what counts is that it still lies on the
        // same button.
        ui.World.Pointer.Release(new Vector2(310f, 290f));
        ui.Dispatch();
        Assert.Equal(["a"], clicks);
    }

    [Fact]
    public void Presses_on_a_label_reach_the_button_and_a_non_interactable_button_swallows_them()
    {
        var ui = new UiFixture();
        PointerRecorder area = ui.InputArea();
        UiButton button = UiFixture.Button("b", ui.Canvas.Transform, 540f, 960f, 400f, 200f);
        var label = new SceneObject("label", button.Transform);
        label.Add<UiRect>().FillParent = true;
        // The label now catches the pointer in front of the button, so the click has to find its
        // way from the hit child up to its parent.
        label.Add<UiText>().BlocksPointer = true;
        int clicks = 0;
        button.AddTapAction(() => clicks++);

        ui.Tap(540f, 960f);
        Assert.Equal(1, clicks);

        button.Interactable = false;
        ui.Tap(540f, 960f);
        // Click called from code respects Interactable as well, so the count stays at 1 after both
        // the tap and this call.
        button.Click();
        Assert.Equal(1, clicks);
        Assert.False(button.IsPressed);
        Assert.Empty(area.Events); // the disabled button still covers the play area

        // Switched off, unlike merely disabled, the button is no longer hit, and the same tap
        // falls through to the play area.
        button.SceneObject.Switch(false);
        ui.Tap(540f, 960f);
        Assert.Equal(["down 540,960", "up 540,960"], area.Events);
    }

    [Fact]
    public void The_input_area_gets_presses_nothing_else_takes_and_keeps_the_press_wherever_it_goes()
    {
        var ui = new UiFixture();
        PointerRecorder area = ui.InputArea();
        UiButton button = UiFixture.Button("b", ui.Canvas.Transform, 540f, 1500f);
        int clicks = 0;
        button.AddTapAction(() => clicks++);

        ui.World.Pointer.Press(new Vector2(100f, 900f));
        ui.World.Pointer.Move(new Vector2(130f, 900f));
        ui.World.Pointer.Move(new Vector2(130f, 900f)); // no movement, no drag
        ui.World.Pointer.Move(new Vector2(540f, 1500f));
        ui.Dispatch();
        // The press outlives the dispatch: without a release the pointer stays down into the next
        // one.
        Assert.True(ui.World.Pointer.IsDown);
        ui.World.Pointer.Release(new Vector2(540f, 1500f));
        ui.Dispatch();

        // The area keeps the gesture even when it ends over the button, which sees no press and so
        // does not click.
        Assert.Equal(["down 100,900", "drag 130,900", "drag 540,1500", "up 540,1500"], area.Events);
        // The drag deltas add up to the whole way travelled: 30 + 410 = 440.
        Assert.Equal(440f, area.DraggedX);
        Assert.Equal(0, clicks);
        Assert.Equal(new Vector2(540f, 1500f), ui.World.Pointer.Position);
    }

    [Fact]
    public void A_click_that_hides_its_panel_lets_the_next_press_of_the_frame_through()
    {
        var ui = new UiFixture();
        PointerRecorder area = ui.InputArea();
        UiImage panel = UiFixture.Image("panel", ui.Canvas.Transform, 540f, 960f, 1080f, 1920f);
        UiButton close = UiFixture.Button("close", panel.Transform, 0f, 0f);
        // Positions of a child are relative to its parent here, so zero puts the button at the
        // panel's centre, (540, 960) on screen.
        close.Find<UiRect>()!.SetPosition(0f, 0f);
        close.AddTapAction(() => panel.SceneObject.Switch(false));

        ui.World.Pointer.Press(new Vector2(540f, 960f));
        ui.World.Pointer.Release(new Vector2(540f, 960f));
        // All three events are waiting before the dispatch. This press must be hit tested after
        // the click's action has run; a target picked beforehand would still be the hidden panel.
        ui.World.Pointer.Press(new Vector2(540f, 960f));
        ui.Dispatch();

        Assert.False(panel.SceneObject.IsOn);
        Assert.Equal(["down 540,960"], area.Events);
    }

    [Fact]
    public void Keyboard_drags_move_the_play_area_but_never_click()
    {
        var ui = new UiFixture();
        PointerRecorder area = ui.InputArea();
        UiButton button = UiFixture.Button("centre", ui.Canvas.Transform, 100f, 100f);
        int clicks = 0;
        button.AddTapAction(() => clicks++);

        // A virtual press over a button is lost to both sides: the button isn't pressed, and the
        // area's list below holds no entry for (100, 100).
        ui.World.Pointer.Press(new Vector2(100f, 100f), isVirtual: true);
        ui.Dispatch();
        Assert.False(button.IsPressed);
        ui.World.Pointer.Release(new Vector2(100f, 100f));
        ui.World.Pointer.Press(new Vector2(500f, 500f), isVirtual: true);
        ui.World.Pointer.Move(new Vector2(520f, 500f));
        ui.Dispatch();

        Assert.Equal(0, clicks);
        Assert.True(ui.World.Pointer.IsVirtualDown);
        Assert.Equal(["down 500,500", "drag 520,500"], area.Events);
    }

    [Fact]
    public void Blocking_input_ends_a_drag_in_progress_and_drops_new_presses_outside_the_advert()
    {
        var ui = new UiFixture();
        PointerRecorder area = ui.InputArea();
        Canvas advert = ui.AddCanvas("advert", 100);
        // This exempts the canvas from the block, so its close button can still be tapped while
        // the game's canvas is shut out.
        advert.IgnoresInputBlock = true;
        UiButton close = UiFixture.Button("close", advert.Transform, 980f, 100f);
        int closes = 0;
        close.AddTapAction(() => closes++);

        ui.World.Pointer.Press(new Vector2(500f, 900f));
        ui.Dispatch();
        ui.World.InputBlock.Blocked = true;
        ui.World.Pointer.Move(new Vector2(600f, 900f));
        ui.Dispatch();
        ui.Tap(500f, 900f);
        ui.Tap(980f, 100f);

        // The block ends the drag with a release at the last delivered point, 500, not at the 600
        // of the move made while blocked. The later tap at (500, 900) leaves no entry.
        Assert.Equal(["down 500,900", "up 500,900"], area.Events);
        Assert.Equal(1, closes);
    }

    [Fact]
    public void Back_goes_to_listeners_and_only_to_the_advert_while_blocked()
    {
        var ui = new UiFixture();
        BackCounter game = new SceneObject(ui.World, "game").Add<BackCounter>();
        Canvas advert = ui.AddCanvas("advert", 100);
        advert.IgnoresInputBlock = true;
        BackCounter advertBack = new SceneObject("advert back", advert.Transform).Add<BackCounter>();
        int raised = 0;
        ui.World.BackButton.Pressed += () => raised++;

        ui.World.Keyboard.Press(EditKey.Escape);
        ui.Dispatch();
        ui.World.InputBlock.Blocked = true;
        ui.World.BackButton.Press();
        ui.Dispatch();

        // Escape counts as a back press and reaches both listeners and the event. While blocked,
        // the second press reaches only the listener under the advert canvas, and the Pressed
        // event stays silent too.
        Assert.Equal((1, 2, 1), (game.Count, advertBack.Count, raised));
    }

    private sealed class BackCounter : Component, IBackButtonListener
    {
        public int Count { get; private set; }

        public void OnBackPressed() => Count++;
    }
}
