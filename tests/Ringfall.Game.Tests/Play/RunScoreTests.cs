using Ringfall.Game.Play;
using Ringfall.Game.PlayerData;
using Ringfall.Game.Tests.Screens;

namespace Ringfall.Game.Tests.Play;

/// <summary>
/// The run's score as the player sees it: one point a break, two a perfect one, kept from level to level until a
/// replay or restart; and the best score, raised as soon as the run passes it and on disk after the next save point.
/// </summary>
public sealed class RunScoreTests : IDisposable
{
    private const string BestKey = "STR_SCORE";

    private ScreenWorld world = null!;

    public void Dispose() => world.Dispose();

    /// <summary>A level scene on a save holding this best score; its ball is held still so only the test breaks rings.</summary>
    private void Start(int best = 0)
    {
        world = ScreenWorld.Level(saved: store => store.SetInt(BestKey, best));
        Play.ballController.SceneObject.Switch(false);
    }

    private GamePlay Play => GamePlay.Instance!;

    private string ShownScore => world.Hud.txtScore.Text;

    /// <summary>The frames a scene load takes; the new scene's ball is held still too.</summary>
    private void AfterLoad()
    {
        world.Play.World.RunFrame(PlayWorld.Frame);
        world.Play.World.RunFrame(0f);
        Play.ballController.SceneObject.Switch(false);
    }

    /// <summary>'n' is a normal break, 'p' a perfect one.</summary>
    private void Break(string breaks)
    {
        foreach (char kind in breaks)
        {
            if (kind == 'p')
            {
                Play.PerfectUp();
            }
            else
            {
                Play.NormalUp();
            }
        }
    }

    [Theory]
    [InlineData("n", 1)]
    [InlineData("p", 2)]
    [InlineData("nnp", 4)]
    [InlineData("ppp", 6)] // the third in a row turns the rings below and still counts two
    [InlineData("pnpn", 6)]
    public void Each_break_counts_one_and_a_perfect_one_two(string breaks, int score)
    {
        Start();
        Break(breaks);

        Assert.Equal(score, Global.score);
        Assert.Equal(score.ToString(System.Globalization.CultureInfo.InvariantCulture), ShownScore);
    }

    [Fact]
    public void The_score_pulses_when_it_changes_and_settles_back_to_its_size()
    {
        Start();
        Break("n");
        world.Run(0.2f);
        float swollen = world.Hud.txtScore.Transform.LocalScale.X;
        Break("n");
        AfterLoad();
        float again = world.Hud.txtScore.Transform.LocalScale.X;
        world.Run(0.5f);

        Assert.Equal(1.2f, swollen, 3);
        Assert.InRange(again, 1.19f, 1.2f); // a second pulse starts over from the size reached
        Assert.Equal(1f, world.Hud.txtScore.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void The_score_is_carried_across_a_win_into_the_reward_level_and_back()
    {
        Start();
        Break("np");
        Play.GameWin(isLocked: true);
        AfterLoad();
        Assert.True(Play.m_Reward);
        Assert.Equal("3", ShownScore);

        Break("n");
        Play.GameWin(isLocked: false);
        AfterLoad();

        Assert.False(Play.m_Reward);
        Assert.Equal(4, Global.score);
        Assert.Equal("4", ShownScore);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Replay_and_restart_begin_the_score_again_and_keep_the_best(bool replay)
    {
        Start();
        Break("pp");
        if (replay)
        {
            world.Hud.ShowOver();
            world.Run(2f);
            world.Hud.btnReplay.Click();
        }
        else
        {
            world.Hud.btnOpenRestart.SceneObject.Switch(true);
            world.Hud.btnOpenRestart.Click();
            world.Hud.btnRestart.Click();
        }

        AfterLoad();

        Assert.Equal(0, Global.score);
        Assert.Equal("0", ShownScore);
        Assert.Equal("Best Score: 4", world.Hud.txtBestScore.Text);
        Break("n");
        Assert.Equal(4, PlayerManager.Instance.HighScore);
    }

    [Fact]
    public void The_best_rises_once_passed_and_reaches_the_disk_at_the_win()
    {
        Start(best: 5);
        Assert.Equal("Best Score: 5", world.Hud.txtBestScore.Text);

        Break("ppn");
        int heldAtFive = PlayerManager.Instance.HighScore;
        Break("n");
        int raised = PlayerManager.Instance.HighScore;
        int committedInPlay = world.Committed.GetInt(BestKey, 0);
        Play.GameWin(isLocked: false);
        AfterLoad();

        Assert.Equal((5, 6, 5), (heldAtFive, raised, committedInPlay));
        Assert.Equal(6, world.Committed.GetInt(BestKey, 0));
        Assert.Equal("Best Score: 6", world.Hud.txtBestScore.Text);
    }
}
