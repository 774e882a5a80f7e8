/*
 * Checks on which frame a delayed call runs, on game time and on real time, and what stops it from
 * running. A test schedules a callback that counts its calls, then steps a fresh world by fixed
 * amounts until the count rises. The expected frame number, or -1 for a call that does not come,
 * is set against the result. More frames follow to show that the call is not repeated.
 */
using Ringfall.Engine.Objects;
using Ringfall.Engine.Routines;
using Ringfall.Engine.Tests.Support;

namespace Ringfall.Engine.Tests.Routines;

public sealed class DelayedCallTests
{
    [Theory]
    [InlineData(0.3f, 0.1f, 3)]
    [InlineData(3f, 1f / 60f, 180)]
    [InlineData(6f, 0.1f, 60)]
    [InlineData(0f, 0.1f, 1)]
    [InlineData(float.PositiveInfinity, 0.25f, -1)] // never, rather than at once
    [InlineData(float.NaN, 0.25f, -1)]
    [InlineData(float.NegativeInfinity, 0.1f, 1)]
    public void A_delayed_call_runs_once_on_the_frame_its_time_is_up(float seconds, float step, int frames)
    {
        World world = WorldSteps.NewWorld();
        int calls = 0;
        world.Routines.Delay(seconds, () => calls++);

        // A wait of 0.3 at steps of 0.1 ends on frame 3, and 3 seconds at 1/60 on frame 180
        // exactly, so summed rounding errors must not cost an extra frame. Waits of zero and
        // negative infinity still take one frame.
        Assert.Equal(frames, world.FramesUntil(() => calls > 0, step));
        world.RunFrames(5, step);
        Assert.Equal(frames > 0 ? 1 : 0, calls);
    }

    /// <summary>Game time stands still at time scale 0; real time runs on, at any length of wait.</summary>
    [Theory]
    [InlineData(false, 1f, 0.5, 5)]
    [InlineData(false, 0f, 0.5, -1)]
    [InlineData(true, 0f, 0.5, 5)]
    [InlineData(true, 0.5f, 3.0, 30)]
    [InlineData(true, 0f, 1e300, -1)]
    [InlineData(true, 0f, double.MaxValue, -1)]
    [InlineData(true, 0f, double.PositiveInfinity, -1)]
    [InlineData(true, 0f, double.NaN, -1)]
    public void A_call_on_real_time_runs_on_while_the_game_time_stands_still(bool onRealTime, float timeScale, double seconds, int frames)
    {
        World world = WorldSteps.NewWorld();
        world.Time.TimeScale = timeScale;
        int calls = 0;
        if (onRealTime)
        {
            // Real time ignores the scale: 3 seconds at scale 0.5 take 30 steps of 0.1, where game
            // time would need 60.
            world.Routines.DelayOnRealTime(seconds, () => calls++);
        }
        else
        {
            world.Routines.Delay((float)seconds, () => calls++);
        }

        // The limit of 2000 steps is 200 seconds, after which a call counts as not coming. Finite
        // waits as long as 1e300 end here too, and must not overflow into running at once.
        Assert.Equal(frames, world.FramesUntil(() => calls > 0, 0.1f, limit: 2_000));
        world.RunFrames(5, 0.1f);
        Assert.Equal(frames > 0 ? 1 : 0, calls);
    }

    [Fact]
    public void A_delayed_call_is_dropped_when_cancelled_or_when_its_owner_is_destroyed()
    {
        World world = WorldSteps.NewWorld();
        var panel = new SceneObject(world, "panel");
        int calls = 0;
        // This call is tied to the panel and ends with it; the next has no owner and is ended
        // through its handle.
        world.Routines.Delay(0.2f, () => calls++, panel);
        DelayedCall cancelled = world.Routines.Delay(0.2f, () => calls++);

        cancelled.Cancel();
        panel.Destroy();
        // Five frames are 0.5 seconds, well past the 0.2 both calls were waiting for.
        world.RunFrames(5, 0.1f);

        Assert.Equal(0, calls);
        Assert.True(cancelled.Done);
    }
}
