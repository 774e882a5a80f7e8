/*
 * Sends keys and taps through the world's input dispatch and reads back which panels are on, where
 * the focus ring is and whether time runs. StartWithInput has to come first in each test, because
 * it hooks the dispatch into the frame. Key and Tap then queue their input and run one frame, so
 * the outcome can be asserted straight after the call. Direct Click and Switch calls only bring
 * the HUD into the state under test.
 */
using System.Numerics;
using Ringfall.Engine.Input;
using Ringfall.Engine.UI;
using Ringfall.Game.Screens;

namespace Ringfall.Game.Tests.Screens;

/// <summary>Escape, Enter, Space and Tab over the HUD's panels, through the event system as the desktop sends them.</summary>
public sealed class PanelKeyTests : HudFixture
{
    private static readonly Vector2 Viewport = new(1080f, 1920f);

    [Fact]
    public void Escape_closes_the_purchase_confirmation_then_the_shop_and_only_then_opens_the_exit_pop_up()
    {
        StartWithInput();
        SkinView shop = View.Skin.Find<SkinView>()!;
        View.btnSkin.Click();
        // The confirmation is switched on directly, so the test does not depend on choosing a ball
        // first.
        shop.go.Switch(true);

        var seen = new List<string>();
        // The four presses close the confirmation, close the shop, open the exit pop-up and close
        // it again; the time scale drops to 0 only at the third.
        for (int i = 0; i < 4; i++)
        {
            Key(EditKey.Escape);
            seen.Add($"go {shop.go.IsLive} shop {View.Skin.IsOn} exit {View.ExitTanChuang.IsOn} scale {World.Time.TimeScale}");
        }

        Assert.Equal(
            [
                "go False shop True exit False scale 1",
                "go False shop False exit False scale 1",
                "go False shop False exit True scale 0",
                "go False shop False exit False scale 1",
            ],
            seen);
    }

    [Fact]
    public void With_the_restart_pop_up_open_time_stays_still_until_the_last_pop_up_closes()
    {
        StartWithInput();
        Tap(new Vector2(540f, 960f)); // play starts; the restart opener shows
        View.btnOpenRestart.Click();
        View.btnOpenExit.Click();
        Assert.Equal(2, World.Panels.Open.Count(p => !p.IsScreen));

        Key(EditKey.Escape); // closes the exit pop-up on top
        // The clock is read after the exit pop-up has closed, so one second of frames shows that
        // the restart pop-up alone still holds time; at scale 0 the two readings match exactly.
        double before = World.Time.Time;
        Run(1f);
        Assert.Equal((false, true, 0f), (View.ExitTanChuang.IsOn, View.RestartTanChuang.IsOn, World.Time.TimeScale));
        Assert.Equal(before, World.Time.Time);

        Key(EditKey.Escape); // closes "Restart level?"
        Assert.Equal((false, 1f), (View.RestartTanChuang.IsOn, World.Time.TimeScale));
        Assert.DoesNotContain(World.Panels.Open, p => !p.IsScreen);
    }

    [Fact]
    public void Escape_over_the_game_over_panel_opens_the_exit_pop_up_above_it_and_the_second_closes_only_that()
    {
        StartWithInput();
        Tap(new Vector2(540f, 960f));
        View.ShowOver();

        Key(EditKey.Escape);
        // Time stops for the exit pop-up, not for the game-over panel, which stays on when the
        // scale returns to 1 below.
        Assert.Equal((true, true, 0f), (View.over.IsOn, View.ExitTanChuang.IsOn, World.Time.TimeScale));
        Key(EditKey.Escape);
        Assert.Equal((true, false, 1f), (View.over.IsOn, View.ExitTanChuang.IsOn, World.Time.TimeScale));
    }

    [Theory]
    [InlineData(EditKey.Enter)]
    [InlineData(EditKey.Space)]
    public void Enter_or_Space_on_the_start_screen_starts_the_level_once_like_the_first_press(EditKey key)
    {
        StartWithInput();

        Key(key);
        // The second press must add nothing: Events still holds a single levelstart entry.
        Key(key);

        Assert.True(View.hidebtnSkin);
        Assert.Null(Touch.fristAction);
        Assert.Equal([("levelstart", "1")], Events);
    }

    [Fact]
    public void Enter_over_an_open_shop_does_not_start_the_level()
    {
        StartWithInput();
        View.btnSkin.Click();

        Key(EditKey.Enter);

        Assert.Empty(Events);
        // The first-press action is still waiting, whereas starting the level leaves it null.
        Assert.NotNull(Touch.fristAction);
    }

    [Fact]
    public void In_the_restart_pop_up_Tab_moves_to_cancel_and_Enter_presses_it_while_plain_Enter_restarts()
    {
        StartWithInput();
        Tap(new Vector2(540f, 960f));
        View.btnOpenRestart.Click();

        Key(EditKey.Tab);
        Key(EditKey.Tab);
        Assert.Same(View.btnCloseRestart, World.Panels.FocusRingTarget);
        Key(EditKey.Enter);
        Assert.Equal((false, 1f), (View.RestartTanChuang.IsOn, World.Time.TimeScale));

        View.btnOpenRestart.Click();
        Assert.Null(World.Panels.FocusRingTarget); // a panel opens with no focus ring; Enter takes its default
        Key(EditKey.Enter);
        // Key has already run one frame; this one gives the restart another before the active
        // scene is read.
        World.RunFrame(Frame);
        Assert.Equal(("Level", 1f), (World.Scenes.ActiveScene, World.Time.TimeScale));
    }

    private void StartWithInput()
    {
        // Set before Start, so input is dispatched from the first frame on; at this viewport size
        // the taps at (540, 960) hit the exact centre.
        World.InputPhase = () => World.PointerRouter.Dispatch(Viewport);
        Start();
    }

    private void Key(EditKey key)
    {
        World.Keyboard.Press(key);
        World.RunFrame(Frame);
    }

    /// <summary>
    /// Press and release are both queued before the frame runs, so one frame receives the complete
    /// tap.
    /// </summary>
    private void Tap(Vector2 at)
    {
        World.Pointer.Press(at);
        World.Pointer.Release(at);
        World.RunFrame(Frame);
    }
}
