/*
 * Checks the rigid body itself: the kinematic switch, axis locks, gravity, mass, and what happens
 * when callbacks or parents move things between or during steps. The fixture supplies a floor and
 * a ball with a body and a contact log. The callback test is one long story, in which each stage
 * starts from the state and the contact counts left by the one before.
 */
using System.Numerics;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Physics;

namespace Ringfall.Engine.Tests.Physics;

public sealed class BodyTests
{
    [Fact]
    public void Kinematic_ball_stays_until_released_then_falls_and_lands()
    {
        var fixture = new PhysicsFixture();
        fixture.Box("floor", Vector3.Zero, new Vector3(4f, 0.1f, 4f));
        SceneObject ball = fixture.Ball(new Vector3(0f, 2f, 0f));
        RigidBody body = ball.Find<RigidBody>()!;
        body.IsKinematic = true;
        fixture.Step(10);
        Assert.Equal(2f, ball.Transform.Position.Y);

        // The release starts the fall: 1.7 down to the resting height of 0.3 takes about 0.6 s,
        // well within the 60 steps of 0.02 s.
        body.IsKinematic = false;
        fixture.Step(60);
        Assert.Equal(0.3f, ball.Transform.Position.Y, 1e-5f);
        Assert.Single(ball.Find<ContactLog>()!.Contacts);
    }

    [Fact]
    public void Locks_keep_x_and_z_and_gravity_follows_the_scene_setting()
    {
        var fixture = new PhysicsFixture();
        fixture.World.Physics.Gravity = new Vector3(0f, -5f, 0f);
        SceneObject ball = fixture.Ball(new Vector3(0.5f, 2f, 1f));
        RigidBody body = ball.Find<RigidBody>()!;
        body.Velocity = new Vector3(3f, 0f, 3f);
        fixture.Step();
        // Gravity makes the speed -0.1 after one step, which moves the ball 0.002 down; the
        // sideways speed of 3 is removed by the locks.
        Near.Equal(new Vector3(0.5f, 2f - (5f * 0.02f * 0.02f), 1f), ball.Transform.Position, 1e-6f);
        Near.Equal(new Vector3(0f, -0.1f, 0f), body.Velocity, 1e-6f);

        body.Mass = 2f;
        body.AddImpulse(new Vector3(0f, 1f, 0f));
        // An impulse of 1 on a mass of 2 adds 0.5 to the -0.1 already there.
        Assert.Equal(0.4f, body.Velocity.Y, 1e-6f);
    }

    [Fact]
    public void Callbacks_can_hop_teleport_destroy_and_deactivate()
    {
        var fixture = new PhysicsFixture();
        BoxCollider floor = fixture.Box("floor", Vector3.Zero, new Vector3(4f, 0.1f, 4f));
        ContactLog floorLog = floor.SceneObject.Add<ContactLog>();
        SceneObject ball = fixture.Ball(new Vector3(0f, 0.5f, 0f));
        RigidBody body = ball.Find<RigidBody>()!;
        ContactLog log = ball.Find<ContactLog>()!;

        // A hop: the next step leaves the floor upwards.
        log.OnContact = _ =>
        {
            body.Velocity = Vector3.Zero;
            body.AddImpulse(new Vector3(0f, 5f, 0f));
        };
        // The ball falls 0.2 in about ten steps and rises for the rest, to roughly 1.08, so the
        // height check below fails if the hop is lost.
        fixture.Step(20);
        Assert.Single(log.Contacts);
        Assert.True(ball.Transform.Position.Y > 0.8f);

        // A revive-like teleport while falling: no sweep from the old place, the body starts again from the new one.
        ball.Transform.Position += new Vector3(0f, 1.2f, 0f);
        body.Velocity = Vector3.Zero;
        fixture.Step();
        Assert.True(ball.Transform.Position.Y > 2f);

        // The ball deactivates itself on landing; the floor, still in play, is told of the contact all the same.
        log.OnContact = _ => ball.Switch(false);
        // Long enough for the ball to fall from above 2 and land, which switches it off.
        fixture.Step(100);
        Assert.Equal(2, log.Contacts.Count);
        Assert.Equal(2, floorLog.Contacts.Count);
        Assert.False(ball.IsLive);
        // A ball that is switched off must keep its height, even though physics steps on.
        float restedAt = ball.Transform.Position.Y;
        fixture.Step(5);
        Assert.Equal(restedAt, ball.Transform.Position.Y);

        // Active again on the floor it rests on: touching begins anew. The floor, destroyed by the ball's
        // callback, hears nothing more and stops colliding at once.
        log.OnContact = contact => contact.Other.SceneObject.Destroy();
        ball.Switch(true);
        // The ball's callback runs before the floor's log is told, which is why the ball counts 3
        // contacts and the floor still 2.
        fixture.Step();
        Assert.Equal(3, log.Contacts.Count);
        Assert.Equal(2, floorLog.Contacts.Count);
        Assert.False(floor.SceneObject.Exists);
        fixture.Step(20);
        // Falling below 0 proves that the floor no longer holds it: 20 steps from 0.3 end near
        // -0.5.
        Assert.True(ball.Transform.Position.Y < 0f);
    }

    [Fact]
    public void Parent_that_lifts_carries_the_ball_through_the_step()
    {
        var fixture = new PhysicsFixture();
        var platform = new SceneObject(fixture.World, "platform");
        fixture.Box("top", Vector3.Zero, new Vector3(2f, 0.1f, 2f), platform.Transform);
        SceneObject ball = fixture.Ball(new Vector3(0f, 0.3f, 0f));
        // As a child of the platform the ball is lifted with it, from 0.3 to 1.3. The floor rises
        // by the same amount, so the touch goes on and the count stays at one.
        ball.Transform.SetParent(platform.Transform);
        fixture.Step();
        platform.Transform.Position = new Vector3(0f, 1f, 0f);
        fixture.Step();
        Assert.Equal(1.3f, ball.Transform.Position.Y, 1e-5f);
        Assert.Single(ball.Find<ContactLog>()!.Contacts);
    }
}
