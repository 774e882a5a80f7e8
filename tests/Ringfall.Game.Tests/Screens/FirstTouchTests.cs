/*
 * Follows the start screen through its first touch, using the HUD and touch area that the
 * fixture's Start builds. Invoking Touch.fristAction stands for the player's touch; the frames run
 * after it let the widgets slide away, and the results are read from their positions, their
 * switches and the recorded events. Each case runs with the HUD shown and in clean play.
 */
using System.Numerics;

namespace Ringfall.Game.Tests.Screens;

public sealed class FirstTouchTests : HudFixture
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_first_touch_clears_the_start_screen_and_starts_the_level(bool hideUIInGame)
    {
        Start(hideUIInGame);
        Vector3 skin = View.btnSkin.Transform.LocalPosition;
        Vector3 exchange = View.btnExchange!.Transform.LocalPosition;
        Vector3 best = View.txtBestScore.Transform.LocalPosition;
        Assert.False(Shown(View.btnOpenRestart));
        Assert.False(Shown(View.btnPause!));

        Touch.fristAction!.Invoke();
        // 30 frames of 0.02 seconds, enough for the slides to end before positions are compared.
        Run(0.6f);

        Assert.Equal(skin + new Vector3(300f, 0f, 0f), View.btnSkin.Transform.LocalPosition);
        Assert.Equal(exchange + new Vector3(300f, 0f, 0f), View.btnExchange.Transform.LocalPosition);
        Assert.Equal(best + new Vector3(-1080f, 0f, 0f), View.txtBestScore.Transform.LocalPosition);
        // The buttons leave by moving, not by being switched off, so they still count as shown.
        Assert.True(Shown(View.btnSkin));
        Assert.True(Shown(View.btnExchange));
        Assert.False(View.text.Exists);
        Assert.Equal([("levelstart", "1")], Events);
        Assert.Equal(!hideUIInGame, Shown(View.btnOpenRestart));
        Assert.Equal(!hideUIInGame, Shown(View.btnPause!)); // for a mouse-only player; clean play hides it with the rest
        Assert.Equal(!hideUIInGame, View.Info.IsOn);
        Assert.Equal(!hideUIInGame, Shown(View.txtCoins));
        Assert.Equal(!hideUIInGame, Shown(View.txtScore));
    }

    [Fact]
    public void The_transition_runs_once_per_scene()
    {
        Start();
        Touch.fristAction!.Invoke();
        Run(0.6f);
        Vector3 skin = View.btnSkin.Transform.LocalPosition;
        Vector3 exchange = View.btnExchange!.Transform.LocalPosition;

        // The hide steps are called again directly; a second run would carry the buttons another
        // 300 units to the right.
        View.HideBtnSkin();
        View.HideBtnExchange();
        Run(0.6f);

        Assert.Equal(skin, View.btnSkin.Transform.LocalPosition);
        Assert.Equal(exchange, View.btnExchange.Transform.LocalPosition);
        Assert.Equal([("levelstart", "1")], Events);
    }

    [Fact]
    public void The_start_screen_shows_the_best_score_and_hides_the_panels()
    {
        // The score is stored before Start, so it is there when the HUD is built.
        Store.SetInt("STR_SCORE", 37);
        Start();

        Assert.Equal("Best Score: 37", View.txtBestScore.Text);
        Assert.False(View.over.IsOn);
        Assert.False(View.Skin.IsOn);
        Assert.False(View.RestartTanChuang.IsOn);
        Assert.False(View.ExitTanChuang.IsOn);
        Assert.NotNull(Touch.fristAction);
    }
}
