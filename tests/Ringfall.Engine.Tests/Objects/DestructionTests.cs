/*
 * Checks when a destroy request takes effect: the object stays alive and ticks on until the frame
 * ends, then it and its children go. Each test builds a world, runs frames by hand and reads the
 * shared call journal or the alive state afterwards. The two private components make the requests
 * from inside callbacks, one in a frame tick and one while its own object is being destroyed.
 */
using Ringfall.Engine.Objects;
using Ringfall.Engine.Routines;
using Ringfall.Engine.Tests.Support;

namespace Ringfall.Engine.Tests.Objects;

public sealed class DestructionTests
{
    [Fact]
    public void A_destroyed_object_stays_until_the_end_of_the_frame_and_takes_its_children()
    {
        World world = WorldSteps.NewWorld();
        List<string> calls = CallRecorder.NewJournal();
        var ring = new SceneObject(world, "ring");
        var part = new SceneObject("part", ring.Transform);
        ring.Add<CallRecorder>();
        part.Add<CallRecorder>();
        world.RunFrame(0.02f);
        // Drops the creation, start and first-frame entries, so the list compared below holds just
        // the frame of the request.
        calls.Clear();

        ring.Destroy();
        Assert.True(ring.Alive());
        Assert.True(part.Alive());
        Assert.Same(ring, world.Roots.Single(static r => r.Name == "ring"));
        world.RunFrame(0.02f);

        Assert.False(ring.Alive());
        Assert.False(part.Alive());
        Assert.False(part.Find<CallRecorder>().Alive());
        Assert.DoesNotContain(ring, world.Roots);
        // Both still ticked in the frame of the request; children leave first at its end.
        Assert.Equal(["ring:physics", "part:physics", "ring:frame", "part:frame", "ring:late", "part:late",
            "part:disabled", "part:destroyed", "ring:disabled", "ring:destroyed"], calls);
    }

    [Fact]
    public void Destroying_from_callbacks_takes_effect_at_the_end_of_that_frame()
    {
        World world = WorldSteps.NewWorld();
        List<string> calls = CallRecorder.NewJournal();
        var victim = new SceneObject(world, "victim");
        victim.Add<CallRecorder>();
        var follower = new SceneObject(world, "follower");
        var killer = new SceneObject(world, "killer").Add<DestroysInFrameTick>();
        // The killer stays unarmed through the first frame, so all objects have started before the
        // destruction is asked for.
        killer.Target = victim;
        victim.Add<DestroysWhenDestroyed>().Target = follower; // a destruction step destroys more
        world.RunFrame(0.02f);
        calls.Clear();

        killer.Armed = true;
        world.RunFrame(0.02f);

        Assert.Contains("victim:late", calls); // the rest of the frame still sees it
        Assert.False(victim.Alive());
        Assert.False(follower.Alive());
        Assert.True(killer.Alive());
    }

    [Fact]
    public void Destroying_twice_or_a_gone_object_is_harmless_and_its_routines_end()
    {
        World world = WorldSteps.NewWorld();
        var ball = new SceneObject(world, "ball");
        // Serves only as a component that owns the routine; it is not armed, so it destroys
        // nothing itself.
        var owner = ball.Add<DestroysInFrameTick>();
        Routine routine = owner.StartRoutine(RoutineBodies.Forever());

        ball.Destroy();
        ball.Destroy();
        world.RunFrame(0.02f);
        // By now the ball is gone, so this is a request on a dead object, while the second call
        // above was a repeat on a live one.
        SceneObject.Destroy(ball);
        SceneObject.Destroy(null);
        world.RunFrame(0.02f);

        Assert.False(routine.IsRunning);
        Assert.Equal("ball (destroyed)", ball.ToString());
    }

    private sealed class DestroysInFrameTick : Component, IFrameTick
    {
        public SceneObject? Target { get; set; }

        public bool Armed { get; set; }

        public void OnFrameTick()
        {
            if (Armed)
            {
                Target?.Destroy();
                // Looks from inside the tick, right after the request, when the target must still
                // count as alive.
                Assert.True(Target.Alive());
            }
        }
    }

    private sealed class DestroysWhenDestroyed : Component
    {
        public SceneObject? Target { get; set; }

        protected internal override void OnDestroyed() => Target?.Destroy();
    }
}
