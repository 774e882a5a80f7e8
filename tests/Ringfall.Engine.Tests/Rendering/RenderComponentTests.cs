/*
 * Checks two rules of the rendering components: which camera the world treats as primary, and who
 * owns a renderer's material array. Cameras join the world simply by being added to an object, and
 * the choice follows as they are switched off. A renderer may be handed an array that others
 * share, so setting its first material must change only its own copy.
 */
using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Timing;

namespace Ringfall.Engine.Tests.Rendering;

public sealed class RenderComponentTests
{
    [Fact]
    public void The_main_camera_is_the_last_enabled_one_and_falls_back_when_it_goes()
    {
        var world = new World(new ManualClock());
        Camera first = new SceneObject(world, "first").Add<Camera>();
        var secondObject = new SceneObject(world, "second");
        Camera second = secondObject.Add<Camera>();
        Assert.Same(second, world.Cameras.Primary);

        secondObject.Switch(false);
        Assert.Same(first, world.Cameras.Primary);

        // The first camera goes by its own Enabled flag, the second went with its whole object;
        // both ways must take it out of the choice.
        first.Enabled = false;
        Assert.Null(world.Cameras.Primary);
    }

    [Fact]
    public void Setting_the_first_material_leaves_a_shared_material_array_alone()
    {
        var world = new World(new ManualClock());
        Material a = Material.Create(Rgba.White);
        Material b = Material.Create(Rgba.Black);
        Material c = Material.Create(new Rgba(1f, 0f, 0f), transparent: true);
        Material[] shared = [a, b];
        MeshRenderer renderer = new SceneObject(world, "platform").Add<MeshRenderer>();
        renderer.Materials = shared;

        renderer.Material = c;

        Assert.Equal([a, b], shared);
        Assert.Equal([c, b], renderer.Materials);
        Assert.Same(b, renderer.MaterialFor(5)); // extra sub-meshes reuse the last material

        // Recolored again (a theme change): its own array is reused, and a shared one handed in later is copied.
        long before = GC.GetAllocatedBytesForCurrentThread();
        renderer.Material = a;
        // The second reading is taken as an argument, before Assert.Equal runs, so the assertion's
        // own allocations do not count.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        renderer.Materials = shared;
        renderer.Material = c;
        Assert.Equal([a, b], shared);
        Assert.Equal([c, b], renderer.Materials);
    }
}
