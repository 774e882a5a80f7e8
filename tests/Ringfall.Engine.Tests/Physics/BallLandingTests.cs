/*
 * Checks how a falling ball meets flat parts: it stops exactly on the surface, reports each
 * touched part once and is pushed up by a part that rises into it. The fixture builds the slabs
 * and the ball and advances physics step by step; a contact log on the ball gathers what was
 * reported. The tests step until the first contact, then compare heights, normals and counts.
 */
using System.Numerics;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Physics;

namespace Ringfall.Engine.Tests.Physics;

public sealed class BallLandingTests
{
    private const float Radius = 0.25f;

    /// <summary>
    /// Both shapes are tried from rest and at 20 u/s downwards, where one step of 0.02 s covers
    /// 0.4, four times the thickness of the box.
    /// </summary>
    public static TheoryData<string, float> Slabs => new()
    {
        { "sector", 0f },
        { "sector", -20f },
        { "box", 0f },
        { "box", -20f },
    };

    private static void Slab(PhysicsFixture fixture, string kind)
    {
        if (kind == "sector")
        {
            // The sector spans -30° to 30° round +z, so the ball at z = 1.2 comes down well inside
            // its edges, with the top face at 0.05 as for the box.
            fixture.Sector("slab", 0.5f, 2f, -30f, 30f, 0.05f);
        }
        else
        {
            fixture.Box("slab", Vector3.Zero, new Vector3(4f, 0.1f, 4f));
        }
    }

    [Theory]
    [MemberData(nameof(Slabs))]
    public void Ball_stops_exactly_on_a_thin_slab_and_hops_to_the_same_apex(string kind, float startSpeed)
    {
        var fixture = new PhysicsFixture();
        Slab(fixture, kind);
        SceneObject ball = fixture.Ball(new Vector3(0f, 3f, 1.2f), Radius);
        RigidBody body = ball.Find<RigidBody>()!;
        body.Velocity = new Vector3(0f, startSpeed, 0f);
        ContactLog log = ball.Find<ContactLog>()!;

        // The limit ends the loop when no contact comes; the assert after it then fails.
        for (int i = 0; i < 200 && log.Contacts.Count == 0; i++)
        {
            fixture.Step();
        }

        Assert.Single(log.Contacts);
        Assert.Equal(0.05f + Radius, ball.Transform.Position.Y, 1e-5f);
        Assert.Equal(1.2f, ball.Transform.Position.Z, 1e-6f);
        Near.Equal(Axes.Up, log.Contacts[0].Normal);
        Assert.Equal(0.05f, log.Contacts[0].Point.Y, 1e-5f);

        // Clears what is left of the fall, so the impulse alone sets the speed of the hop.
        body.Velocity = Vector3.Zero;
        body.AddImpulse(new Vector3(0f, 5f, 0f));
        float apex = float.MinValue;
        for (int i = 0; i < 60; i++)
        {
            fixture.Step();
            apex = MathF.Max(apex, ball.Transform.Position.Y);
        }

        // 5 u/s up with semi-implicit Euler at 0.02 s: the apex is a fixed sum, whatever the ball fell at.
        float expected = 0.3f;
        float v = 5f;
        float best = expected;
        for (int i = 0; i < 60; i++)
        {
            // Speed changes before position: the first step gives 4.8038 u/s and a rise of about
            // 0.096. Speed stays positive for 25 steps, so the apex is near 1.52.
            v -= 9.81f * 0.02f;
            expected += v * 0.02f;
            best = MathF.Max(best, expected);
        }

        Assert.Equal(best, apex, 1e-4f);
        // The landing after the hop is the second contact; lying still for the remaining steps
        // adds none.
        Assert.Equal(2, log.Contacts.Count);
        Assert.Equal(0.3f, ball.Transform.Position.Y, 1e-5f);
    }

    [Fact]
    public void Two_parts_touched_in_one_step_give_two_contacts_with_that_step()
    {
        var fixture = new PhysicsFixture();
        // The two sectors meet at 0°, right under the ball at x = 0, so it touches both in the
        // same step.
        SectorCollider left = fixture.Sector("left", 0.5f, 2f, -36f, 0f, 0.05f);
        SectorCollider right = fixture.Sector("right", 0.5f, 2f, 0f, 36f, 0.05f, tag: "HopPlatform");
        SceneObject ball = fixture.Ball(new Vector3(0f, 1f, 1.2f), Radius);
        ContactLog log = ball.Find<ContactLog>()!;
        ContactLog leftLog = left.SceneObject.Add<ContactLog>();

        for (int i = 0; i < 100 && log.Contacts.Count == 0; i++)
        {
            fixture.Step();
        }

        Assert.Equal(2, log.Contacts.Count);
        Assert.Equal(log.Contacts[0].Step, log.Contacts[1].Step);
        Assert.Equal(fixture.World.Physics.StepCount, log.Contacts[0].Step);
        // Sorted by name, so the test does not depend on which part is reported first.
        Assert.Equal([left, right], log.Contacts.Select(c => c.Other).OrderBy(c => c.SceneObject.Name));
        Contact seenByPart = Assert.Single(leftLog.Contacts);
        Assert.Same(ball.Find<SphereCollider>(), seenByPart.Other);
        // Each side gets the normal from its own view: up for the ball, down for the part.
        Near.Equal(Axes.Down, seenByPart.Normal);

        fixture.Step(5);
        Assert.Equal(2, log.Contacts.Count);
    }

    [Fact]
    public void A_part_lifted_into_a_resting_ball_pushes_it_up_and_reports_once()
    {
        var fixture = new PhysicsFixture();
        var tower = new SceneObject(fixture.World, "tower");
        fixture.Sector("ring", 0.5f, 2f, 0f, 360f, 0.05f, tower.Transform);
        SceneObject ball = fixture.Ball(new Vector3(0f, 0.3f, 1.2f), Radius);
        ContactLog log = ball.Find<ContactLog>()!;
        fixture.Step();
        Assert.Single(log.Contacts);

        tower.Transform.Position = new Vector3(0f, 0.1f, 0f);
        fixture.Step();
        Assert.Equal(0.4f, ball.Transform.Position.Y, 1e-5f);
        // The lift of 0.1 raises the ball from 0.3 to 0.4, but the touch was not broken, so no
        // second contact is reported.
        Assert.Single(log.Contacts);
        Assert.Equal(0f, ball.Find<RigidBody>()!.Velocity.Y);
    }
}
