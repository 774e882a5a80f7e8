using Ringfall.Engine.Input;
using Ringfall.Engine.Objects;
using Ringfall.Engine.UI;
using Ringfall.Game.Screens;

namespace Ringfall.Game.Tests.Screens;

/// <summary>The arrows walk the shop's grid by rows and columns, and the sign-in from today's day to its close button.</summary>
public sealed class SpatialFocusTests : HudFixture
{
    [Fact]
    public void In_the_shop_the_arrows_move_to_the_next_cell_and_to_the_cell_above_or_below()
    {
        StartWithInput();
        View.btnSkin.Click();
        UiButton[] cells = View.Skin.Find<SkinView>()!.btns;
        TabTo(cells[0]);

        List<string> seen = [];
        EditKey[] arrows = [EditKey.Right, EditKey.Down, EditKey.Down, EditKey.Left, EditKey.Up, EditKey.Left, EditKey.Right, EditKey.Right, EditKey.Right, EditKey.Right];
        foreach (EditKey arrow in arrows)
        {
            Key(arrow);
            seen.Add(World.Panels.FocusRingTarget!.SceneObject.Name);
        }

        // Four to a row: right to 1, down to 5 and 9, left to 8, up to 4; at the row's left edge it stays, and past
        // its right end the close button, up and to the right, is all that lies that way.
        Assert.Equal(["Skin1", "Skin5", "Skin9", "Skin8", "Skin4", "Skin4", "Skin5", "Skin6", "Skin7", "btnClose"], seen);
    }

    [Fact]
    public void In_the_sign_in_the_arrows_go_between_the_day_to_collect_and_the_close_button()
    {
        StartWithInput();
        View.m_Sign.Switch(true);
        Run(Frame);
        Sign sign = View.m_Sign.Find<Sign>()!;

        List<string> seen = [];
        foreach (EditKey arrow in new[] { EditKey.Down, EditKey.Down, EditKey.Up, EditKey.Right })
        {
            Key(arrow);
            seen.Add(World.Panels.FocusRingTarget!.SceneObject.Name);
        }

        // The days already collected or still to come are no stops; the first press shows the focus on the first.
        Assert.Equal([sign.btnClose.SceneObject.Name, sign.btnSigns[0].SceneObject.Name, sign.btnClose.SceneObject.Name, sign.btnClose.SceneObject.Name], seen);
    }

    private void StartWithInput()
    {
        World.InputPhase = () => World.PointerRouter.Dispatch(World.Viewport.Size);
        Start();
    }

    private void TabTo(Component target)
    {
        for (int i = 0; i < 40 && !ReferenceEquals(World.Panels.FocusRingTarget, target); i++)
        {
            Key(EditKey.Tab);
        }

        Assert.Same(target, World.Panels.FocusRingTarget);
    }

    private void Key(EditKey key)
    {
        World.Keyboard.Press(key);
        World.RunFrame(Frame);
    }
}
