/*
 * Checks ray casts through the physics scene against small layouts whose distances can be worked
 * out by hand. Each test builds its own fixture, places sectors or boxes, casts, and often moves
 * or switches something and casts again without a step between, since queries must see such
 * changes at once. Between them they cover the nearest hit, the ordered list of all hits, the
 * filters, tall colliders and gaps in rings.
 */
using System.Numerics;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Physics;

namespace Ringfall.Engine.Tests.Physics;

public sealed class RaycastTests
{
    [Fact]
    public void Ray_from_the_ball_centre_skips_the_ball_and_finds_the_ring_below()
    {
        var fixture = new PhysicsFixture();
        var tower = new SceneObject(fixture.World, "tower");
        for (int ring = 0; ring < 5; ring++)
        {
            SectorCollider part = fixture.Sector("ring" + ring, 0.5f, 2f, 0f, 360f, 0.05f, tower.Transform);
            part.Transform.LocalPosition = new Vector3(0f, -0.18f * ring, 0f);
        }

        SceneObject ball = fixture.Ball(new Vector3(0f, 0.5f, 1.2f));
        fixture.World.Physics.CastRay(ball.Transform.Position, Axes.Down, out RayHit hit, 1024f);

        Assert.Equal("ring0", hit.Collider.SceneObject.Name);
        // The ring's top is at 0.05 and the ray starts at 0.5, inside the ball, which must not be
        // reported.
        Assert.Equal(0.45f, hit.Distance, 1e-5f);
        Near.Equal(new Vector3(0f, 0.05f, 1.2f), hit.Point);
        Near.Equal(Axes.Up, hit.Normal);
        Assert.Same(hit.Collider.Transform, hit.Transform);

        // The tower lifts between steps: the ray sees it at once.
        tower.Transform.Position = new Vector3(0f, 0.18f, 0f);
        Assert.True(fixture.World.Physics.CastRay(ball.Transform.Position, Axes.Down, out hit));
        Assert.Equal(0.27f, hit.Distance, 1e-5f);

        var all = new RayHit[8];
        int count = fixture.World.Physics.CastRayAll(ball.Transform.Position, Axes.Down, all, 1024f, Layers.EveryRayLayer);
        Assert.Equal(5, count);
        Assert.Equal(["ring0", "ring1", "ring2", "ring3", "ring4"], all.Take(count).Select(h => h.Collider.SceneObject.Name));
        // The array's length caps the count: with five rings below and room for two, the call
        // returns 2.
        Assert.Equal(2, fixture.World.Physics.CastRayAll(ball.Transform.Position, Axes.Down, new RayHit[2], 1024f, Layers.EveryRayLayer));
    }

    [Fact]
    public void Layers_triggers_and_length_filter_the_ray()
    {
        var fixture = new PhysicsFixture();
        BoxCollider wall = fixture.Box("wall", new Vector3(1f, 0f, 0f), new Vector3(0.2f, 1f, 1f));
        wall.SceneObject.Layer = Layers.Walls;
        // Along +x the near faces are at 0.45 for the coin, 0.65 for the hidden box and 0.9 for
        // the wall. Whichever the cast reports therefore shows which of the nearer ones were
        // filtered out.
        BoxCollider coin = fixture.Box("coin", new Vector3(0.5f, 0f, 0f), new Vector3(0.1f, 0.1f, 0.1f));
        coin.IsVolume = true;
        BoxCollider hidden = fixture.Box("hidden", new Vector3(0.7f, 0f, 0f), new Vector3(0.1f, 0.1f, 0.1f));
        hidden.SceneObject.Layer = Layers.RayBlind;
        PhysicsScene physics = fixture.World.Physics;

        Assert.True(physics.CastRay(Vector3.Zero, Vector3.UnitX, out RayHit hit));
        Assert.Same(wall, hit.Collider);
        Assert.Equal(0.9f, hit.Distance, 1e-5f);
        Near.Equal(-Vector3.UnitX, hit.Normal);
        // A length of 0.8 ends short of the wall's face at 0.9.
        Assert.False(physics.CastRay(Vector3.Zero, Vector3.UnitX, out _, 0.8f));
        Assert.False(physics.CastRay(Vector3.Zero, Vector3.UnitX, out _, 2f, Layers.MaskOf(Layers.Ground)));
        Assert.True(physics.CastRay(Vector3.Zero, Vector3.UnitX, out hit, 2f, Layers.MaskOf(Layers.Walls)));
        Assert.True(physics.CastRay(Vector3.Zero, Vector3.UnitX, out hit, 2f, Layers.EveryRayLayer, hitVolumes: true));
        Assert.Same(coin, hit.Collider);
        // The full mask lets in the ray-blind layer but not volumes, which have their own switch:
        // the coin is nearer, yet the hidden box is the hit.
        Assert.True(physics.CastRay(Vector3.Zero, Vector3.UnitX, out hit, 2f, Layers.Everything));
        Assert.Same(hidden, hit.Collider);

        wall.SceneObject.Switch(false);
        Assert.False(physics.CastRay(Vector3.Zero, Vector3.UnitX, out _, 2f, Layers.MaskOf(Layers.Walls)));
        // Switched on again first, so that the miss after Destroy is due to the destruction and
        // not to the earlier switch. No step runs in between.
        wall.SceneObject.Switch(true);
        wall.SceneObject.Destroy();
        Assert.False(physics.CastRay(Vector3.Zero, Vector3.UnitX, out _, 2f, Layers.MaskOf(Layers.Walls)));
    }

    [Fact]
    public void Tall_colliders_are_found_by_rays_and_landed_on_among_many_short_ones()
    {
        var fixture = new PhysicsFixture();
        for (int ring = 0; ring < 20; ring++)
        {
            SectorCollider part = fixture.Sector("ring" + ring, 0.5f, 1f, 0f, 360f, 0.05f);
            part.Transform.Position = new Vector3(0f, -0.18f * ring, 0f);
        }

        BoxCollider pillar = fixture.Box("pillar", new Vector3(3f, -2f, 0f), new Vector3(0.5f, 6f, 0.5f));
        PhysicsScene physics = fixture.World.Physics;
        // Height -3 lies between ring 16, whose underside is at -2.93, and ring 17, whose top is
        // at -3.01, so the ray slips between them to the pillar's face at 3 - 0.25 = 2.75.
        Assert.True(physics.CastRay(new Vector3(0f, -3f, 0f), Vector3.UnitX, out RayHit hit));
        Assert.Same(pillar, hit.Collider);
        Assert.Equal(2.75f, hit.Distance, 1e-5f);
        Assert.True(physics.CastRay(new Vector3(3f, 10f, 0f), Axes.Down, out hit));
        Assert.Equal(9f, hit.Distance, 1e-5f);

        SceneObject ball = fixture.Ball(new Vector3(3f, 3f, 0f));
        fixture.Step(100);
        // The pillar's top is at -2 + 3 = 1 and the ball's default radius is 0.25. Both the
        // landing and the rays meet the pillar far from its centre, so a search near the centre's
        // height alone would miss it.
        Assert.Equal(1.25f, ball.Transform.Position.Y, 1e-5f);
        Assert.Same(pillar, Assert.Single(ball.Find<ContactLog>()!.Contacts).Other);
    }

    [Fact]
    public void An_endless_ray_through_a_gap_with_nothing_below_hits_nothing_and_lists_only_what_it_enters()
    {
        var fixture = new PhysicsFixture();
        var ring = new SceneObject(fixture.World, "ring");
        fixture.Sector("left", 0.5f, 2f, 20f, 180f, 0.05f, ring.Transform);
        fixture.Sector("right", 0.5f, 2f, 180f, 340f, 0.05f, ring.Transform);
        SectorCollider lower = fixture.Sector("lower", 0.5f, 2f, 90f, 270f, 0.05f);
        lower.Transform.Position = new Vector3(0f, -1f, 0f);
        PhysicsScene physics = fixture.World.Physics;

        // Straight above the gap (340° to 20°), inside both parts' bounds: no part and no lower ring is entered.
        var overGap = new Vector3(0f, 1f, 1.2f);
        Assert.False(physics.CastRay(overGap, Axes.Down, out _));
        Assert.Equal(0, physics.CastRayAll(overGap, Axes.Down, new RayHit[4]));
        // Asks the collider directly as well, which shows that the shape itself reports the gap as
        // open, apart from the scene's search.
        Assert.False(ring.Transform.Find("left")!.SceneObject.Find<SectorCollider>()!.CastRay(overGap, Axes.Down, out _));

        // Over the left part and the lower ring: exactly those two, at their real distances.
        var overLeft = new Vector3(1.2f, 1f, 0f);
        var hits = new RayHit[4];
        // This start is at 90°, well within the left part and right on the lower ring's first
        // edge, which counts as part of it.
        Assert.Equal(2, physics.CastRayAll(overLeft, Axes.Down, hits));
        Assert.Equal(["left", "lower"], hits.Take(2).Select(h => h.Collider.SceneObject.Name));
        // Compared without a tolerance: the tops at 0.05 and -0.95 must give these exact floats
        // from height 1.
        Assert.Equal([0.95f, 1.95f], hits.Take(2).Select(h => h.Distance));
    }
}
