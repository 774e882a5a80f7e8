/*
 * Checks the coin target by projecting it back onto the screen. The test sizes the window, starts
 * the HUD, aims a tilted camera off the axis and hands the tracker that camera and the icon. One
 * frame lets the tracker place itself; its position is then turned into pixels by hand and
 * compared with the icon's centre.
 */
using System.Numerics;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.UI;
using Ringfall.Game.Content.Scenes;
using Ringfall.Game.Tests.Screens;

namespace Ringfall.Game.Tests.Content.Scenes;

/// <summary>Flying coins head for a point the camera sees exactly behind the HUD's coin icon, in any window shape.</summary>
public sealed class CoinTargetTrackerTests : HudFixture
{
    [Theory]
    [InlineData(1080, 1920, 60f)]
    [InlineData(1080, 2400, 60f)]
    [InlineData(1440, 1920, 45f)]
    [InlineData(540, 960, 70f)]
    public void The_coins_target_is_seen_right_behind_the_coin_icon(int width, int height, float fieldOfView)
    {
        (World.Viewport.Width, World.Viewport.Height) = (width, height);
        Start();
        var eye = new SceneObject(World, "Camera");
        eye.Transform.Position = new Vector3(0.5f, 3f, -6f);
        eye.Transform.Rotation = Euler.ToRotation(20f, 10f, 0f);
        Camera camera = eye.Add<Camera>();
        camera.FieldOfView = fieldOfView;
        CoinTargetTracker tracker = new SceneObject(World, "CoinTarget").Add<CoinTargetTracker>();
        tracker.Camera = camera;
        tracker.CoinIcon = Hud.CoinIcon.SceneObject;

        Run(Frame);

        Vector2 icon = UiLayout.ScreenCenterOf(Hud.CoinIcon.SceneObject, World.Viewport.Size)!.Value;
        Vector3 seen = Vector3.Transform(tracker.Transform.Position, camera.WorldToCamera);
        float tanHalf = MathF.Tan(fieldOfView * 0.5f * Euler.RadiansPerDegree);
        // Perspective division gives -1 to 1 across the window, which is then scaled to pixels. Y
        // is subtracted because pixels count down from the top: a point on the camera's axis lands
        // at 540, 960 in a 1080 by 1920 window.
        var onScreen = new Vector2(
            (1f + (seen.X / (seen.Z * tanHalf * World.Viewport.Aspect))) * 0.5f * width,
            (1f - (seen.Y / (seen.Z * tanHalf))) * 0.5f * height);
        // The division also gives a plausible pixel for a point behind the camera, so depth is
        // checked separately.
        Assert.True(seen.Z > camera.Near, $"the target is not in front of the camera: {seen}");
        Assert.True(Vector2.Distance(icon, onScreen) < 1f, $"the coins land at {onScreen}, the icon is at {icon}");
    }
}
