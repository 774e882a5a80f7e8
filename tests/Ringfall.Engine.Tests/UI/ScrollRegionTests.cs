/*
 * Drives a UiScrollRegion by wheel, touch drag, panel keys and focus movement, and reads the
 * resulting Offset after each Dispatch. Build makes the shared scene: a recording input area at
 * the back, then a panel holding the region, its stacked content and the rows. Clicks on rows go
 * to a list and presses that miss them go to the recorder, so a test can tell where a press ended
 * up. The last test reads the built layout directly for clips, bounds and turn.
 */
using System.Numerics;
using Ringfall.Engine.Input;
using Ringfall.Engine.Objects;
using Ringfall.Engine.UI;

namespace Ringfall.Engine.Tests.UI;

/// <summary>
/// A 600 x 400 region centred on the 1080 x 1920 viewport (it shows y 760 to 1160) over ten rows of 100, each a
/// button: the list is 1000 tall, so it scrolls 600.
/// </summary>
public sealed class ScrollRegionTests
{
    /// <summary>
    /// Half the viewport less half the region: 960 - 200 = 760.
    /// </summary>
    private const float RegionTop = 760f;

    [Fact]
    public void The_wheel_over_the_region_scrolls_it_by_lines_within_its_ends_and_elsewhere_does_nothing()
    {
        (UiFixture ui, UiScrollRegion region, _, _) = Build();
        var offsets = new List<float>();
        // A notch is 120 units and negative notches scroll down: 120, then 120 + 240 = 360. Five
        // up would pass the start and stops at 0, ten down would be 1200 and stops at 600. The
        // last one, at y 300, is outside the region and changes nothing.
        foreach ((float y, float notches) in new[] { (960f, -1f), (960f, -2f), (960f, 5f), (960f, -10f), (300f, 3f) })
        {
            ui.World.Pointer.Scroll(new Vector2(540f, y), notches);
            ui.Dispatch();
            offsets.Add(region.Offset);
        }

        Assert.Equal([120f, 360f, 0f, 600f, 600f], offsets);
        Assert.Equal(600f, region.MaxOffset);
    }

    [Fact]
    public void Rows_scrolled_out_of_the_region_take_no_presses_and_the_visible_ones_do()
    {
        (UiFixture ui, UiScrollRegion region, List<string> clicks, List<UiButton> rows) = Build();
        // Build adds the input area before the panel, which makes it child 0 of the canvas.
        PointerRecorder area = ui.Canvas.Transform.ChildAt(0).SceneObject.Find<PointerRecorder>()!;

        ui.Tap(540f, RegionTop + 50f); // row 0
        ui.Tap(540f, RegionTop + 550f); // row 5 lies below the region: the press reaches what is behind
        Assert.NotSame(rows[5].SceneObject, ui.HitAt(540f, RegionTop + 550f));
        // At the full offset row 6, which starts at 600 in the content, sits exactly at the
        // region's top.
        region.Offset = 600f;
        ui.Tap(540f, RegionTop + 50f); // now row 6
        ui.Tap(540f, RegionTop - 50f); // row 5 is above the region now

        Assert.Equal(["row 0", "row 6"], clicks);
        // The recorder gets the two taps outside the region, at 760 + 550 and 760 - 50, and none
        // of those that hit a row.
        Assert.Equal(["down 540,1310", "up 540,1310", "down 540,710", "up 540,710"], area.Events);
    }

    [Fact]
    public void A_drag_that_starts_on_a_row_scrolls_the_whole_way_and_clicks_nothing_while_a_wobble_still_clicks()
    {
        (UiFixture ui, UiScrollRegion region, List<string> clicks, _) = Build();

        ui.World.Pointer.Press(new Vector2(540f, 1100f)); // row 3
        ui.World.Pointer.Move(new Vector2(540f, 1095f));
        ui.World.Pointer.Move(new Vector2(540f, 1040f));
        ui.World.Pointer.Move(new Vector2(540f, 1000f));
        ui.World.Pointer.Release(new Vector2(540f, 1000f));
        ui.Dispatch();
        // The full 1100 to 1000 is scrolled, so the small first move of 5 counts too once the
        // press has become a drag.
        Assert.Equal(100f, region.Offset);

        // 1000 - 760 + 100 of offset = 340 in the content, which is row 3. The move of 6 that
        // follows is small enough to remain a click and must not shift the list.
        ui.World.Pointer.Press(new Vector2(540f, 1000f)); // row 3 again, now 100 higher
        ui.World.Pointer.Move(new Vector2(540f, 1006f));
        ui.World.Pointer.Release(new Vector2(540f, 1006f));
        ui.Dispatch();

        Assert.Equal(["row 3"], clicks);
        Assert.Equal(100f, region.Offset);
    }

    [Fact]
    public void The_top_panels_keys_scroll_by_lines_pages_and_to_either_end()
    {
        (UiFixture ui, UiScrollRegion region, _, List<UiButton> rows) = Build();
        rows.ForEach(static row => row.Interactable = false); // nothing to focus: Up and Down scroll
        var offsets = new List<float>();
        // With a line of 120 and a page of 280: 120, 400, back to 280, the end at 600, 600 - 280 =
        // 320, and the start at 0.
        foreach (EditKey key in new[] { EditKey.Down, EditKey.PageDown, EditKey.Up, EditKey.End, EditKey.PageUp, EditKey.Home })
        {
            ui.World.Keyboard.Press(key);
            ui.Dispatch();
            offsets.Add(region.Offset);
        }

        // A page is the region's height less one line, so a row of the old page stays in sight.
        Assert.Equal([120f, 400f, 280f, 600f, 320f, 0f], offsets);
    }

    [Fact]
    public void Tab_onto_a_row_out_of_sight_scrolls_just_far_enough_to_show_it()
    {
        (UiFixture ui, UiScrollRegion region, _, List<UiButton> rows) = Build();
        var offsets = new List<float>();
        // Ten Tabs visit the ten rows and the eleventh shows the wrap. Row 4 ends at 500 in the
        // content, so it needs 500 - 400 = 100 of offset.
        for (int i = 0; i < 11; i++)
        {
            ui.World.Keyboard.Press(EditKey.Tab);
            ui.Dispatch();
            offsets.Add(region.Offset);
        }

        // Rows 0 to 3 are in sight; row 4 brings its bottom edge in, and so on; past row 9 it wraps to row 0.
        Assert.Equal([0f, 0f, 0f, 0f, 100f, 200f, 300f, 400f, 500f, 600f, 0f], offsets);
        Assert.Same(rows[0], ui.World.Panels.FocusRingTarget);
    }

    [Fact]
    public void Down_walks_the_rows_one_by_one_scrolling_each_into_sight_and_stops_at_the_last()
    {
        (UiFixture ui, UiScrollRegion region, _, List<UiButton> rows) = Build();
        var seen = new List<(int Row, float Offset)>();
        for (int i = 0; i < 11; i++)
        {
            ui.World.Keyboard.Press(EditKey.Down);
            ui.Dispatch();
            // Row and offset are recorded as a pair, so the repeated (9, 600) shows that the
            // eleventh Down neither wraps, as Tab does, nor scrolls on.
            seen.Add((rows.IndexOf((UiButton)ui.World.Panels.FocusRingTarget!), region.Offset));
        }

        Assert.Equal([(0, 0f), (1, 0f), (2, 0f), (3, 0f), (4, 100f), (5, 200f), (6, 300f), (7, 400f), (8, 500f), (9, 600f), (9, 600f)], seen);
    }

    [Fact]
    public void The_layout_gives_every_row_the_regions_visible_part_as_its_clip_and_a_turned_widget_its_turn()
    {
        (UiFixture ui, UiScrollRegion region, _, List<UiButton> rows) = Build();
        var spinner = new SceneObject("spinner", ui.Canvas.Transform);
        spinner.Add<UiRect>();
        spinner.Transform.LocalAngles = new Vector3(0f, 0f, -30f);
        region.Offset = 50f;

        var layout = new UiCanvasLayout();
        layout.Build(ui.Canvas, UiFixture.Viewport, withPressedLook: false);

        UiNode row = layout[layout.IndexOf(rows[5].SceneObject)];
        Assert.Equal(new ScreenRect(240f, RegionTop, 600f, 400f), row.Clip);
        // Row 5 starts at 500 - 50 = 450 below the region's top, past its height of 400. Its
        // bounds are still reported uncut, because hiding is left to the clip.
        Assert.Equal(new ScreenRect(240f, RegionTop + 450f, 600f, 100f), row.Bounds);
        // The clip applies to what is inside the region, not to the region's own node.
        Assert.Null(layout[layout.IndexOf(region.SceneObject)].Clip);
        Assert.Equal(-30f, layout[layout.IndexOf(spinner)].Turn, 3);
    }

    /// <summary>
    /// Sibling order matters: the input area comes first so that it lies behind the panel. The
    /// panel is never switched off, so it is open from the start and its keys and focus work
    /// without further setup.
    /// </summary>
    private static (UiFixture Ui, UiScrollRegion Region, List<string> Clicks, List<UiButton> Rows) Build()
    {
        var ui = new UiFixture();
        ui.InputArea(); // behind the panel, catching what the region lets through
        var panel = new SceneObject("panel", ui.Canvas.Transform);
        panel.Add<UiRect>().FillParent = true; // no image: the panel itself lets presses through
        panel.Add<UiPanel>();
        var regionObject = new SceneObject("region", panel.Transform);
        regionObject.Add<UiRect>().Size = new Vector2(600f, 400f);
        UiScrollRegion region = regionObject.Add<UiScrollRegion>();
        var content = new SceneObject("content", regionObject.Transform);
        content.Add<UiRect>();
        content.Add<UiStack>().ResizeToContent = true;
        var clicks = new List<string>();
        var rows = new List<UiButton>();
        for (int i = 0; i < 10; i++)
        {
            var row = new SceneObject("row " + i, content.Transform);
            row.Add<UiRect>().Size = new Vector2(600f, 100f);
            // Unlike the panel, a row has an image, so pointer presses land on it.
            row.Add<UiImage>();
            UiButton button = row.Add<UiButton>();
            // The action captures this per-row local; capturing i would make every click read its
            // final value, 10.
            string name = row.Name;
            button.AddTapAction(() => clicks.Add(name));
            rows.Add(button);
        }

        ui.HitAt(0f, 0f); // a first layout measures the content
        return (ui, region, clicks, rows);
    }
}
