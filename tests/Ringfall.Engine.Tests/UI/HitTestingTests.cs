/*
 * Checks which widget HitAt returns for a screen point. The tests place overlapping widgets at
 * known centres and sizes, then change one condition at a time, such as sort order, switches or
 * the input block, and ask again at the same point. The answer follows the drawing order, so the
 * order in which siblings are created matters throughout.
 */
using Ringfall.Engine.Input;
using Ringfall.Engine.Objects;
using Ringfall.Engine.UI;

namespace Ringfall.Engine.Tests.UI;

public sealed class HitTestingTests
{
    [Fact]
    public void Later_siblings_and_children_are_on_top_and_canvases_stack_by_sort_order()
    {
        var ui = new UiFixture();
        // The position is the centre, so back spans 300 to 700 across and front 400 to 800: 320
        // lies on back alone, 550 on both.
        UiImage back = UiFixture.Image("back", ui.Canvas.Transform, 500f, 500f, 400f, 400f);
        UiImage front = UiFixture.Image("front", ui.Canvas.Transform, 600f, 500f, 400f, 400f);
        UiImage child = UiFixture.Image("child of back", back.Transform, 0f, 0f, 0f, 0f);
        child.Find<UiRect>()!.FillParent = true;
        child.Find<UiRect>()!.SetPosition(0f, 0f);

        Assert.Same(child.SceneObject, ui.HitAt(320f, 500f));
        Assert.Same(front.SceneObject, ui.HitAt(550f, 500f)); // front comes after back's whole subtree, though made before the child
        Assert.Null(ui.HitAt(100f, 100f));

        // A canvas made earlier but sorted higher covers the first one.
        Canvas overlay = ui.AddCanvas("overlay", 10);
        Canvas middle = ui.AddCanvas("middle", 5);
        UiImage cover = UiFixture.Image("cover", overlay.Transform, 540f, 500f, 1080f, 100f);
        UiFixture.Image("under cover", middle.Transform, 540f, 500f, 1080f, 100f);
        Assert.Same(cover.SceneObject, ui.HitAt(550f, 500f));
        // Sort order is read at the time of the hit: lowering overlay to 1 puts it beneath middle,
        // which has 5.
        overlay.SortOrder = 1;
        Assert.Equal("under cover", ui.HitAt(550f, 500f)?.Name);
    }

    [Fact]
    public void Only_active_blocking_widgets_catch_the_pointer()
    {
        var ui = new UiFixture();
        // The widgets here share one rectangle, so back, the first sibling, is found only if all
        // those in front of it let the pointer through, each for its own reason.
        UiImage back = UiFixture.Image("back", ui.Canvas.Transform, 540f, 960f, 600f, 600f);
        SceneObject label = UiFixture.Widget("label", ui.Canvas.Transform, 540f, 960f, 600f, 600f);
        UiText text = label.Add<UiText>();
        UiImage hidden = UiFixture.Image("hidden", ui.Canvas.Transform, 540f, 960f, 600f, 600f);
        UiImage see = UiFixture.Image("see-through", ui.Canvas.Transform, 540f, 960f, 600f, 600f);
        see.BlocksPointer = false;
        UiImage off = UiFixture.Image("disabled", ui.Canvas.Transform, 540f, 960f, 600f, 600f);
        off.Enabled = false;
        var group = new SceneObject("inactive group", ui.Canvas.Transform);
        UiFixture.Image("in inactive group", group.Transform, 540f, 960f, 600f, 600f);
        group.Switch(false);
        hidden.SceneObject.Switch(false);

        Assert.Same(back.SceneObject, ui.HitAt(540f, 960f));
        // Text lets the pointer through until told otherwise; the label comes after back, so it
        // now wins.
        text.BlocksPointer = true;
        Assert.Same(label, ui.HitAt(540f, 960f));
        group.Switch(true);
        Assert.Equal("in inactive group", ui.HitAt(540f, 960f)?.Name);
        // Switching off the canvas object takes its whole subtree out of hit testing.
        ui.Canvas.SceneObject.Switch(false);
        Assert.Null(ui.HitAt(540f, 960f));
    }

    [Fact]
    public void While_input_is_blocked_only_canvases_that_ignore_the_block_are_hit()
    {
        var ui = new UiFixture();
        UiFixture.Image("game", ui.Canvas.Transform, 540f, 960f, 1080f, 1920f);
        // Sorted below the game canvas, the advert's button is hidden from the pointer until the
        // block removes the game from the search.
        Canvas advert = ui.AddCanvas("advert", -5);
        advert.IgnoresInputBlock = true;
        UiImage close = UiFixture.Image("close", advert.Transform, 100f, 100f, 100f, 100f);

        Assert.Equal("game", ui.HitAt(100f, 100f)?.Name);
        ui.World.InputBlock.Blocked = true;
        Assert.Same(close.SceneObject, ui.HitAt(100f, 100f));
        // The blocked game image doesn't swallow the point either: where the advert has no widget,
        // nothing is hit.
        Assert.Null(ui.HitAt(540f, 960f));
    }

    [Fact]
    public void A_point_in_the_bars_beside_the_viewport_hits_the_topmost_widget_covering_the_whole_viewport()
    {
        var ui = new UiFixture();
        UiFixture.Image("half", ui.Canvas.Transform, 270f, 960f, 540f, 1920f);
        Assert.Null(ui.HitAt(-200f, 960f)); // nothing covers the whole viewport yet

        PointerRecorder area = ui.InputArea();
        UiFixture.Image("edge button", ui.Canvas.Transform, 50f, 960f, 100f, 200f);
        // Left of 0 and right of 1080 lie outside the viewport. The edge button is in front of the
        // area but covers only part of the viewport, so it is passed over.
        Assert.Same(area.SceneObject, ui.HitAt(-200f, 960f));
        Assert.Same(area.SceneObject, ui.HitAt(1500f, 10f));
        Assert.Equal("edge button", ui.HitAt(50f, 960f)?.Name); // inside the picture nothing changes

        Canvas popup = ui.AddCanvas("popup", 10);
        UiFixture.Image("backdrop", popup.Transform, 540f, 960f, 1080f, 1920f);
        UiFixture.Image("dialog", popup.Transform, 540f, 960f, 600f, 400f);
        // The dialog is on top but smaller than the viewport, so the bars go to the backdrop
        // behind it.
        Assert.Equal("backdrop", ui.HitAt(-200f, 960f)?.Name);
        Assert.Equal("dialog", ui.HitAt(540f, 960f)?.Name);
    }
}
