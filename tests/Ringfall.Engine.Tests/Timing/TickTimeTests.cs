/*
 * Checks that the same DeltaTime property answers differently depending on which tick reads it. A
 * component stores what it reads in each kind of tick, and the test compares both lists after one
 * frame. The frame's own value must be back in place once the physics steps are over.
 */
using Ringfall.Engine.Objects;
using Ringfall.Engine.Tests.Support;

namespace Ringfall.Engine.Tests.Timing;

public sealed class TickTimeTests
{
    [Fact]
    public void A_physics_tick_sees_the_fixed_step_and_a_frame_tick_the_frames_time()
    {
        World world = WorldSteps.NewWorld();
        world.Time.TimeScale = 0.5f;
        TimeReader reader = new SceneObject(world, "reader").Add<TimeReader>();

        world.RunFrame(0.1f);

        // The 0.1 s frame at half speed is 0.05 s of game time: two whole steps of 0.02 s, with
        // 0.01 s left over.
        Assert.Equal([0.02f, 0.02f], reader.PhysicsTimes);
        Assert.Equal([0.05f], reader.FrameTimes);
        Assert.Equal(0.05f, world.Time.DeltaTime);
    }

    private sealed class TimeReader : Component, IFrameTick, IPhysicsTick
    {
        public List<float> FrameTimes { get; } = [];

        public List<float> PhysicsTimes { get; } = [];

        public void OnFrameTick() => FrameTimes.Add(World.Time.DeltaTime);

        public void OnPhysicsTick() => PhysicsTimes.Add(World.Time.DeltaTime);
    }
}
