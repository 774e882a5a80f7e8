/*
 * Checks the button, the flying debris part and the spinner one at a time, on a bare world with no
 * scene loaded. Each test adds the component to a new object, triggers it or steps frames itself,
 * and reads the result from the transform. xUnit makes a new instance of the class for each test,
 * so the world is not shared.
 */
using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Randomness;
using Ringfall.Engine.Timing;
using Ringfall.Game.Play;

namespace Ringfall.Game.Tests.Play;

public sealed class RingPartsTests
{
    private readonly World world = new(new ManualClock());

    [Fact]
    public void A_button_runs_its_action_once_and_stays_flat()
    {
        var button = new SceneObject(world, "button").Add<AnNuiObj>();
        int presses = 0;
        button.Init(() => presses++);

        button.OnCollision();
        button.OnCollision();

        Assert.Equal(1, presses);
        // The first hit clears the handler, which leaves the second hit nothing to run.
        Assert.Null(button.handler);
        Assert.Equal(new Vector3(1f, 0.3f, 1f), button.Transform.LocalScale);
    }

    [Fact]
    public void A_button_without_an_action_still_flattens()
    {
        var button = new SceneObject(world, "button").Add<AnNuiObj>();
        button.Init(() => { });
        button.handler = null;

        button.OnCollision();

        Assert.True(button.collision);
        Assert.Equal(new Vector3(1f, 0.3f, 1f), button.Transform.LocalScale);
    }

    [Fact]
    public void A_flying_part_goes_out_then_drops_and_is_gone_after_4_2_seconds()
    {
        var part = new SceneObject(world, "part");
        part.Transform.Rotation = Quaternion.CreateFromAxisAngle(Axes.Up, MathF.PI / 2f);
        part.Add<PlatformMove>();

        world.RunFrame(0.1f);
        // Out along its own forward and up: its forward is world +x after the quarter turn.
        Vector3 afterOut = part.Transform.Position;
        Assert.Equal(0.5f, afterOut.X, 3);
        Assert.Equal(0.35f, afterOut.Y, 3);

        // With the first frame this makes 41 frames, or 4.1 s, just short of the end. Two more
        // reach 4.3 s, so rounding in the summed steps cannot matter.
        for (int i = 0; i < 40; i++)
        {
            world.RunFrame(0.1f);
        }

        Assert.True(part.Alive());
        Assert.True(part.Transform.Position.Y < afterOut.Y);
        world.RunFrame(0.1f);
        world.RunFrame(0.1f);
        Assert.False(part.Alive());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_spinner_turns_at_its_speed_one_way_or_the_other(int seed)
    {
        world.Random.Reseed(seed);
        var spinner = new SceneObject(world, "spinner").Add<RotateObj>();

        world.RunFrame(0.1f); // five physics steps of 0.02 s: 18 degrees

        float yaw = spinner.Transform.LocalAngles.Y;
        // A turn of 180 degrees a second for 0.1 s gives 18; the other direction reads as 360 - 18
        // = 342.
        Assert.True(MathF.Abs(yaw - 18f) < 0.01f || MathF.Abs(yaw - 342f) < 0.01f, $"yaw {yaw}");
        Assert.Equal(180f, MathF.Abs(spinner.speed));
    }

    [Fact]
    public void The_spin_direction_is_an_even_draw()
    {
        int negative = 0;
        world.Random.Reseed(7);
        for (int i = 0; i < 400; i++)
        {
            var spinner = new SceneObject(world, "spinner").Add<RotateObj>();
            // The spinner has its speed only after its first frame.
            world.RunFrame(0f);
            negative += spinner.speed < 0f ? 1 : 0;
        }

        // An even draw gives about 200 with a standard deviation of 10, so the bounds lie five
        // deviations out.
        Assert.InRange(negative, 150, 250);
    }
}
