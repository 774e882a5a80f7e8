/*
 * Compares SweepSphere with a slow but simple reference for seven placements of sectors, boxes and
 * spheres, in free and in vertical motion. Place builds the collider, then the test draws 80
 * starts and motions from a seeded generator and lets March find the first contact by sampling
 * DistanceTo. The sweep must agree with the march on hit or miss and on distance, and must return
 * a normal that faces the motion. Motions that graze the surface are let through, as the two
 * methods may differ there.
 */
using System.Numerics;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Physics;

namespace Ringfall.Engine.Tests.Physics;

/// <summary>A moving sphere's first contact, checked against marching the exact distance in small steps.</summary>
public sealed class SweepTests
{
    private const float Radius = 0.2f;

    public static TheoryData<string, bool> Cases => new()
    {
        { "narrow", true }, { "narrow", false },
        { "across zero", true }, { "across zero", false },
        { "wide", true }, { "wide", false },
        { "full ring", true }, { "full ring", false },
        { "box", true }, { "box", false },
        { "sphere", true }, { "sphere", false },
    };

    /// <summary>
    /// Builds the shape off the origin and rotated, so a sweep that mixes up world and local space
    /// gives wrong distances. A sector is turned only about the up axis, while the box is tilted on
    /// all three. Names without a case of their own end up as the full ring.
    /// </summary>
    private static Collider Place(PhysicsFixture fixture, string shape)
    {
        var holder = new SceneObject(fixture.World, shape);
        holder.Transform.Position = new Vector3(0.3f, -0.2f, 0.1f);
        holder.Transform.Rotation = Euler.ToRotation(0f, 37f, 0f);
        switch (shape)
        {
            case "box":
                holder.Transform.Rotation = Euler.ToRotation(20f, 37f, 10f);
                BoxCollider box = holder.Add<BoxCollider>();
                box.Size = new Vector3(1.2f, 0.3f, 0.7f);
                box.Center = new Vector3(0.1f, 0f, -0.2f);
                return box;
            case "sphere":
                SphereCollider ball = holder.Add<SphereCollider>();
                ball.Radius = 0.6f;
                return ball;
            default:
                SectorCollider sector = holder.Add<SectorCollider>();
                (sector.InnerRadius, sector.OuterRadius, sector.StartAngle, sector.EndAngle) = shape switch
                {
                    "narrow" => (1f, 2f, 10f, 25f),
                    "across zero" => (0.6f, 1.8f, -40f, 30f),
                    "wide" => (0.5f, 1.5f, 20f, 290f),
                    _ => (0.8f, 1.6f, 0f, 360f),
                };
                sector.HalfThickness = 0.05f;
                return sector;
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void First_contact_matches_marching(string shape, bool vertical)
    {
        var fixture = new PhysicsFixture();
        Collider collider = Place(fixture, shape);
        // The seed comes from the name's length, as string hash codes differ from run to run.
        // "box" gives 93, or 94 when vertical, so a failing case repeats exactly.
        var random = new Random(shape.Length * 31 + (vertical ? 1 : 0));
        int hits = 0;
        for (int i = 0; i < 80; i++)
        {
            Vector3 start = Random3(random, 2.2f, 0.8f) + new Vector3(0.3f, -0.2f, 0.1f);
            if (vertical)
            {
                // Over or under the shape, or just beside it, so that a fall or a rise can meet it.
                Vector3 over = collider.NearestPoint(Random3(random, 2f, 0f)) + (Random3(random, 0.3f, 0f) * (i % 2));
                // The shape sits at height -0.2, and the start moves 0.5 further from that height
                // on its own side: 0.1 becomes 0.6, and -0.5 becomes -1.0.
                start = new Vector3(over.X, start.Y + (MathF.Sign(start.Y + 0.2f) * 0.5f), over.Z);
            }

            // Starts that overlap or almost touch are dropped, because a first contact needs a
            // sphere that begins clear of the shape.
            if (collider.DistanceTo(start) < Radius + 0.01f)
            {
                continue;
            }

            // The remainder of i sets how far the aim strays from the surface point: not at all,
            // up to 0.1 or up to 0.2 on each axis. This mixes direct hits with near misses.
            Vector3 target = collider.NearestPoint(Random3(random, 2f, 0.3f)) + (Random3(random, 0.1f, 0.1f) * (i % 3));
            // The factor 1.5 carries the path half its length beyond the target, so contact does
            // not depend on the very end of the motion.
            Vector3 motion = vertical ? new Vector3(0f, target.Y - start.Y, 0f) * 1.5f : (target - start) * 1.5f;
            float length = motion.Length();
            float marched = March(collider, start, motion, Radius);
            bool hit = collider.SweepSphere(start, motion, Radius, out float fraction, out Vector3 normal);
            if (float.IsPositiveInfinity(marched))
            {
                // The march can step over a contact close to the end of the path, so a hit in the
                // last 2e-3 is accepted and an earlier one is not.
                Assert.False(hit && fraction * length < length - 2e-3f, $"{shape}: {start} + {motion} hit at {fraction * length}, the march found nothing");
                continue;
            }

            hits++;
            Vector3 touching = start + (motion * (marched / length));
            // The cosine between the outward direction at the contact and the travel direction: -1
            // is head-on, 0 slides along the surface.
            float approach = Vector3.Dot(Vector3.Normalize(touching - collider.NearestPoint(touching)), motion / length);
            if (!hit && approach > -0.02f)
            {
                continue; // skims the surface at about a degree: the general sweep may call that a miss
            }

            Assert.True(hit, $"{shape}: {start} + {motion} missed, the march touched at {marched}");
            // The sweep returns a fraction of the motion and the march a distance, hence the
            // multiplication. The march reports up to one step of 5e-4 late, which the tolerance
            // of 2e-3 covers.
            Assert.True(MathF.Abs((fraction * length) - marched) < 2e-3f, $"{shape}: {start} + {motion} at {fraction * length}, march {marched}");
            Vector3 centre = start + (motion * fraction);
            Assert.Equal(Radius, collider.DistanceTo(centre), 1e-4f);
            Assert.True(Vector3.Dot(normal, motion) < 0f, $"{shape}: normal {normal} does not oppose the motion {motion}");
        }

        // Guards against a run that passes because almost nothing was hit.
        Assert.True(hits >= 10, $"{shape}: only {hits} sweeps touched");
    }

    /// <summary>
    /// Returns the distance travelled, not a fraction, at the first sample within the radius, or
    /// infinity if none is. A touch shorter than one step can fall between two samples.
    /// </summary>
    private static float March(Collider collider, Vector3 start, Vector3 motion, float radius)
    {
        float length = motion.Length();
        Vector3 d = motion / length;
        for (float t = 0f; t <= length; t += 5e-4f)
        {
            if (collider.DistanceTo(start + (d * t)) <= radius)
            {
                return t;
            }
        }

        return float.PositiveInfinity;
    }

    /// <summary>
    /// Draws x, y and z in that order, x and z within ±flat and y within ±up. An extra draw
    /// anywhere shifts all later random cases of that run.
    /// </summary>
    private static Vector3 Random3(Random random, float flat, float up) =>
        new((float)((random.NextDouble() * 2) - 1) * flat, (float)((random.NextDouble() * 2) - 1) * up, (float)((random.NextDouble() * 2) - 1) * flat);
}
