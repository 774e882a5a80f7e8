/*
 * Drives the game-over panel, the restart and exit pop-ups, the level header and the progress bar
 * through the view that HudFixture provides. Preferences are stored before Start where a test
 * depends on them, and the buttons are then clicked as a player would. Results are read from the
 * score, the time scale, the active scene, the reported events and the widgets.
 */
using Ringfall.Engine.Logging;
using Ringfall.Game.Play;

namespace Ringfall.Game.Tests.Screens;

public sealed class EndPanelTests : HudFixture
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Replay_asks_for_the_sign_in_clears_the_score_reloads_and_reports(bool signWanted)
    {
        Global.canShowSign = signWanted;
        // Stored levels count from 0 while the replay event reports them from 1, so 4 is reported
        // as 5.
        Store.SetInt("CURRENT_LEVEL", 4);
        Start();
        View.ShowOver();
        Run(2f);
        Global.score = 120;

        View.btnReplay.Click();
        // The click is followed by a frame so that the scene reload is carried out before the
        // checks.
        World.RunFrame(Frame);

        Assert.True(Global.canShowSign);
        Assert.Equal(0, Global.score);
        Assert.Equal("Level", World.Scenes.ActiveScene);
        Assert.Equal([("replay", "5")], Events);
    }

    /// <summary>
    /// Both starting values are tried because Restart must keep the flag, whereas Replay sets it to
    /// true whatever it was.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Restart_clears_the_score_and_reloads_without_touching_the_sign_in_or_reporting(bool signWanted)
    {
        Global.canShowSign = signWanted;
        Start();
        Global.score = 120;
        // The restart button is hidden until the level starts, so it is switched on by hand here.
        View.btnOpenRestart.SceneObject.Switch(true);

        View.btnOpenRestart.Click();
        // Has to be read while the pop-up is open: restarting puts the scale back to 1, or the
        // reloaded level would stand still.
        float pausedScale = World.Time.TimeScale;
        bool popupShown = View.RestartTanChuang.IsOn;
        View.btnRestart.Click();
        World.RunFrame(Frame);

        Assert.Equal(0f, pausedScale);
        Assert.True(popupShown);
        Assert.Equal(signWanted, Global.canShowSign);
        Assert.Equal(0, Global.score);
        Assert.Equal(1f, World.Time.TimeScale);
        Assert.Equal("Level", World.Scenes.ActiveScene);
        Assert.Empty(Events);
    }

    [Fact]
    public void The_pop_ups_pause_the_game_while_open()
    {
        Start();

        View.btnOpenRestart.SceneObject.Switch(true);
        View.btnOpenRestart.Click();
        float restartOpen = World.Time.TimeScale;
        View.btnCloseRestart.Click();
        float restartClosed = World.Time.TimeScale;
        View.btnOpenExit.Click();
        float exitOpen = World.Time.TimeScale;
        bool exitShown = View.ExitTanChuang.IsOn;
        View.btnCloseExit.Click();

        // The order is restart open, restart closed, exit open, exit closed, so a pop-up that
        // failed to restore the scale shows up in the second or fourth value.
        Assert.Equal((0f, 1f, 0f, 1f), (restartOpen, restartClosed, exitOpen, World.Time.TimeScale));
        Assert.True(exitShown);
        Assert.False(View.RestartTanChuang.IsOn);
        Assert.False(View.ExitTanChuang.IsOn);
    }

    [Fact]
    public void Yes_on_the_exit_pop_up_quits_the_app()
    {
        Start();

        View.btnOpenExit.Click();
        View.btnExit.Click();

        Assert.True(World.App.QuitRequested);
    }

    /// <summary>
    /// Both level arguments are shown plus one: level 8 and next 9 appear as 9 and 10.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, "1", "2")]
    [InlineData(250, 8, 9, "9", "10")]
    public void Init_shows_1_based_level_numbers_and_the_counters(int coins, int level, int next, string current, string following)
    {
        Start();
        // Leaves the bar at 0.75, so the zero checked after Init proves that Init empties it.
        View.SetProgress(0.25f);

        View.Init(coins, 0, level, next, true);

        Assert.Equal((current, following), (View.txtCurrentLevel.Text, View.txtNextLevel.Text));
        Assert.Equal(coins.ToString(System.Globalization.CultureInfo.InvariantCulture), View.txtCoins.Text);
        Assert.Equal("0", View.txtScore.Text);
        Assert.Equal(0f, View.imgProgress.FillFraction);
        Assert.True(View.Info.IsOn);
    }

    /// <summary>
    /// The argument is the share of rings still left, so the fill is one minus it: 0.75 left gives
    /// 0.25.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.75f, 0.25f)]
    [InlineData(0f, 1f)]
    public void The_progress_bar_fills_with_the_rings_cleared(float ringsLeftShare, float fill)
    {
        Start();

        View.SetProgress(ringsLeftShare);

        Assert.Equal(fill, View.imgProgress.FillFraction, 5);
    }
}
