/*
 * Loads a scene containing a Global twice and checks that the object from the first load remains,
 * with its static score intact. The second load goes through the frame loop, so two frames run
 * before the checks.
 */
using Ringfall.Engine;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Timing;
using Ringfall.Game.Core;
using Ringfall.Game.Play;

namespace Ringfall.Game.Tests.Play;

public sealed class GlobalTests
{
    private readonly World world = new(new ManualClock());

    public GlobalTests() => RunningWorld.Enter(world);

    [Fact]
    public void The_first_instance_survives_scene_loads_and_later_copies_remove_themselves()
    {
        world.Scenes.Register("Level", w => new SceneObject(w, "globals").Add<Global>());
        world.Scenes.LoadImmediately("Level");
        Global first = Global.Instacne!;
        Global.score = 12;

        world.Scenes.Load("Level");
        world.RunFrame(0.02f);
        world.RunFrame(0.02f);

        Assert.Same(first, Global.Instacne);
        Assert.True(first.Alive());
        Assert.Equal(12, Global.score);
        int globals = 0;
        foreach (SceneObject root in world.Roots)
        {
            // Counting through the roots exposes a surviving duplicate, which the static reference
            // would not.
            globals += root.Find<Global>() is null ? 0 : 1;
        }

        Assert.Equal(1, globals);
    }
}
