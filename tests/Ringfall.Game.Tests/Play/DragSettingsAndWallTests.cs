using System.Numerics;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;
using Ringfall.Engine.UI;
using Ringfall.Game.Play;
using Ringfall.Game.PlayerData;

namespace Ringfall.Game.Tests.Play;

/// <summary>The drag as the settings scale it, and the wall that stops a leftward turn (the mirror of the right one).</summary>
public sealed class DragSettingsAndWallTests : IDisposable
{
    private readonly PlayWorld world = PlayWorld.Level(tier: 12);

    public void Dispose() => world.Dispose();

    private TouchRotate Touch => world.Touch;

    private float Yaw => Euler.ShortestTurn(0f, Touch.target.LocalAngles.Y);

    [Theory]
    [InlineData(0.5f, 10f, -3.5f)]
    [InlineData(2f, 10f, -14f)]
    [InlineData(2f, -30f, 28f)] // the pixels are clamped to 20 before the scale
    public void The_drag_sensitivity_setting_scales_the_turn_of_one_drag(float sensitivity, float dx, float yaw)
    {
        GameSettings.Current.DragSensitivity = sensitivity;

        Press(500f);
        DragTo(500f + dx);

        Assert.Equal(yaw, Yaw, 3);
    }

    [Fact]
    public void A_wall_on_the_ball_right_stops_leftward_turning_and_snaps_it_to_160_degrees_but_lets_the_tower_turn_right()
    {
        // A wall hanging under the tower root, just to the ball's right (+x).
        SceneObject wall = world.WallTemplate.Copy(world.Play.Transform);
        Vector3 ball = world.Ball.Transform.Position;
        wall.Transform.Position = ball + new Vector3(0.3f, 0f, 0f);
        wall.Transform.Rotation = Euler.ToRotation(0f, 150f, 0f);
        world.Ball.m_Body.IsKinematic = true;

        Press(500f);
        DragTo(495f);
        Assert.False(Touch.canLeft);
        Assert.True(Touch.canRight);
        Assert.Equal(0f, Yaw, 3);
        Assert.Equal(160f, wall.Transform.Angles.Y, 2);

        DragTo(505f);
        Assert.Equal(-7f, Yaw, 3);
    }

    private void Press(float x)
    {
        world.World.Pointer.Position = new Vector2(x, 900f);
        Touch.OnPress(new PointerGesture());
    }

    private void DragTo(float x)
    {
        world.World.Pointer.Position = new Vector2(x, 900f);
        world.World.RunFrame(PlayWorld.Frame);
    }
}
