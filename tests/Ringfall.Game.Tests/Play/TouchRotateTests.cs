/*
 * Drives TouchRotate as a finger would and checks how far the tower turns, when a nearby wall
 * blocks it and what a press sets off. Press moves the pointer and then calls OnPress; DragTo
 * moves the pointer and runs one frame, in which the turn is applied. At the default sensitivity a
 * turn is the pixels moved since the last handled position, clamped to 20 either way, times -0.7
 * degrees.
 */
using System.Numerics;
using Ringfall.Engine.Input;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;
using Ringfall.Engine.UI;
using Ringfall.Game.Play;
using Ringfall.Game.PlayerData;

namespace Ringfall.Game.Tests.Play;

public sealed class TouchRotateTests : IDisposable
{
    private readonly PlayWorld world = PlayWorld.Level(tier: 12);

    public void Dispose() => world.Dispose();

    private TouchRotate Touch => world.Touch;

    /// <summary>
    /// The signed turn from 0, so a tower standing at 353 degrees reads as -7 and the two
    /// directions differ by sign.
    /// </summary>
    private float Yaw => Euler.ShortestTurn(0f, Touch.target.LocalAngles.Y);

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

    [Theory]
    [InlineData(10f, -7f)]
    [InlineData(30f, -14f)] // clamped to 20 pixels
    [InlineData(-30f, 14f)]
    [InlineData(0f, 0f)]
    public void One_frame_of_drag_turns_the_tower_by_the_clamped_pixels_times_the_speed(float dx, float yaw)
    {
        Press(500f);
        DragTo(500f + dx);
        Assert.Equal(yaw, Yaw, 3);
        Assert.True(Touch.isDown);
    }

    [Theory]
    [InlineData(-8f, 0.4f)]
    [InlineData(5f, 1f)]
    [InlineData(15f, 2f)]
    public void The_drag_sets_the_side_ray_length(float dx, float length)
    {
        Press(500f);
        DragTo(500f + dx);
        Assert.Equal(length, Touch.rightLeftLineDis, 4);
    }

    [Fact]
    public void A_paused_game_ignores_the_drag_and_measures_from_before_the_pause_when_it_resumes()
    {
        Press(500f);
        world.World.Time.TimeScale = 0f;
        DragTo(510f);
        Assert.Equal(0f, Yaw, 3);
        // The position must not follow the pointer while time stands still. The resumed drag to
        // 515 then counts 15 pixels, or -10.5 degrees; counted from 510 it would be -3.5.
        Assert.Equal(500f, Touch.LastPos.X);

        world.World.Time.TimeScale = 1f;
        DragTo(515f);
        Assert.Equal(-10.5f, Yaw, 3);
    }

    [Fact]
    public void The_first_action_runs_once_and_a_second_press_during_a_press_is_ignored()
    {
        int runs = 0;
        Touch.fristAction = () => runs++;
        Press(100f);
        Press(300f);
        // The press at 300 came before any release, so the first position stands.
        Assert.Equal(100f, Touch.LastPos.X);
        Touch.OnRelease(new PointerGesture());
        Press(200f);
        Assert.Equal(1, runs);
        // The action is cleared once it has run, which is why the press after the release does not
        // run it again.
        Assert.Null(Touch.fristAction);
    }

    [Fact]
    public void A_wall_on_the_ball_left_stops_rightward_turning_and_snaps_it_to_195_degrees_but_lets_the_tower_turn_left()
    {
        // A wall hanging under the tower root, just to the ball's left (-x).
        SceneObject wall = world.WallTemplate.Copy(world.Play.Transform);
        Vector3 ball = world.Ball.Transform.Position;
        wall.Transform.Position = ball + new Vector3(-0.3f, 0f, 0f);
        wall.Transform.Rotation = Euler.ToRotation(0f, 200f, 0f);
        // A kinematic body is not moved by gravity, so the ball stays beside the wall through the
        // frames below.
        world.Ball.m_Body.IsKinematic = true;

        Press(500f);
        DragTo(505f);
        Assert.False(Touch.canRight);
        Assert.True(Touch.canLeft);
        Assert.Equal(0f, Yaw, 3);
        // The wall's own angle goes from 200 to 195 while the tower's yaw stays 0.
        Assert.Equal(195f, wall.Transform.Angles.Y, 2);

        DragTo(495f);
        // The blocked drag still moved the start position to 505: 10 pixels back give 7 degrees,
        // where 5 pixels from 500 would give 3.5.
        Assert.Equal(7f, Yaw, 3);
    }

    [Fact]
    public void Holding_still_turns_nothing_and_a_release_ends_the_drag()
    {
        Press(500f);
        DragTo(500f);
        DragTo(500f);
        Assert.True(Touch.isDown);
        Assert.Equal(0f, Yaw);
        Touch.OnRelease(new PointerGesture());
        DragTo(540f);
        Assert.Equal(0f, Yaw);
    }

    [Fact]
    public void The_first_press_runs_the_hud_transition_once_and_reports_the_level_start()
    {
        Press(500f);
        Touch.OnRelease(new PointerGesture());
        Press(520f);

        // Two presses leave a single event, because the level start hangs on the first press.
        Assert.Equal(["levelstart 1"], world.Events);
        Assert.True(world.Hud.hidebtnSkin);
    }

    /// <summary>
    /// In the last case -30 is cut to -20, and -20 times -0.7 times 2 is 28. Scaling first and
    /// clamping afterwards would give 14.
    /// </summary>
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
        // On this side the snap raises the angle, from 150 to 160.
        Assert.Equal(160f, wall.Transform.Angles.Y, 2);

        DragTo(505f);
        Assert.Equal(-7f, Yaw, 3);
    }
}
