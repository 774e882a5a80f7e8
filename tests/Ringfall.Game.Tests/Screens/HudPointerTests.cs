/*
 * Taps the HUD at screen positions and checks who receives the press: a button, an open panel or
 * the touch area behind them. StartWithInput hooks the pointer router into the world's input
 * phase, and Tap then queues a press and release and runs the frame that delivers them. Outcomes
 * are read from the recorded events, the touch area's pending first action and the state of the
 * panels.
 */
using System.Numerics;
using Ringfall.Engine.Input;
using Ringfall.Engine.Objects;
using Ringfall.Engine.UI;
using Ringfall.Game.PlayerData;

namespace Ringfall.Game.Tests.Screens;

/// <summary>Real presses routed by the event system over a 1080 x 1920 viewport, with the touch area behind the HUD.</summary>
public sealed class HudPointerTests : HudFixture
{
    /// <summary>
    /// Shared by the dispatch and by CentreOf; with two different sizes a computed centre could
    /// miss its button.
    /// </summary>
    private static readonly Vector2 Viewport = new(1080f, 1920f);

    [Theory]
    [InlineData(540f, 960f)]
    [InlineData(540f, 300f)]
    [InlineData(200f, 1500f)]
    [InlineData(540f, 1650f)]
    public void A_press_away_from_the_buttons_reaches_the_touch_area_and_starts_the_level(float x, float y)
    {
        StartWithInput();

        Tap(new Vector2(x, y));
        // The second tap shows that starting is a one-time action: one levelstart event is
        // expected for two taps.
        Tap(new Vector2(x, y));

        Assert.Null(Touch.fristAction);
        Assert.True(View.hidebtnSkin);
        Assert.Equal([("levelstart", "1")], Events);
    }

    [Fact]
    public void Tapping_the_skin_button_opens_the_shop_and_leaves_the_start_screen_waiting()
    {
        StartWithInput();

        Tap(CentreOf(View.btnSkin.SceneObject));

        Assert.True(View.Skin.IsOn);
        // The first-press action is still pending, so the tap stopped at the button and did not
        // also reach the touch area.
        Assert.NotNull(Touch.fristAction);
        Assert.Empty(Events);
    }

    [Fact]
    public void The_game_over_panel_takes_presses_and_both_revive_buttons_pay_at_once_without_adverts()
    {
        PlayerManager.Instance.RemoveAds = true;
        StartWithInput();
        // Starts the level, which accounts for the levelstart event at the head of both lists
        // below.
        Tap(new Vector2(540f, 960f));
        View.ShowOver();
        World.RunFrame(Frame);

        // Lands low on the panel, away from the revive buttons, and has to add no event.
        Tap(new Vector2(540f, 1800f));
        Tap(CentreOf(View.btnVideoLife.SceneObject));
        Assert.Equal([("levelstart", "1"), ("revive", "1")], Events);
        Assert.False(View.over.IsOn); // the revive closes the panel

        View.ShowOver();
        World.RunFrame(Frame);
        Tap(CentreOf(View.btnVideoLifeStatic.SceneObject));

        Assert.False(Touch.isDown);
        Assert.Equal([("levelstart", "1"), ("revive", "1"), ("revive", "1")], Events);
        // The fixture's ball begins switched off, so its being on is the work of the revive.
        Assert.True(Ball.SceneObject.IsOn);
    }

    [Fact]
    public void Without_a_video_ready_the_revive_button_grants_nothing_and_the_countdown_goes_on()
    {
        StartWithInput();
        View.ShowOver();

        Tap(CentreOf(View.btnVideoLife.SceneObject));
        Run(1f);

        Assert.Empty(Events);
        Assert.Contains("[ADMOB] Rewarded no disponible ahora.", Logs.Messages);
        Assert.True(View.showOver);
        // The tap's frame and the 1 s run take 1.02 s from 6, leaving about 4.98; a countdown
        // stopped by the tap would stay near 6.
        Assert.True(View.timer < 5.1f);
    }

    [Fact]
    public void Escape_opens_the_exit_pop_up_and_closes_it_again()
    {
        StartWithInput();

        World.BackButton.Press();
        World.RunFrame(Frame);
        (bool shown, float scale) = (View.ExitTanChuang.IsOn, World.Time.TimeScale);
        // The open state is already held in locals, because this press changes both values.
        World.BackButton.Press();
        World.RunFrame(Frame);

        Assert.Equal((true, 0f), (shown, scale));
        Assert.Equal((false, 1f), (View.ExitTanChuang.IsOn, World.Time.TimeScale));
    }

    private void StartWithInput()
    {
        World.InputPhase = () => World.PointerRouter.Dispatch(Viewport);
        Start();
    }

    private void Tap(Vector2 at)
    {
        World.Pointer.Press(at);
        World.Pointer.Release(at);
        World.RunFrame(Frame);
    }

    private static Vector2 CentreOf(SceneObject widget) => UiLayout.ScreenCenterOf(widget, Viewport)!.Value;
}
