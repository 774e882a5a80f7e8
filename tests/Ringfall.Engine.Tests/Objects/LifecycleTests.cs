/*
 * Follows one component through its whole life, from creation to the end of the frame in which its
 * object is destroyed. The nested recorder writes each callback to its own list, which the test
 * compares after each stage.
 */
using Ringfall.Engine.Objects;
using Ringfall.Engine.Timing;

namespace Ringfall.Engine.Tests.Objects;

public sealed class LifecycleTests
{
    private sealed class Recorder : Component, IFrameTick, IPhysicsTick, ILateTick
    {
        public List<string> Calls { get; } = [];

        public string Label { get; set; } = "";

        protected internal override void OnCreated() => Calls.Add(Label + "created");

        protected internal override void OnEnabled() => Calls.Add(Label + "enabled");

        protected internal override void OnStart() => Calls.Add(Label + "start");

        protected internal override void OnDisabled() => Calls.Add(Label + "disabled");

        protected internal override void OnDestroyed() => Calls.Add(Label + "destroyed");

        public void OnFrameTick() => Calls.Add(Label + "frame");

        public void OnPhysicsTick() => Calls.Add(Label + "physics");

        public void OnLateTick() => Calls.Add(Label + "late");
    }

    [Fact]
    public void Runs_the_lifecycle_in_order_and_destroys_at_end_of_frame()
    {
        var world = new World(new ManualClock());
        var obj = new SceneObject(world, "ball");
        Recorder recorder = obj.Add<Recorder>();
        // Created and enabled run inside Add, before any frame; start waits for the first frame.
        Assert.Equal(["created", "enabled"], recorder.Calls);

        world.RunFrame(0.02f);
        Assert.Equal(["created", "enabled", "start", "physics", "frame", "late"], recorder.Calls);

        recorder.Calls.Clear();
        obj.Destroy();
        Assert.True(obj.Alive());
        // A frame of 0.001 is shorter than a physics step, so "physics" is absent from the last
        // list, yet the destruction still happens at its end.
        world.RunFrame(0.001f);
        Assert.False(obj.Alive());
        Assert.Equal(["frame", "late", "disabled", "destroyed"], recorder.Calls);
    }
}
