/*
 * Checks that FitWidthFOV changes a perspective camera's vertical angle so that the horizontal
 * view stays the same on other screen shapes. The viewport size is set before CameraWithFit builds
 * the camera, because the fit is applied when the component is added or enabled and not on each
 * frame.
 */
using Ringfall.Engine;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Timing;
using Ringfall.Game.Screens;

namespace Ringfall.Game.Tests.Screens;

public sealed class FitWidthFOVTests
{
    private readonly World world = new(new ManualClock());

    /// <summary>
    /// The tangent of half the angle scales with 720/1280 over the actual width/height. For 720 by
    /// 1600 that is 0.5625 / 0.45 = 1.25, and tan 30° × 1.25 gives 71.6 degrees in full.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 60f)]
    [InlineData(1080, 1920, 60f)]
    [InlineData(720, 1600, 71.6f)]
    [InlineData(960, 1280, 46.8f)]
    public void The_horizontal_view_stays_that_of_the_reference_shape(int width, int height, float expected)
    {
        (world.Viewport.Width, world.Viewport.Height) = (width, height);

        Camera camera = CameraWithFit(orthographic: false);

        Assert.Equal(expected, camera.FieldOfView, 0.05f);
    }

    [Fact]
    public void An_orthographic_camera_is_left_alone()
    {
        (world.Viewport.Width, world.Viewport.Height) = (720, 1600);

        Camera camera = CameraWithFit(orthographic: true);

        Assert.Equal(37f, camera.FieldOfView);
    }

    [Fact]
    public void A_resize_is_followed_only_when_the_fit_is_enabled_again()
    {
        (world.Viewport.Width, world.Viewport.Height) = (720, 1280);
        Camera camera = CameraWithFit(orthographic: false);
        FitWidthFOV fit = camera.Find<FitWidthFOV>()!;

        (world.Viewport.Width, world.Viewport.Height) = (720, 1600);
        world.RunFrame(0.02f);
        float beforeToggle = camera.FieldOfView;
        // Turning the component off and on is what makes it read the new viewport size.
        fit.Enabled = false;
        fit.Enabled = true;

        Assert.Equal(60f, beforeToggle, 0.01f);
        Assert.Equal(71.6f, camera.FieldOfView, 0.05f);
    }

    private Camera CameraWithFit(bool orthographic)
    {
        var holder = new SceneObject(world, "Camera");
        Camera camera = holder.Add<Camera>();
        // 37 matches none of the expected angles, so it shows whether the fit wrote a value. It
        // and the projection are set before FitWidthFOV is added, which acts at once.
        camera.FieldOfView = 37f;
        camera.Orthographic = orthographic;
        holder.Add<FitWidthFOV>();
        return camera;
    }
}
