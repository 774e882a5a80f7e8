/*
 * Follows the revive offer on the game-over panel: ShowOver opens the panel and starts View.timer
 * at GameView.ReviveSeconds, and running frames lowers it, empties imgTimer and decides which
 * buttons show. The countdown stops with game time, so an open exit pop-up holds it. HideOver
 * closes the panel without touching the offer; the next ShowOver resets it. The last test instead
 * checks which skin picture the panel switches on.
 */
using Ringfall.Engine.Objects;
using Ringfall.Game.PlayerData;
using Ringfall.Game.Screens;

namespace Ringfall.Game.Tests.Screens;

public sealed class GameOverCountdownTests : HudFixture
{
    /// <summary>
    /// The rows sit 0.1 s either side of the 1.5 s and 6 s limits, five frames away, so frame
    /// rounding cannot blur which side is tested.
    /// </summary>
    [Theory]
    [InlineData(0.0f, false, true)]
    [InlineData(1.4f, false, true)]
    [InlineData(1.6f, true, true)]
    [InlineData(5.9f, true, true)]
    [InlineData(6.1f, true, false)]
    [InlineData(20f, true, false)]
    public void The_offer_shows_replay_after_one_and_a_half_seconds_and_drops_the_video_at_six(
        float elapsed, bool replayShown, bool videoShown)
    {
        Start();
        View.ShowOver();

        Run(elapsed);

        Assert.True(View.over.IsOn);
        Assert.Equal(replayShown, Shown(View.btnReplay));
        Assert.Equal(videoShown, Shown(View.btnVideoLife));
        Assert.Equal(videoShown, View.showOver);
        Assert.True(Shown(View.btnVideoLifeStatic));
        if (videoShown)
        {
            // ReviveSeconds is 6, so after 1.4 s the fill is 4.6 / 6, about 0.767; the rounding
            // absorbs error from summing frame times.
            Assert.Equal((GameView.ReviveSeconds - elapsed) / GameView.ReviveSeconds, View.imgTimer.FillFraction, 3);
        }
        else
        {
            Assert.Equal(0f, View.imgTimer.FillFraction);
        }
    }

    [Fact]
    public void The_countdown_stands_still_while_a_pop_up_has_paused_the_game()
    {
        Start();
        View.ShowOver();
        Run(1f);

        View.btnOpenExit.Click();
        // Had these 3 s counted, the timer would read 2 and the replay button would be showing;
        // with 1 s spent it is still short of 1.5 s.
        Run(3f);
        float pausedAt = View.timer;
        bool replayWhilePaused = Shown(View.btnReplay);
        View.btnCloseExit.Click();
        Run(1f);

        Assert.Equal(5f, pausedAt, 3);
        Assert.False(replayWhilePaused);
        Assert.Equal(4f, View.timer, 3);
        Assert.True(Shown(View.btnReplay));
    }

    [Fact]
    public void Dying_again_after_a_revive_starts_a_fresh_offer()
    {
        Start();
        View.ShowOver();
        // Seven seconds end the first offer, leaving the video button hidden and replay shown, the
        // state the second ShowOver has to undo.
        Run(7f);
        View.HideOver();
        Run(2f);

        View.ShowOver();

        Assert.True(View.over.IsOn);
        Assert.True(View.showOver);
        Assert.Equal(GameView.ReviveSeconds, View.timer);
        Assert.Equal(1f, View.imgTimer.FillFraction);
        Assert.True(Shown(View.btnVideoLife));
        Assert.False(Shown(View.btnReplay));
        Run(1f);
        Assert.Equal(5f, View.timer, 3);
    }

    [Fact]
    public void Hiding_the_panel_leaves_everything_else_as_it_was()
    {
        Start();
        View.ShowOver();
        Run(2f);

        View.HideOver();

        Assert.False(View.over.IsOn);
        // showOver follows the running offer and not the panel's visibility, so it stays true here
        // with the panel closed.
        Assert.True(View.showOver);
        Assert.True(Shown(View.btnReplay));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(19)]
    public void The_panel_shows_exactly_the_current_skin(int skin)
    {
        CarManager.Instance.SelectCar(skin);
        Start();

        View.ShowOver();

        Transform move = View.over.Transform.Find("Move")!;
        var shown = new List<string>();
        foreach (Transform child in move.Children)
        {
            if (child.Name.StartsWith("Ball", StringComparison.Ordinal) && child.SceneObject.IsOn)
            {
                shown.Add(child.Name);
            }
        }

        // Comparing the whole list fails if no picture, a wrong one or more than one is switched
        // on.
        Assert.Equal(["Ball" + skin], shown);
    }
}
