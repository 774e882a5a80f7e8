/*
 * Checks on which frame tweens start, pause, turn and finish, counting frames rather than
 * measuring time. Worlds are stepped with exact lengths, and FramesUntil reports the frame in
 * which a callback first fired, or -1 if none did. One rule recurs: a tween started during a
 * frame, by a tick or by another tween's callback, gets none of that frame's time. Most of the
 * tests use linear easing so that each height or scale follows from the share of time passed.
 */
using System.Numerics;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Tests.Support;
using Ringfall.Engine.Tweens;

namespace Ringfall.Engine.Tests.Tweens;

public sealed class TweenTimingTests
{
    /// <summary>
    /// The count is the duration divided by the step, rounded up, with at least one frame even for
    /// a duration of zero. Rounded steps of 1/60 s need not sum to exactly 1 or 6, yet must not
    /// cost an extra frame.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.1f, 5)]
    [InlineData(1f, 1f / 60f, 60)]
    [InlineData(0.125f, 1f / 60f, 8)] // the tower lift: 7.5 frames of movement end in the 8th
    [InlineData(0.2f, 0.02f, 10)]
    [InlineData(0f, 0.1f, 1)]
    [InlineData(6f, 1f / 60f, 360)]
    public void Completes_on_the_frame_its_time_is_up_exactly_at_the_target(float duration, float step, int frames)
    {
        World world = WorldSteps.NewWorld();
        var tower = new SceneObject(world, "tower");
        int completions = 0;
        var end = new Vector3(0f, 0.18f, 0f);
        world.Tweens.MoveTo(tower.Transform, end, duration).Then(() => completions++);

        int took = world.FramesUntil(() => completions > 0, step);
        // Extra frames show that the callback does not fire again and that the finished tween no
        // longer moves the tower.
        world.RunFrames(3, step);

        Assert.Equal(frames, took);
        Assert.Equal(1, completions);
        // Compared without a tolerance: the last frame must land on the target itself, not on an
        // interpolated value close to it.
        Assert.Equal(end, tower.Transform.Position);
        Assert.Equal(0, world.Tweens.Count);
    }

    [Fact]
    public void A_tween_started_in_a_frame_tick_counts_its_time_from_the_next_frame()
    {
        World world = WorldSteps.NewWorld();
        var lifter = new SceneObject(world, "tower").Add<LiftsOnce>();
        world.RunFrame(1f / 60f); // the lift starts in this frame

        // Had the starting frame counted, only 6.5 frames of movement would be left and the answer
        // would be 7.
        Assert.Equal(8, world.FramesUntil(() => lifter.Done, 1f / 60f)); // 0.125 s: 7.5 frames
        Assert.Equal(0.18f, lifter.Transform.Position.Y);
    }

    [Fact]
    public void A_looping_relative_move_ping_pongs_with_a_pause_before_each_leg()
    {
        World world = WorldSteps.NewWorld();
        var coin = new SceneObject(world, "coin");
        coin.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        // A leg covers 0.25 in 1 s, so 0.025 per frame, after one frame of rest. A full round trip
        // is therefore 22 frames: 1 + 10 up, then 1 + 10 down.
        world.Tweens.MoveBy(coin.Transform, new Vector3(0f, 0.25f, 0f), 1f)
            .EaseWith(Ease.Linear).Repeat(-1, RepeatStyle.BackAndForth).RestBetweenLegs(0.1f);

        // Heights after each 0.1 s frame: a pause, the way up, a pause at the top, the way down, a pause, up again.
        float[] expected = [1f, 1.025f, 1.05f, 1.075f, 1.1f, 1.125f, 1.15f, 1.175f, 1.2f, 1.225f, 1.25f,
            1.25f, 1.225f, 1.2f];
        foreach (float height in expected)
        {
            world.RunFrame(0.1f);
            Assert.Equal(height, coin.Transform.Position.Y, 4);
        }

        // The 14 heights above end at 1.2 on the way down; eight more frames of 0.025 bring the
        // coin back to 1.
        world.RunFrames(8, 0.1f);
        Assert.Equal(1f, coin.Transform.Position.Y, 4); // down again
        world.RunFrame(0.1f);
        Assert.Equal(1f, coin.Transform.Position.Y, 4); // the pause
        world.RunFrame(0.1f);
        Assert.Equal(1.025f, coin.Transform.Position.Y, 4);
    }

    [Fact]
    public void A_finite_ping_pong_ends_where_it_started_and_calls_back_once()
    {
        World world = WorldSteps.NewWorld();
        var marker = new SceneObject(world, "marker");
        int completions = 0;
        // The repeat count is in legs, not round trips: two legs of 0.3 s take six frames and end
        // at the start.
        world.Tweens.MoveLocalTo(marker.Transform, new Vector3(2f, 0f, 0f), 0.3f)
            .Repeat(2, RepeatStyle.BackAndForth).Then(() => completions++);

        Assert.Equal(6, world.FramesUntil(() => completions > 0, 0.1f));
        Assert.Equal(Vector3.Zero, marker.Transform.LocalPosition);
    }

    [Fact]
    public void A_tween_started_by_a_completion_call_runs_from_the_next_frame()
    {
        World world = WorldSteps.NewWorld();
        var score = new SceneObject(world, "score");
        var scales = new List<float>();
        world.Tweens.ScaleTo(score.Transform, new Vector3(1.2f), 0.2f).EaseWith(Ease.Linear)
            .Then(() => world.Tweens.ScaleTo(score.Transform, Vector3.One, 0.2f).EaseWith(Ease.Linear));

        for (int i = 0; i < 5; i++)
        {
            world.RunFrame(0.1f);
            scales.Add(MathF.Round(score.Transform.LocalScale.X, 4));
        }

        // The first scale ends at 1.2 in frame two. If the second ran in that same frame, the 1.2
        // would never be seen; instead it gives 1.1 and 1 in the next two frames, and the last
        // entry shows it at rest.
        Assert.Equal([1.1f, 1.2f, 1.1f, 1f, 1f], scales);
    }

    [Fact]
    public void A_scale_made_for_later_waits_for_its_replay_and_a_replay_midway_starts_from_the_size_reached()
    {
        World world = WorldSteps.NewWorld();
        var score = new SceneObject(world, "score");
        Tween swell = world.Tweens.ScaleToLater(score.Transform, new Vector3(2f), 0.4f).EaseWith(Ease.Linear);
        world.RunFrames(3, 0.1f);
        float waiting = score.Transform.LocalScale.X;

        world.Tweens.Replay(swell);
        world.RunFrames(2, 0.1f);
        float halfway = score.Transform.LocalScale.X;
        // The replay runs its full 0.4 s again from 1.5 towards 2, so two frames later the scale
        // is 1.75. Starting over from 1 would give 1.5, and carrying on the old run would give 2.
        world.Tweens.Replay(swell);
        world.RunFrames(2, 0.1f);

        Assert.Equal(1f, waiting);
        Assert.Equal(1.5f, halfway, 4);
        Assert.Equal(1.75f, score.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void Scaled_tweens_stand_still_at_time_scale_zero_and_unscaled_ones_run()
    {
        World world = WorldSteps.NewWorld();
        var scaled = new SceneObject(world, "scaled");
        var unscaled = new SceneObject(world, "unscaled");
        world.Tweens.MoveTo(scaled.Transform, Vector3.UnitX, 1f).EaseWith(Ease.Linear);
        world.Tweens.MoveTo(unscaled.Transform, Vector3.UnitX, 1f).EaseWith(Ease.Linear).OnRealTime();
        world.Time.TimeScale = 0f;

        world.RunFrames(5, 0.1f);

        Assert.Equal(0f, scaled.Transform.Position.X);
        Assert.Equal(0.5f, unscaled.Transform.Position.X, 4);
        world.Time.TimeScale = 1f;
        world.RunFrame(0.1f);
        // One frame's worth of movement, not six: the time spent at scale zero is not made up
        // later.
        Assert.Equal(0.1f, scaled.Transform.Position.X, 4);
    }

    /// <summary>
    /// Starts its lift from inside a frame tick, which is the case under test. The started flag
    /// matters because the tick comes every frame, and without it each one would begin another
    /// lift.
    /// </summary>
    private sealed class LiftsOnce : Component, IFrameTick
    {
        private bool started;

        public bool Done { get; private set; }

        public void OnFrameTick()
        {
            if (!started)
            {
                started = true;
                World.Tweens.MoveTo(Transform, new Vector3(0f, 0.18f, 0f), 0.125f).Then(() => Done = true);
            }
        }
    }
}
