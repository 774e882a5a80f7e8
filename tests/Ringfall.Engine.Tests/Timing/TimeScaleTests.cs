/*
 * Checks how the time scale acts on a world's clock, ticks, waits and delayed calls. Frames are
 * run with exact lengths, and flags set by callbacks or recorder entries show which of them moved
 * on.
 */
using Ringfall.Engine.Objects;
using Ringfall.Engine.Routines;
using Ringfall.Engine.Tests.Support;

namespace Ringfall.Engine.Tests.Timing;

public sealed class TimeScaleTests
{
    [Fact]
    public void At_time_scale_zero_only_unscaled_time_goes_on()
    {
        World world = WorldSteps.NewWorld();
        List<string> calls = CallRecorder.NewJournal();
        new SceneObject(world, "ball").Add<CallRecorder>();
        bool gameWaitDone = false;
        bool realWaitDone = false;
        bool delayedDone = false;
        world.Routines.Start(RoutineBodies.After(Wait.ForSeconds(0.1f), () => gameWaitDone = true));
        world.Routines.Start(RoutineBodies.After(Wait.ForRealSeconds(0.5f), () => realWaitDone = true));
        world.Routines.Delay(0.1f, () => delayedDone = true);
        // Set after the waits have begun, so they must follow the scale as time passes rather than
        // the one they started under.
        world.Time.TimeScale = 0f;

        // 30 frames of 1/60 s make 0.5 s of real time, just enough for the real wait and well past
        // the 0.1 s of the other two.
        world.RunFrames(30, 1f / 60f);

        Assert.Equal(0f, world.Time.DeltaTime);
        Assert.Equal(0.0, world.Time.Time);
        Assert.Equal(0.5, world.Time.RealTime, 4);
        Assert.Equal(30, calls.Count(static c => c == "ball:frame"));
        Assert.DoesNotContain("ball:physics", calls);
        Assert.False(gameWaitDone);
        Assert.False(delayedDone);
        Assert.True(realWaitDone);

        world.Time.TimeScale = 1f;
        // Six frames give 0.1 s of game time: the two held waits need all of it, and five physics
        // ticks fit in, one per 0.02 s.
        world.RunFrames(6, 1f / 60f);
        Assert.True(gameWaitDone);
        Assert.True(delayedDone);
        Assert.Equal(5, calls.Count(static c => c == "ball:physics"));
    }

    [Theory]
    [InlineData(0.5f, 0.1f, 0.05f)]
    [InlineData(2f, 0.1f, 0.2f)]
    [InlineData(1f, 1f, 1f / 3f)] // a stalled frame is cut to a third of a second
    [InlineData(-3f, 0.1f, 0f)]   // a negative scale counts as 0
    public void Scaled_time_is_frame_time_times_the_scale(float scale, float frame, float expected)
    {
        World world = WorldSteps.NewWorld();
        world.Time.TimeScale = scale;
        world.RunFrame(frame);
        Assert.Equal(expected, world.Time.DeltaTime, 5);
    }
}
