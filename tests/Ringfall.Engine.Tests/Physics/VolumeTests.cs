/*
 * Checks when volumes report a ball entering and leaving, and that they leave its motion alone.
 * Each test sets up a volume and a ball, runs physics steps, and reads the text lines that
 * ContactLog gathered. The hard cases are those where ball and volume overlap only partway through
 * a step, so a check at the end of each step would miss them.
 */
using System.Numerics;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Physics;

namespace Ringfall.Engine.Tests.Physics;

public sealed class VolumeTests
{
    [Theory]
    [InlineData(14f, 12)] // the fastest drag: several steps inside the spike
    [InlineData(90f, 2)] // so fast the spike passes the ball within one step
    public void Volume_swept_into_a_resting_ball_by_a_turning_parent_enters_and_exits_once(float degreesPerStep, int steps)
    {
        var fixture = new PhysicsFixture();
        var tower = new SceneObject(fixture.World, "tower");
        fixture.Sector("ring", 0.5f, 2f, 0f, 360f, 0.05f, tower.Transform);
        var spike = new SceneObject("spike", tower.Transform) { Tag = "ZhangAi" };
        // Starts 45° before the ball on the same circle, clear of it. Steps of 90° carry it from
        // -45° to 45°, apart from the ball at both ends and through it between them.
        spike.Transform.LocalPosition = new Vector3(1.2f * MathF.Sin(-0.25f * MathF.PI), 0.3f, 1.2f * MathF.Cos(-0.25f * MathF.PI));
        spike.Add<BoxCollider>().Size = new Vector3(0.2f, 0.2f, 0.2f);
        spike.Find<BoxCollider>()!.IsVolume = true;
        ContactLog spikeLog = spike.Add<ContactLog>();
        SceneObject ball = fixture.Ball(new Vector3(0f, 0.3f, 1.2f));
        ContactLog log = ball.Find<ContactLog>()!;
        // Settles the ball on the ring, where it already touches at 0.05 + 0.25 = 0.3, and shows
        // that nothing is entered before the turning starts.
        fixture.Step();
        Assert.Empty(log.Volumes);

        for (int i = 0; i < steps; i++)
        {
            tower.Transform.RotateLocal(Axes.Up, degreesPerStep);
            fixture.Step();
        }

        Assert.Equal(["enter spike", "exit spike"], log.Volumes);
        Assert.Equal(["enter ball", "exit ball"], spikeLog.Volumes);
        Assert.Equal(0.3f, ball.Transform.Position.Y, 1e-5f);
        // The only contact is the ring's: the spike adds none, and the ring turning under the ball
        // does not count as a new landing.
        Assert.Single(log.Contacts);
    }

    [Fact]
    public void Falling_ball_passing_a_coin_within_one_step_still_enters_it()
    {
        var fixture = new PhysicsFixture();
        var coin = new SceneObject(fixture.World, "coin") { Tag = "Coins" };
        coin.Transform.Position = new Vector3(0f, 1f, 1.2f);
        SphereCollider volume = coin.Add<SphereCollider>();
        volume.Radius = 0.05f;
        volume.IsVolume = true;
        SceneObject ball = fixture.Ball(new Vector3(0f, 1.4f, 1.2f), 0.1f);
        // At 40 a second, one step of 0.02 covers 0.8, from 1.4 to just under 0.6. The ball is
        // wholly above the coin before the step and wholly below it after.
        ball.Find<RigidBody>()!.Velocity = new Vector3(0f, -40f, 0f);
        ContactLog log = ball.Find<ContactLog>()!;

        fixture.Step();
        Assert.True(ball.Transform.Position.Y < 0.7f);
        // The exit is not reported in the same step as the entry but in the next one.
        Assert.Equal(["enter coin"], log.Volumes);
        fixture.Step();
        Assert.Equal(["enter coin", "exit coin"], log.Volumes);
    }

    [Fact]
    public void Volume_never_changes_the_motion_and_a_destroyed_one_reports_no_exit()
    {
        var fixture = new PhysicsFixture();
        BoxCollider zone = fixture.Box("zone", new Vector3(0f, 0.5f, 1.2f), new Vector3(1f, 1f, 1f));
        zone.IsVolume = true;
        SceneObject ball = fixture.Ball(new Vector3(0f, 0.5f, 1.2f));
        ContactLog log = ball.Find<ContactLog>()!;
        RigidBody body = ball.Find<RigidBody>()!;
        fixture.Step();
        Assert.Equal(["enter zone"], log.Volumes);
        // Exactly one step of gravity from rest, although the ball starts in the middle of the
        // zone.
        Assert.Equal(-9.81f * 0.02f, body.Velocity.Y, 1e-6f);

        // Destroyed with the ball still inside. The three steps give a late exit time to appear,
        // and none may.
        zone.SceneObject.Destroy();
        fixture.Step(3);
        Assert.Equal(["enter zone"], log.Volumes);
    }
}
