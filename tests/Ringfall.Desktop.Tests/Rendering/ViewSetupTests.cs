/*
 * Checks which way the world axes fall on screen once a camera's view and projection are applied.
 * Each test places a camera in a fresh world, builds a ViewSetup from it and projects a few points
 * through ToScreen. The asserts compare signs, ranges and order instead of exact positions, so
 * they catch a mirrored axis or reversed depth.
 */
using System.Numerics;
using Ringfall.Desktop.Rendering;
using Ringfall.Engine;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Timing;
using Camera = Ringfall.Engine.Rendering.Camera;

namespace Ringfall.Desktop.Tests.Rendering;

public sealed class ViewSetupTests
{
    private static Vector3 ToScreen(ViewSetup view, Vector3 world)
    {
        // System.Numerics multiplies row vectors from the left, so the view must come before the
        // projection.
        Vector4 clip = Vector4.Transform(new Vector4(world, 1f), view.View * view.Projection);
        return new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void World_plus_x_lands_right_of_centre_and_plus_y_above_it_in_both_projections(bool orthographic)
    {
        var world = new World(new ManualClock());
        Camera camera = new SceneObject(world, "camera").Add<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.Orthographic = orthographic;
        camera.OrthoHalfHeight = 3f;

        ViewSetup view = ViewSetup.For(camera, 9f / 16f);
        Vector3 right = ToScreen(view, new Vector3(1f, 0f, 0f));
        Vector3 up = ToScreen(view, new Vector3(0f, 1f, 0f));
        Vector3 near = ToScreen(view, new Vector3(0f, 0f, -5f));
        Vector3 far = ToScreen(view, new Vector3(0f, 0f, 5f));

        Assert.True(right.X > 0.05f, $"+x at {right}");
        // The margin makes a collapsed axis fail as well as a flipped one.
        Assert.True(up.Y > 0.05f, $"+y at {up}");
        Assert.InRange(near.Z, -1f, 1f);
        Assert.InRange(far.Z, -1f, 1f);
        Assert.True(near.Z < far.Z, "nearer points must win the depth test");
    }

    [Fact]
    public void A_turned_camera_keeps_its_own_right_on_the_right()
    {
        var world = new World(new ManualClock());
        Camera camera = new SceneObject(world, "camera").Add<Camera>();
        camera.Transform.LocalAngles = new Vector3(0f, 90f, 0f); // now looking along +x; its right is -z

        ViewSetup view = ViewSetup.For(camera, 1f);

        // Both points lie 10 units ahead and differ only in z, so a mirrored view would swap the
        // two signs.
        Assert.True(ToScreen(view, new Vector3(10f, 0f, -1f)).X > 0f);
        Assert.True(ToScreen(view, new Vector3(10f, 0f, 1f)).X < 0f);
    }
}
