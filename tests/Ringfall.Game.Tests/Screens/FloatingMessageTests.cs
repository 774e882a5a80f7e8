/*
 * Checks the short-lived texts over the play: messages that drop into a lane, score pop-ups that
 * darken, and the pulse of the score itself. Each test builds the HUD, triggers a text through the
 * view, then runs a set time in frames of 0.02 seconds and looks at the copies standing directly
 * under the view. Copies come from pools and are switched off when done, so counting with and
 * without the inactive ones tells reuse from a fresh copy.
 */
using System.Numerics;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;
using Ringfall.Game.Screens;

namespace Ringfall.Game.Tests.Screens;

public sealed class FloatingMessageTests : HudFixture
{
    [Fact]
    public void A_message_settles_on_the_lane_over_the_play_and_goes_back_to_its_pool_after_two_seconds()
    {
        Start();

        View.ShowMessage("PERFECT");
        HintAni message = Messages().Single();
        Vector3 start = message.Transform.LocalPosition;
        Run(0.6f);
        Vector3 settled = message.Transform.LocalPosition;
        bool shownBeforeTwoSeconds = message.SceneObject.IsOn;
        // That makes 2.1 seconds in all, just past the two-second life, while the earlier reading
        // at 0.6 seconds falls well inside it.
        Run(1.5f);

        Assert.Same(View.Transform, message.Transform.Parent);
        // A message starts SettleDrop above its line, scaled like the lane, and falls onto it.
        Assert.Equal(MessageLane.OverPlay.Line + new Vector3(0f, HintAni.SettleDrop * MessageLane.Scale, 0f), start);
        Assert.Equal(MessageLane.OverPlay.Line, settled);
        Assert.Equal("PERFECT", message.txtMessage.Text);
        Assert.True(shownBeforeTwoSeconds);
        Assert.False(message.SceneObject.IsOn);
    }

    [Fact]
    public void Several_messages_can_be_on_screen_at_once_and_copies_are_reused()
    {
        Start();

        View.ShowMessage("+2");
        View.ShowMessage("PERFECT");
        List<HintAni> both = Messages();
        string[] texts = [.. both.Select(m => m.txtMessage.Text)];
        Run(2.2f);
        View.ShowMessage("+3");

        Assert.Equal(2, both.Count);
        Assert.Equal(["+2", "PERFECT"], texts);
        // Three messages were shown but two copies exist, so "+3" took over one that had gone
        // back.
        Assert.Equal(2, Messages(includeInactive: true).Count);
        Assert.Single(Messages());
    }

    [Fact]
    public void A_burst_of_messages_shows_the_newest_two_the_earlier_one_line_above()
    {
        Start();
        var line = new Vector3(0f, MessageLane.LineHeight, 0f);

        // Messages come 0.1 seconds apart, so when the lane is read at 1.2 seconds even "+0" is
        // younger than two seconds. It is missing because newer messages pushed it out, not
        // because its time ran out.
        for (int i = 0; i < 6; i++)
        {
            View.ShowMessage("+" + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            Run(0.1f);
        }

        Run(0.6f);
        (string Text, Vector3 At)[] shown = [.. Messages().OrderBy(m => m.Transform.LocalPosition.Y).Select(m => (m.txtMessage.Text, m.Transform.LocalPosition))];
        // "+5" was shown at 0.5 seconds and the clock now stands at 2.6, so the last of the burst
        // has had its two seconds.
        Run(1.4f);
        bool olderGone = Messages().Count == 0;
        View.ShowMessage("PERFECT");
        Run(0.7f);

        Assert.Equal([("+5", MessageLane.OverPlay.Line), ("+4", MessageLane.OverPlay.Line + line)], shown);
        Assert.True(olderGone);
        Assert.Equal(["PERFECT"], Messages().Select(m => m.txtMessage.Text)); // a copy sent away early keeps no hide pending
    }

    [Fact]
    public void The_same_words_again_are_shown_afresh_once_and_the_game_over_panel_sends_messages_away()
    {
        Start();

        View.ShowMessage("+2");
        View.ShowMessage("Insufficient RBX");
        Run(1.5f);
        View.ShowMessage("Insufficient RBX");
        // The clock stands at 2.5 seconds: the first showing would have ended at 2.0, and the
        // repeat is one second old.
        Run(1f);
        string[] afterRepeat = [.. Messages().Select(m => m.txtMessage.Text)];
        View.ShowOver();

        Assert.Equal(["Insufficient RBX"], afterRepeat); // the first "+2" has had its two seconds; the repeat started over
        Assert.Empty(Messages());
    }

    [Fact]
    public void A_score_pop_up_starts_white_at_the_spawn_point_and_darkens_back_into_its_pool()
    {
        Start();

        View.ShowScore();
        // Inactive copies are counted too, so a single match means one copy was taken for one
        // score.
        ScoreAni popup = Assert.Single(PopUps());
        Vector3 placed = popup.Transform.Position;
        Rgba first = popup.txt.Color;
        Run(0.9f);

        Assert.Equal(View.spawnPoint.Position, placed);
        Assert.Equal(new Rgba(1f, 1f, 1f, 1f), first);
        Assert.Equal(new Rgba(0f, 0f, 0f, 1f), popup.txt.Color);
        Assert.False(popup.SceneObject.IsOn);
    }

    [Fact]
    public void Clean_play_shows_no_messages_and_no_score_pop_ups()
    {
        Start(hideUIInGame: true);

        View.ShowMessage("PERFECT");
        View.ShowMessage("Insufficient RBX");
        View.ShowScore();

        // Looking for inactive copies as well shows that none was placed under the view, which is
        // stricter than none being visible.
        Assert.Empty(Messages(includeInactive: true));
        Assert.Empty(PopUps());
    }

    [Fact]
    public void The_score_pulses_up_and_back()
    {
        Start();

        View.UpdateScore(42);
        Run(0.2f);
        // Read 0.2 seconds in, at the top of the pulse; by 0.5 seconds the scale must be exactly
        // one again, or repeated scores would make the text drift in size.
        Vector3 peak = View.txtScore.Transform.LocalScale;
        Run(0.3f);

        Assert.Equal("42", View.txtScore.Text);
        Assert.Equal(1.2f, peak.X, 3);
        Assert.Equal(Vector3.One, View.txtScore.Transform.LocalScale);
    }

    private List<HintAni> Messages(bool includeInactive = false) => Under<HintAni>(includeInactive);

    private List<ScoreAni> PopUps() => Under<ScoreAni>(includeInactive: true);

    /// <summary>
    /// Looks at the view's direct children, not deeper, which is where messages and pop-ups are
    /// placed. An inactive child counts only on request.
    /// </summary>
    private List<T> Under<T>(bool includeInactive) where T : Component
    {
        var found = new List<T>();
        foreach (Transform child in View.Transform.Children)
        {
            if (child.SceneObject.Find<T>() is { } match && (includeInactive || child.SceneObject.IsOn))
            {
                found.Add(match);
            }
        }

        return found;
    }
}
