/*
 * Builds a world on a manual clock and fills it with the named objects that the physics tests
 * query. Ball, Sector and Box all put their objects into the one World, and Step then runs frames
 * on it, so tests place parts first and step afterwards.
 */
using System.Numerics;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Physics;
using Ringfall.Engine.Timing;

namespace Ringfall.Engine.Tests.Physics;

/// <summary>A world with helpers to place a ball, slabs and ring parts, stepped one physics step per frame.</summary>
internal sealed class PhysicsFixture
{
    public PhysicsFixture() => World = new World(new ManualClock());

    public World World { get; }

    public SceneObject Ball(Vector3 position, float radius = 0.25f, string name = "ball")
    {
        var ball = new SceneObject(World, name);
        ball.Transform.Position = position;
        ball.Add<SphereCollider>().Radius = radius;
        RigidBody body = ball.Add<RigidBody>();
        // With X and Z locked only the height can change, so a landing test can compare Y alone.
        body.PositionLocks = AxisLock.X | AxisLock.Z;
        // Tests read the contacts back through Find<ContactLog>() after stepping.
        ball.Add<ContactLog>();
        return ball;
    }

    public SectorCollider Sector(string name, float inner, float outer, float start, float end, float half, Transform? parent = null, string tag = "Platform")
    {
        var part = new SceneObject(World, name, parent) { Tag = tag };
        SectorCollider sector = part.Add<SectorCollider>();
        sector.InnerRadius = inner;
        sector.OuterRadius = outer;
        sector.StartAngle = start;
        sector.EndAngle = end;
        sector.HalfThickness = half;
        return sector;
    }

    public BoxCollider Box(string name, Vector3 position, Vector3 size, Transform? parent = null)
    {
        var part = new SceneObject(World, name, parent) { Tag = "Platform" };
        part.Transform.Position = position;
        BoxCollider box = part.Add<BoxCollider>();
        box.Size = size;
        return box;
    }

    /// <summary>
    /// A count of zero or less runs no frame; 100 advances time by 100 times PhysicsStep.
    /// </summary>
    public void Step(int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            World.RunFrame(World.Time.PhysicsStep);
        }
    }
}
