/*
 * Checks where widgets land on the screen, given their anchor, pivot, position, parent and the
 * scale of the canvas. Most cases build a small tree on the canvas of a UiFixture and ask
 * UiLayout.ScreenRectOf for a rectangle in viewport pixels; the held button goes through
 * UiCanvasLayout, which must be built before it is read. AssertRect compares the results with a
 * small tolerance.
 */
using System.Numerics;
using Ringfall.Engine.Objects;
using Ringfall.Engine.UI;

namespace Ringfall.Engine.Tests.UI;

public sealed class UiLayoutTests
{
    // anchor x,y | pivot x,y | local x,y | expected screen rect X, Y, W, H on a 1080 x 1920 viewport
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 440f, 910f, 200f, 100f)]
    [InlineData(0f, 1f, 0f, 1f, 20f, -30f, 20f, 30f, 200f, 100f)]
    [InlineData(1f, 0f, 1f, 0f, 0f, 0f, 880f, 1820f, 200f, 100f)]
    [InlineData(0.5f, 1f, 0.5f, 1f, 0f, -50f, 440f, 50f, 200f, 100f)]
    [InlineData(0f, 0f, 0.5f, 0.5f, 100f, 50f, 0f, 1820f, 200f, 100f)]
    public void Anchor_pivot_and_position_place_the_rectangle(
        float ax, float ay, float px, float py, float lx, float ly, float x, float y, float w, float h)
    {
        var ui = new UiFixture();
        var widget = new SceneObject("w", ui.Canvas.Transform);
        UiRect rect = widget.Add<UiRect>();
        rect.Size = new Vector2(200f, 100f);
        rect.Anchor = new Vector2(ax, ay);
        rect.Pivot = new Vector2(px, py);
        // Local y grows upwards and screen y downwards, so -30 from the top-left anchor becomes
        // 30. In the last row the pivot sits 100 right of and 50 above the bottom-left corner, at
        // screen (100, 1870); half the size off each way gives (0, 1820).
        rect.SetPosition(lx, ly);

        AssertRect(new ScreenRect(x, y, w, h), UiLayout.ScreenRectOf(widget, UiFixture.Viewport));
    }

    [Theory]
    [InlineData(540f, 960f, 0.5f)]
    [InlineData(1080f, 1080f, 0.5625f)] // a wide window: height decides, the canvas gains width
    [InlineData(540f, 1920f, 0.5f)] // a tall window: width decides, the canvas gains height
    public void The_canvas_scales_to_fit_the_reference_area_and_covers_the_viewport(float vw, float vh, float scale)
    {
        var ui = new UiFixture();
        var viewport = new Vector2(vw, vh);
        var area = new SceneObject("area", ui.Canvas.Transform);
        UiRect areaRect = area.Add<UiRect>();
        areaRect.FillParent = true;
        var centred = new SceneObject("centred", ui.Canvas.Transform);
        centred.Add<UiRect>().Size = new Vector2(200f, 100f);

        // The scale is the smaller of width / 1080 and height / 1920: for 1080 x 1080 that is the
        // smaller of 1 and 0.5625.
        Assert.Equal(scale, ui.Canvas.MetricsFor(viewport).Scale, 4);
        AssertRect(new ScreenRect(0f, 0f, vw, vh), UiLayout.ScreenRectOf(area, viewport));
        // Sizes shrink with the canvas while the centre stays put: at scale 0.5625 the width is
        // 112.5, so X is (1080 - 112.5) / 2 = 483.75.
        AssertRect(new ScreenRect((vw - (200f * scale)) / 2f, (vh - (100f * scale)) / 2f, 200f * scale, 100f * scale),
            UiLayout.ScreenRectOf(centred, viewport));
    }

    [Fact]
    public void Children_follow_their_parents_anchor_point_and_scale()
    {
        var ui = new UiFixture();
        var panel = new SceneObject("panel", ui.Canvas.Transform);
        panel.Add<UiRect>().Size = new Vector2(400f, 400f);
        panel.Transform.LocalPosition = new Vector3(100f, 0f, 0f);
        var corner = new SceneObject("corner", panel.Transform);
        UiRect cornerRect = corner.Add<UiRect>();
        cornerRect.Size = new Vector2(50f, 50f);
        cornerRect.Anchor = Vector2.One;
        var group = new SceneObject("group without rectangle", panel.Transform);
        group.Transform.LocalPosition = new Vector3(-100f, 0f, 0f);
        var dot = new SceneObject("dot", group.Transform);
        dot.Add<UiRect>().Size = new Vector2(10f, 10f);

        // Panel centre is at canvas (100, 0): screen (640, 960); its top-right corner at screen (840, 760).
        AssertRect(new ScreenRect(815f, 735f, 50f, 50f), UiLayout.ScreenRectOf(corner, UiFixture.Viewport));
        // A parent without a rectangle still passes on its position: 640 - 100 puts the dot's
        // centre at (540, 960), and half its size comes off.
        AssertRect(new ScreenRect(535f, 955f, 10f, 10f), UiLayout.ScreenRectOf(dot, UiFixture.Viewport));

        // A scale tween on the panel grows it about its pivot and carries the children along.
        panel.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        AssertRect(new ScreenRect(240f, 560f, 800f, 800f), UiLayout.ScreenRectOf(panel, UiFixture.Viewport));
        // The offset to the panel's corner doubles from 200 to 400, which moves the centre to
        // (1040, 560), and the corner's own size doubles to 100.
        AssertRect(new ScreenRect(990f, 510f, 100f, 100f), UiLayout.ScreenRectOf(corner, UiFixture.Viewport));
    }

    [Fact]
    public void A_held_button_draws_smaller_about_its_centre_but_hits_full_size()
    {
        var ui = new UiFixture();
        UiButton button = UiFixture.Button("b", ui.Canvas.Transform, 300f, 300f);
        ui.World.Pointer.Press(new Vector2(300f, 300f));
        ui.Dispatch();
        Assert.True(button.IsPressed);

        var layout = new UiCanvasLayout();
        // The held look is 0.95 of the size about the centre: 200 x 100 becomes 190 x 95, so the
        // left edge moves from 200 to 205.
        layout.Build(ui.Canvas, UiFixture.Viewport, withPressedLook: true);
        AssertRect(new ScreenRect(205f, 252.5f, 190f, 95f), layout[layout.IndexOf(button.SceneObject)].Bounds);
        // Building again replaces the earlier result, so the index is looked up afresh; the button
        // is still held here.
        layout.Build(ui.Canvas, UiFixture.Viewport, withPressedLook: false);
        AssertRect(new ScreenRect(200f, 250f, 200f, 100f), layout[layout.IndexOf(button.SceneObject)].Bounds);
    }

    /// <summary>
    /// A widget without a rectangle fails at the null check, before Value is read. Each side may be
    /// off by less than 0.01 pixel, to allow for float rounding.
    /// </summary>
    private static void AssertRect(ScreenRect expected, ScreenRect? actual)
    {
        Assert.NotNull(actual);
        ScreenRect a = actual.Value;
        Assert.True(
            MathF.Abs(expected.X - a.X) < 0.01f && MathF.Abs(expected.Y - a.Y) < 0.01f &&
            MathF.Abs(expected.Width - a.Width) < 0.01f && MathF.Abs(expected.Height - a.Height) < 0.01f,
            $"expected {expected}, got {a}");
    }
}
