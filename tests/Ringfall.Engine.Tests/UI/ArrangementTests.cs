/*
 * Checks where UiStack and UiGrid put their children by comparing the resulting screen rectangles
 * with figures worked by hand. The tests build a 600 x 800 panel with Panel<T>, set the
 * arrangement's options, add children with Child and then measure with AssertRect or a hit test.
 * Children are placed in the order they were created, so the order of the Child calls is part of
 * what is expected. Each test makes its own UiFixture, so no scene state carries over from one to
 * the next.
 */
using System.Numerics;
using Ringfall.Engine.Objects;
using Ringfall.Engine.UI;

namespace Ringfall.Engine.Tests.UI;

public sealed class ArrangementTests
{
    // A 600 x 800 panel centred on the 1080 x 1920 viewport: its top-left corner is at (240, 560).
    private const float PanelLeft = 240f;
    /// <summary>
    /// (1920 - 800) / 2 = 560, which holds while the panel keeps its 800 height; the grid test lets
    /// the panel grow and so works out a new top.
    /// </summary>
    private const float PanelTop = 560f;

    /// <summary>
    /// The padding leaves 600 - 20 - 20 = 560 across. The 160 wide child therefore starts at 20, at
    /// 20 + (560 - 160) / 2 = 220, or at 20 + 560 - 160 = 420.
    /// </summary>
    [Theory]
    [InlineData(UiAlign.Start, 20f, 20f, 20f)]
    [InlineData(UiAlign.Center, 220f, 120f, 270f)]
    [InlineData(UiAlign.End, 420f, 220f, 520f)]
    public void A_vertical_stack_runs_down_from_the_padding_with_spacing_and_aligns_each_child_across(
        UiAlign align, float firstLeft, float secondLeft, float thirdLeft)
    {
        var ui = new UiFixture();
        (SceneObject panel, UiStack stack) = Panel<UiStack>(ui);
        // The second inset is the top one, where the first child starts; the fourth is the bottom
        // one, which moves no child here and shows up only in ContentSize.
        stack.Padding = new UiInsets(20f, 30f, 20f, 10f);
        stack.Spacing = 15f;
        stack.Align = align;
        SceneObject a = Child(panel, "a", 160f, 100f);
        SceneObject b = Child(panel, "b", 360f, 50f);
        SceneObject c = Child(panel, "c", 60f, 200f);

        AssertRect(new ScreenRect(PanelLeft + firstLeft, PanelTop + 30f, 160f, 100f), a);
        // Each top is the previous top plus that child's height and the spacing: 30 + 100 + 15 =
        // 145, then 145 + 50 + 15 = 210.
        AssertRect(new ScreenRect(PanelLeft + secondLeft, PanelTop + 145f, 360f, 50f), b);
        AssertRect(new ScreenRect(PanelLeft + thirdLeft, PanelTop + 210f, 60f, 200f), c);
        // Padding counts as content: the widest child gives 360 + 20 + 20 = 400 across, and 30 +
        // 100 + 15 + 50 + 15 + 200 + 10 = 420 down.
        Assert.Equal(new Vector2(400f, 420f), stack.ContentSize);
    }

    [Fact]
    public void A_horizontal_stack_skips_switched_off_children_leaves_a_background_alone_and_can_fit_its_content()
    {
        var ui = new UiFixture();
        (SceneObject panel, UiStack stack) = Panel<UiStack>(ui);
        stack.Direction = UiAxis.Horizontal;
        stack.Spacing = 10f;
        stack.Justify = UiAlign.Center;
        var background = new SceneObject("background", panel.Transform);
        // FillParent keeps this child out of the run: it takes up neither length nor spacing, and
        // covers the whole panel.
        background.Add<UiRect>().FillParent = true;
        SceneObject a = Child(panel, "a", 100f, 100f);
        SceneObject hidden = Child(panel, "hidden", 500f, 100f);
        SceneObject b = Child(panel, "b", 100f, 60f);
        hidden.Switch(false);

        // 210 units of content centred along 600: the run starts 195 in; b is centred across 800.
        AssertRect(new ScreenRect(PanelLeft + 195f, PanelTop + 350f, 100f, 100f), a);
        AssertRect(new ScreenRect(PanelLeft + 305f, PanelTop + 370f, 100f, 60f), b);
        AssertRect(new ScreenRect(PanelLeft, PanelTop, 600f, 800f), background);

        stack.ResizeToContent = true;
        hidden.Switch(true);
        // Size is read straight from the UiRect below, with no screen rectangle asked for first,
        // so the new settings are applied here by hand.
        stack.Arrange();
        // With the third child back the run is 100 + 10 + 500 + 10 + 100 = 720. The fit changes
        // the size along the stack's direction and leaves the 800 across it alone.
        Assert.Equal(new Vector2(720f, 800f), panel.Find<UiRect>()!.Size);
    }

    [Fact]
    public void A_grid_fills_rows_left_to_right_centres_the_block_and_grows_to_its_rows()
    {
        var ui = new UiFixture();
        (SceneObject panel, UiGrid grid) = Panel<UiGrid>(ui);
        grid.Columns = 4;
        grid.CellSize = new Vector2(120f, 140f);
        grid.Spacing = new Vector2(20f, 10f);
        grid.Padding = new UiInsets(0f, 40f, 0f, 40f);
        grid.ResizeToContent = true;
        var cells = new List<SceneObject>();
        for (int i = 0; i < 20; i++)
        {
            cells.Add(Child(panel, "cell" + i, 100f, 100f));
        }

        grid.Arrange();
        Assert.Equal(5, grid.RowCount);
        // 20 cells in 4 columns make 5 rows with 4 gaps, 820 in all; the width stays at 600
        // although the block needs only 4 * 120 + 3 * 20 = 540.
        Assert.Equal(new Vector2(600f, 40f + (5 * 140f) + (4 * 10f) + 40f), panel.Find<UiRect>()!.Size);

        // The panel is now 820 tall, still centred: top at 550. The block of 540 starts 30 in from the left;
        // each 100 x 100 child sits in the middle of its 120 x 140 cell.
        float top = (1920f - 820f) / 2f;
        // The child is 10 in from its cell's left and 20 down from its top, so 30 + 10 = 40 and 40
        // + 20 = 60. Neighbouring cells are 120 + 20 = 140 apart across and 140 + 10 = 150 down.
        AssertRect(new ScreenRect(PanelLeft + 40f, top + 60f, 100f, 100f), cells[0]);
        AssertRect(new ScreenRect(PanelLeft + 40f + (3 * 140f), top + 60f, 100f, 100f), cells[3]);
        AssertRect(new ScreenRect(PanelLeft + 40f, top + 60f + 150f, 100f, 100f), cells[4]);
        AssertRect(new ScreenRect(PanelLeft + 40f + (3 * 140f), top + 60f + (4 * 150f), 100f, 100f), cells[19]);
    }

    [Fact]
    public void Hit_testing_finds_a_child_in_the_place_the_arrangement_gave_it_in_the_same_frame()
    {
        var ui = new UiFixture();
        (SceneObject panel, UiStack stack) = Panel<UiStack>(ui);
        stack.Spacing = 100f;
        Child(panel, "first", 200f, 100f).Add<UiImage>();
        SceneObject late = Child(panel, "late", 200f, 100f);
        late.Add<UiImage>();

        // No Arrange call comes first: the hit test itself must see the arranged places. The
        // children span 0 to 100 and 200 to 300 below the panel's top, and the panel has no image
        // to catch the gap.
        Assert.Same(late, ui.HitAt(540f, PanelTop + 250f));
        Assert.Null(ui.HitAt(540f, PanelTop + 150f)); // the gap between the two
    }

    private static (SceneObject Panel, T Arrangement) Panel<T>(UiFixture ui) where T : UiArrangement, new()
    {
        var panel = new SceneObject("panel", ui.Canvas.Transform);
        panel.Add<UiRect>().Size = new Vector2(600f, 800f);
        return (panel, panel.Add<T>());
    }

    private static SceneObject Child(SceneObject parent, string name, float width, float height)
    {
        var child = new SceneObject(name, parent.Transform);
        UiRect rect = child.Add<UiRect>();
        rect.Size = new Vector2(width, height);
        rect.SetPosition(999f, 999f); // wherever the author left it, the arrangement decides
        return child;
    }

    private static void AssertRect(ScreenRect expected, SceneObject widget)
    {
        ScreenRect? found = UiLayout.ScreenRectOf(widget, UiFixture.Viewport);
        Assert.NotNull(found);
        ScreenRect a = found.Value;
        Assert.True(
            MathF.Abs(expected.X - a.X) < 0.01f && MathF.Abs(expected.Y - a.Y) < 0.01f &&
            MathF.Abs(expected.Width - a.Width) < 0.01f && MathF.Abs(expected.Height - a.Height) < 0.01f,
            $"{widget.Name}: expected {expected}, got {a}");
    }
}
