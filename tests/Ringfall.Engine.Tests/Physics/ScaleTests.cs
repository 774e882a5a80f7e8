/*
 * Checks that colliders take their world size from the scale of their parent objects. Each test
 * puts a collider under a scaled holder, casts rays at it and compares the distances with the
 * scaled size. One holder is also rescaled between queries, so a size kept from the first query
 * would fail.
 */
using System.Numerics;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Physics;

namespace Ringfall.Engine.Tests.Physics;

public sealed class ScaleTests
{
    [Fact]
    public void Sector_radii_follow_scale_x_and_thickness_scale_y()
    {
        var fixture = new PhysicsFixture();
        var holder = new SceneObject(fixture.World, "holder");
        holder.Transform.LocalScale = new Vector3(2f, 3f, 2f);
        holder.Transform.Rotation = Euler.ToRotation(0f, 90f, 0f);
        SectorCollider sector = fixture.Sector("part", 0.5f, 1f, -10f, 10f, 0.05f, holder.Transform);
        PhysicsScene physics = fixture.World.Physics;

        // Local angle 0 now points along world +x; radii 1..2, faces at ±0.15.
        Assert.True(physics.CastRay(new Vector3(1.5f, 1f, 0f), Axes.Down, out RayHit hit));
        // Half thickness 0.05 * 3 = 0.15, so the top face is 1 - 0.15 = 0.85 below the origin.
        Assert.Equal(0.85f, hit.Distance, 1e-5f);
        Assert.True(physics.CastRay(new Vector3(5f, 0f, 0f), -Vector3.UnitX, out hit));
        Assert.Equal(3f, hit.Distance, 1e-5f);
        // World +z is 90 degrees away from the turned sector, which reaches only 10 degrees to
        // each side.
        Assert.False(physics.CastRay(new Vector3(0f, 1f, 1.5f), Axes.Down, out _));
        Assert.Equal(0.35f, sector.DistanceTo(new Vector3(1.5f, 0.5f, 0f)), 1e-5f);

        // Scaled after the first query: the next one sees the new size.
        holder.Transform.LocalScale = Vector3.One;
        Assert.True(physics.CastRay(new Vector3(5f, 0f, 0f), -Vector3.UnitX, out hit));
        // The rotation stays; only the outer radius falls from 2 to 1, so 5 - 1 = 4.
        Assert.Equal(4f, hit.Distance, 1e-5f);
    }

    [Fact]
    public void Box_and_sphere_grow_with_the_lossy_scale()
    {
        var fixture = new PhysicsFixture();
        var holder = new SceneObject(fixture.World, "holder");
        holder.Transform.LocalScale = new Vector3(2f, 4f, 2f);
        BoxCollider box = fixture.Box("box", Vector3.Zero, Vector3.One, holder.Transform);
        var ballHolder = new SceneObject(fixture.World, "ballHolder");
        ballHolder.Transform.Position = new Vector3(10f, 0f, 0f);
        ballHolder.Transform.LocalScale = new Vector3(3f, 3f, 3f);
        // This ball has a parent to take its scale from, which fixture.Ball does not offer, and no
        // rigid body.
        var ball = new SceneObject("ball", ballHolder.Transform);
        ball.Add<SphereCollider>().Radius = 0.5f;
        PhysicsScene physics = fixture.World.Physics;

        Assert.True(physics.CastRay(new Vector3(0f, 5f, 0f), Axes.Down, out RayHit hit));
        Assert.Same(box, hit.Collider);
        // The unit box is 4 high under this scale, so its top is at 2 and 5 - 2 = 3.
        Assert.Equal(3f, hit.Distance, 1e-5f);
        Assert.True(physics.CastRay(new Vector3(5f, 0f, 0f), Vector3.UnitX, out hit));
        // Radius 0.5 * 3 = 1.5 puts the near side at x = 8.5, which is 3.5 from the origin at 5.
        Assert.Equal(3.5f, hit.Distance, 1e-5f);
    }
}
