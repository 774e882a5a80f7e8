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
    public void A_delayed_call_runs_once_on_the_frame_its_time_is_up(float seconds, float step, int frames)
    {
        World world = WorldSteps.NewWorld();
        int calls = 0;
        world.Routines.Delay(seconds, () => calls++);

        Assert.Equal(frames, world.FramesUntil(() => calls > 0, step));
        world.RunFrames(5, step);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_delayed_call_is_dropped_when_cancelled_or_when_its_owner_is_destroyed()
    {
        World world = WorldSteps.NewWorld();
        var panel = new SceneObject("panel");
        int calls = 0;
        world.Routines.Delay(0.2f, () => calls++, panel);
        DelayedCall cancelled = world.Routines.Delay(0.2f, () => calls++);

        cancelled.Cancel();
        panel.Destroy();
        world.RunFrames(5, 0.1f);

        Assert.Equal(0, calls);
        Assert.True(cancelled.Done);
    }
}
