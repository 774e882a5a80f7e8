/*
 * Tests the exchange list with real pointer and key input instead of direct button clicks.
 * OpenWith connects the pointer router to the frame, gives the player enough coins, optionally
 * replaces the tiers and opens the window. Tap and CentreOf then turn a row into a screen position
 * and a press on it. One fixed viewport is used for both layout and input, so the computed
 * positions match what the router hits.
 */
using System.Numerics;
using Ringfall.Engine.Input;
using Ringfall.Engine.UI;
using Ringfall.Game.PlayerData;
using Ringfall.Game.Screens;
using Tier = Ringfall.Game.Screens.ExchangeView.Tier;

namespace Ringfall.Game.Tests.Screens;

/// <summary>A long tier list in the exchange, pressed and scrolled through the event system as the desktop sends input.</summary>
public sealed class ExchangeScrollTests : HudFixture
{
    private static readonly Vector2 Viewport = new(1080f, 1920f);

    [Fact]
    public void Twelve_tiers_scroll_so_the_last_is_reachable_and_a_hidden_row_takes_no_press()
    {
        ExchangeView exchange = OpenWith(12);
        UiScrollRegion list = exchange.rowsScroll!;
        // Both centres are computed while the list is at its top, where these rows lie outside the
        // visible window.
        Vector2 sixth = CentreOf(exchange._rows[5]);
        Vector2 last = CentreOf(exchange._rows[11]);
        ScreenRect view = UiLayout.ScreenRectOf(list.SceneObject, Viewport)!.Value;

        Tap(sixth); // below the list's window, over the card
        int rbxAfterHiddenTap = PlayerManager.Instance.RBX;
        World.Keyboard.Press(EditKey.End);
        World.RunFrame(Frame);
        // Computed again because scrolling moved the row; the earlier position would no longer hit
        // it.
        Vector2 lastNow = CentreOf(exchange._rows[11]);
        Tap(lastNow);

        Assert.False(view.Contains(sixth));
        Assert.False(view.Contains(last));
        Assert.Equal(0, rbxAfterHiddenTap);
        Assert.True(list.MaxOffset > 0f && list.Offset == list.MaxOffset, $"offset {list.Offset} of {list.MaxOffset}");
        Assert.True(view.Contains(lastNow), $"the last row at {lastNow} is not in the list's window {view}");
        // Tier 12 pays 12 RBX, so this total means that the last row was redeemed once and nothing
        // else was.
        Assert.Equal(12, PlayerManager.Instance.RBX);

        exchange.Hide();
        View.btnExchange!.Click();
        World.RunFrame(Frame);
        Assert.Equal(0f, list.Offset); // opens again on the first tiers
    }

    [Fact]
    public void The_five_default_tiers_fit_the_list_and_the_wheel_moves_nothing()
    {
        ExchangeView exchange = OpenWith(null);
        Vector2 first = CentreOf(exchange._rows[0]);

        // The wheel is turned over the first row, inside the list, so the lack of movement comes
        // from there being nothing to scroll.
        World.Pointer.Scroll(first, -3f);
        World.RunFrame(Frame);

        Assert.Equal((0f, 0f), (exchange.rowsScroll!.MaxOffset, exchange.rowsScroll.Offset));
        Assert.Equal(first, CentreOf(exchange._rows[0]));
        ScreenRect view = UiLayout.ScreenRectOf(exchange.rowsScroll.SceneObject, Viewport)!.Value;
        Assert.All(exchange._rows, row => Assert.True(view.Contains(CentreOf(row))));
    }

    private ExchangeView OpenWith(int? tierCount)
    {
        // Without this the frame would not pass pointer presses on to the widgets, and the taps
        // would do nothing.
        World.InputPhase = () => World.PointerRouter.Dispatch(Viewport);
        Start();
        ExchangeView exchange = View.exchangeView!;
        PlayerManager.Instance.AddCoins(100_000); // every tier affordable
        if (tierCount is { } count)
        {
            // Tier i costs 100 times i and pays i, so the RBX total tells which row was pressed.
            // The tiers are set before the window opens because the rows are built from them at
            // that point.
            exchange.tiers = [.. Enumerable.Range(1, count).Select(i => new Tier(100 * i, i))];
        }

        View.btnExchange!.Click();
        World.RunFrame(Frame);
        return exchange;
    }

    private void Tap(Vector2 at)
    {
        // Press and release are both posted before one frame, which handles them together as a
        // complete click.
        World.Pointer.Press(at);
        World.Pointer.Release(at);
        World.RunFrame(Frame);
    }

    /// <summary>
    /// Aims at the redeem button, not at the middle of the row, since only the button takes the
    /// press.
    /// </summary>
    private static Vector2 CentreOf(ExchangeTierRow row) => UiLayout.ScreenCenterOf(row.btnRedeem!.SceneObject, Viewport)!.Value;
}
