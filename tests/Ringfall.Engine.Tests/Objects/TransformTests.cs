/*
 * Covers the basics of the transform hierarchy: changing parents, following a parent and finding
 * children by path. Each test builds a small tree in its own world and compares world poses or
 * transform references.
 */
using System.Numerics;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Timing;

namespace Ringfall.Engine.Tests.Objects;

public sealed class TransformTests
{
    [Fact]
    public void Reparenting_keeps_the_world_pose()
    {
        var world = new World(new ManualClock());
        var tower = new SceneObject(world, "tower");
        tower.Transform.Position = new Vector3(0f, -1f, 0f);
        tower.Transform.Angles = new Vector3(0f, 40f, 0f);
        tower.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        var ring = new SceneObject("ring", tower.Transform);
        ring.Transform.LocalPosition = new Vector3(0f, 0.18f, 1f);
        Vector3 before = ring.Transform.Position;
        Quaternion rotation = ring.Transform.Rotation;

        var other = new SceneObject(world, "other");
        other.Transform.Angles = new Vector3(0f, -75f, 0f);
        // Without the second argument the world pose is kept, so the local values must absorb the
        // difference between the two parents.
        ring.Transform.SetParent(other.Transform);

        Assert.True(Vector3.Distance(before, ring.Transform.Position) < 1e-5f);
        Assert.True(MathF.Abs(Quaternion.Dot(rotation, ring.Transform.Rotation)) > 0.99999f);
        // The new parent has no scale of its own, so the 2 that came from the tower must now sit
        // in the ring's local scale.
        Assert.Equal(2f, ring.Transform.WorldScale.X, 4);
    }

    [Fact]
    public void Child_follows_a_turning_parent()
    {
        var world = new World(new ManualClock());
        var tower = new SceneObject(world, "tower");
        var point = new SceneObject("point", tower.Transform);
        point.Transform.LocalPosition = new Vector3(0f, 0f, 1.286f);
        tower.Transform.LocalAngles = new Vector3(0f, 180f, 0f);
        // Half a turn of the parent carries the point from z = 1.286 to -1.286 and shows in its
        // world yaw too.
        Assert.Equal(-1.286f, point.Transform.Position.Z, 4);
        Assert.Equal(180f, point.Transform.Angles.Y, 3);
    }

    [Fact]
    public void Finds_children_by_path()
    {
        var world = new World(new ManualClock());
        var over = new SceneObject(world, "over");
        var move = new SceneObject("Move", over.Transform);
        var ball = new SceneObject("Ball3", move.Transform);
        // The path starts below the object asked, so "over" itself is not named in it.
        Assert.Same(ball.Transform, over.Transform.Find("Move/Ball3"));
        Assert.Null(over.Transform.Find("Move/Ball4"));
        Assert.Same(move.Transform, over.Transform.ChildAt(0));
    }
}
