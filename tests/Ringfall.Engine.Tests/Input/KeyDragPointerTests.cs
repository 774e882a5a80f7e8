/*
 * Checks KeyDragPointer, which turns held direction keys into a virtual finger on the world's
 * pointer. Advance moves the finger by one frame; the router's Dispatch then delivers the pointer
 * events to a recorder covering the input area. The tests read the recorder's event texts and its
 * total sideways drag.
 */
using System.Numerics;
using Ringfall.Engine.Input;
using Ringfall.Engine.Tests.UI;

namespace Ringfall.Engine.Tests.Input;

public sealed class KeyDragPointerTests
{
    /// <summary>
    /// Speed follows the viewport width: 600 pixels a second at 1080 wide, 300 at 540, so the keys
    /// cross the same share of the screen.
    /// </summary>
    [Theory]
    [InlineData(1080f, 1920f, 1, 600f)]
    [InlineData(540f, 960f, 1, 300f)]
    [InlineData(1080f, 1920f, -1, -600f)]
    public void Held_keys_drag_the_play_area_at_a_speed_scaled_with_the_viewport(float w, float h, int direction, float perSecond)
    {
        var ui = new UiFixture();
        PointerRecorder area = ui.InputArea();
        var keys = new KeyDragPointer(ui.World.Pointer);
        var viewport = new Vector2(w, h);

        for (int frame = 0; frame < 11; frame++)
        {
            keys.Advance(direction, 0.05f, viewport, realPointerBusy: false);
            ui.World.PointerRouter.Dispatch(viewport);
        }

        // The first frame only grips at the centre; the next ten move 0.05 s each.
        Assert.Equal(perSecond * 0.5f, area.DraggedX, 2);
        Assert.Equal($"down {w / 2:0},{h / 2:0}", area.Events[0]);
        Assert.True(ui.World.Pointer.IsDown);

        // Direction 0 means that no key is held, which lifts the finger.
        keys.Advance(0, 0.05f, viewport, realPointerBusy: false);
        ui.World.PointerRouter.Dispatch(viewport);
        Assert.StartsWith("up ", area.Events[^1]);
        Assert.False(ui.World.Pointer.IsDown);
    }

    [Fact]
    public void Near_an_edge_the_virtual_finger_lets_go_and_grips_again_at_the_centre()
    {
        var ui = new UiFixture();
        PointerRecorder area = ui.InputArea();
        var keys = new KeyDragPointer(ui.World.Pointer);

        for (int frame = 0; frame < 40; frame++)
        {
            keys.Advance(1, 0.05f, UiFixture.Viewport, realPointerBusy: false);
            ui.Dispatch();
        }

        // Skipping the first event leaves out the opening grip, so this finds a second one at the
        // centre.
        Assert.Contains("down 540,960", area.Events.Skip(1));
        // Reads X from texts such as "down 540,960". The finger may pass 90% of the width, 972, by
        // at most one step of 600 * 0.05 = 30.
        Assert.All(area.Events, e => Assert.True(float.Parse(e.Split(' ')[1].Split(',')[0], System.Globalization.CultureInfo.InvariantCulture) <= 1080f * 0.9f + 30f));
        // By the bound above a single grip covers at most 1002 - 540 = 462, so more than 600 needs
        // several.
        Assert.True(area.DraggedX > 600f); // kept turning across the grips
    }

    [Fact]
    public void A_real_press_takes_over_from_the_keys()
    {
        var ui = new UiFixture();
        PointerRecorder area = ui.InputArea();
        var keys = new KeyDragPointer(ui.World.Pointer);
        keys.Advance(1, 0.05f, UiFixture.Viewport, realPointerBusy: false);
        keys.Advance(1, 0.05f, UiFixture.Viewport, realPointerBusy: true);
        // Both Advance calls come before this one Dispatch, so press and release must queue in
        // order. The release is at the centre: the busy frame did not move the finger.
        ui.Dispatch();
        Assert.False(keys.IsDown);
        Assert.Equal(["down 540,960", "up 540,960"], area.Events);
    }
}
