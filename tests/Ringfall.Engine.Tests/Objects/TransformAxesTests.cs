/*
 * Fixes the conventions of the transform: which way positive angles turn, how local and world
 * space convert, and what parenting does to a pose. Each test poses a few objects in a fresh world
 * and compares results with values worked out by hand or with the Euler helper. The two private
 * asserts allow for rounding, one for vectors and one for rotations.
 */
using System.Numerics;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Tests.Support;

namespace Ringfall.Engine.Tests.Objects;

public sealed class TransformAxesTests
{
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f, 1f, 1f, 0f, 0f)]
    [InlineData(0f, 90f, 0f, 1f, 0f, 0f, 0f, 0f, -1f)]   // a positive yaw turns forward towards +x
    [InlineData(0f, 180f, 0f, 0f, 0f, -1f, -1f, 0f, 0f)]
    [InlineData(0f, -90f, 0f, -1f, 0f, 0f, 0f, 0f, 1f)]
    [InlineData(90f, 0f, 0f, 0f, -1f, 0f, 1f, 0f, 0f)]   // a positive pitch looks down
    [InlineData(0f, 0f, 90f, 0f, 0f, 1f, 0f, 1f, 0f)]    // a positive roll lifts the right side
    [InlineData(90f, 90f, 0f, 0f, -1f, 0f, 0f, 0f, -1f)]
    public void Forward_and_right_follow_the_euler_angles(float x, float y, float z, float fx, float fy, float fz, float rx, float ry, float rz)
    {
        World scene = WorldSteps.NewWorld();
        var camera = new SceneObject(scene, "camera");
        camera.Transform.Angles = new Vector3(x, y, z);

        AssertNear(new Vector3(fx, fy, fz), camera.Transform.Forward);
        AssertNear(new Vector3(rx, ry, rz), camera.Transform.Right);
        // The order of the cross product matters: forward +z with right +x gives +y, and swapped
        // it would point down.
        AssertNear(Vector3.Cross(camera.Transform.Forward, camera.Transform.Right), camera.Transform.Up);
    }

    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(0f, 195f, 0f)]
    [InlineData(30f, 0f, 0f)]
    [InlineData(350f, 270f, 5f)]
    [InlineData(89f, 45f, 10f)]
    public void Euler_angles_come_back_under_a_turned_parent(float x, float y, float z)
    {
        World scene = WorldSteps.NewWorld();
        var tower = new SceneObject(scene, "tower");
        tower.Transform.Angles = new Vector3(0f, 123f, 0f);
        var ring = new SceneObject("ring", tower.Transform);

        // Setting world angles must cancel the tower's yaw of 123°, while the local angles set
        // next are simply added on top of it.
        ring.Transform.Angles = new Vector3(x, y, z);
        Vector3 world = ring.Transform.Angles;
        ring.Transform.LocalAngles = new Vector3(x, y, z);
        Vector3 local = ring.Transform.LocalAngles;

        // Compares rotations and not the numbers, since a yaw of 195° may as well be read back as
        // -165°.
        AssertSameRotation(Euler.ToRotation(x, y, z), Euler.ToRotation(world));
        AssertSameRotation(Euler.ToRotation(x, y, z), Euler.ToRotation(local));
        // Concatenate applies its first argument first: the ring's local turn, then the tower's.
        AssertSameRotation(Quaternion.Concatenate(Euler.ToRotation(x, y, z), tower.Transform.Rotation), ring.Transform.Rotation);
    }

    [Fact]
    public void Points_go_to_world_space_and_back_through_scale_rotation_and_offset()
    {
        World scene = WorldSteps.NewWorld();
        var tower = new SceneObject(scene, "tower");
        tower.Transform.Position = new Vector3(0f, -2f, 0f);
        tower.Transform.Angles = new Vector3(0f, 90f, 0f);
        tower.Transform.LocalScale = new Vector3(2f, 1f, 2f);
        var ring = new SceneObject("ring", tower.Transform);
        ring.Transform.LocalPosition = new Vector3(0f, 0.18f, 0f);

        // (0, 0, 1) plus the ring's offset is (0, 0.18, 1); scale makes it (0, 0.18, 2), the yaw
        // (2, 0.18, 0) and the tower's offset (2, -1.82, 0).
        Vector3 point = ring.Transform.ToWorldPoint(new Vector3(0f, 0f, 1f));

        AssertNear(new Vector3(2f, -1.82f, 0f), point);
        AssertNear(new Vector3(0f, 0f, 1f), ring.Transform.ToLocalPoint(point));
        // A direction is only turned here: neither the scale of 2 nor the offset shows in the
        // result.
        AssertNear(Vector3.UnitX, ring.Transform.ToWorldDirection(Vector3.UnitZ));
    }

    [Fact]
    public void Turning_about_an_own_axis_differs_from_turning_about_a_world_axis()
    {
        World scene = WorldSteps.NewWorld();
        var own = new SceneObject(scene, "own");
        var world = new SceneObject(scene, "world");
        own.Transform.Angles = world.Transform.Angles = new Vector3(0f, 0f, 90f); // rolled onto its side

        own.Transform.RotateLocal(Axes.Up, 90f);
        world.Transform.RotateWorld(Axes.Up, 90f);

        AssertNear(Axes.Up, own.Transform.Forward); // its own up points along world -x, so forward tips up
        AssertNear(Vector3.UnitX, world.Transform.Forward);
    }

    [Fact]
    public void Parenting_without_keeping_the_world_pose_keeps_the_local_one_and_loops_are_refused()
    {
        World scene = WorldSteps.NewWorld();
        var tower = new SceneObject(scene, "tower");
        tower.Transform.Position = new Vector3(5f, 0f, 0f);
        var ring = new SceneObject(scene, "ring");
        ring.Transform.LocalPosition = new Vector3(0f, 1f, 0f);

        // Keeping the world pose would have changed the local position to (-5, 1, 0); here it
        // stays (0, 1, 0) and the world position moves by the parent's 5.
        ring.Transform.SetParent(tower.Transform, keepWorldPose: false);

        Assert.Equal(new Vector3(0f, 1f, 0f), ring.Transform.LocalPosition);
        Assert.Equal(new Vector3(5f, 1f, 0f), ring.Transform.Position);
        // The tower is already the ring's parent, so this would close a loop.
        Assert.Throws<InvalidOperationException>(() => tower.Transform.SetParent(ring.Transform));
        Assert.Null(tower.Transform.Find("ring/nothing"));
        Assert.Null(tower.Transform.Find(""));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// A quaternion and its negative are the same rotation, hence the absolute value. The dot
    /// product is the cosine of half the angle between them, so the limit allows about half a
    /// degree.
    /// </summary>
    private static void AssertSameRotation(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 0.99999f, $"expected {expected}, got {actual}");
}
