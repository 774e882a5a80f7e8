/*
 * Advances one sphere-shaped body by one time step against the colliders of the broad phase. Step
 * carries a local centre and velocity through PushOut, Sweep and TouchNear, and writes them back
 * to the transform and the body only at the end. All three read the shared list that Gather fills,
 * so Gather must run before them, and again when a push has changed the centre and velocity. Each
 * contact goes to the TouchPairs passed in, with the step number and the event list.
 */
using System.Numerics;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;

namespace Ringfall.Engine.Physics;

/// <summary>
/// Moves one dynamic body through a step: gravity, then out of any solid that moved into it (straight up or
/// down, whichever face is nearer), then a sweep of its sphere that stops exactly at the first solid, and last
/// the list of solids it touches within the skin.
/// </summary>
internal sealed class BodyMotion
{
    /// <summary>
    /// Both limits bound the work when solids crowd the sphere: a body wedged between two of them
    /// could otherwise be handed back and forth without end. Motion still left after the last sweep
    /// is dropped for that step.
    /// </summary>
    private const int MaxPushes = 4;
    private const int MaxSweeps = 4;

    private readonly BroadPhase broad;
    private readonly List<Collider> near = new(64);

    public BodyMotion(BroadPhase broad) => this.broad = broad;

    /// <summary>Moves the body; returns the sphere's centre before and after for the volume tests.</summary>
    public (Vector3 From, Vector3 To) Step(RigidBody body, SphereCollider sphere, Vector3 gravity, float dt, long step, TouchPairs touches, List<PhysicsEvent> events)
    {
        Vector3 v = body.Velocity;
        if (body.FallsUnderGravity)
        {
            v += gravity * dt;
        }

        v = body.Constrain(v);
        // The radius and centre below are world values, so the collider's pose is brought up to
        // date before they are read.
        sphere.SyncPose();
        float r = sphere.WorldRadius;
        Vector3 from = sphere.WorldCenter;
        Vector3 centre = from;
        Transform owner = body.Transform;

        Gather(centre, v * dt, r);
        if (PushOut(ref centre, ref v, body, sphere, owner, r, step, touches, events))
        {
            // Overlapping empties the list before filling it, so this replaces the first selection
            // with one for the new height and velocity.
            Gather(centre, v * dt, r);
        }

        Sweep(ref centre, ref v, body, sphere, owner, r, dt, step, touches, events);
        TouchNear(centre, sphere, owner, r, step, touches, events);
        near.Clear(); // the scene lives longer than a level: the list must not keep an unloaded level's colliders

        Vector3 to = centre;
        if (to != from)
        {
            // Added as an offset because the sphere's centre need not be at the transform's
            // origin. A body that did not move skips the write, since setting a position raises
            // the change stamp even when the value is the same.
            owner.Position += to - from;
        }

        body.Velocity = v;
        return (from, to);
    }

    private void Gather(Vector3 centre, Vector3 motion, float r)
    {
        // The band covers the start and end heights of the motion, whichever is higher, widened by
        // the radius and the skin so that TouchNear also finds solids the sphere is only close to.
        float low = MathF.Min(centre.Y, centre.Y + motion.Y) - r - PhysicsScene.Skin;
        float high = MathF.Max(centre.Y, centre.Y + motion.Y) + r + PhysicsScene.Skin;
        broad.Overlapping(low, high, near);
    }

    /// <summary>
    /// Volumes never block; the caller tests them with the path that Step returns. The body's own
    /// colliders, on its object or below it, are left out so that it cannot collide with itself.
    /// </summary>
    private bool Solid(Collider c, Transform owner) => !c.IsVolume && !c.IsInert && !IsPartOf(c, owner);

    private bool PushOut(ref Vector3 centre, ref Vector3 v, RigidBody body, SphereCollider sphere, Transform owner, float r, long step, TouchPairs touches, List<PhysicsEvent> events)
    {
        bool pushed = false;
        for (int round = 0; round < MaxPushes; round++)
        {
            Collider? deepest = null;
            // Starting below the full radius means that a sphere merely resting on a surface,
            // within the tolerance, is not pushed.
            float deepestDistance = r - Collider.ContactTolerance;
            foreach (Collider c in near)
            {
                if (Solid(c, owner) && BoundsNear(c, centre, r))
                {
                    float d = Vector3.Distance(centre, c.ClosestPointCurrent(centre));
                    if (d < deepestDistance)
                    {
                        deepest = c;
                        deepestDistance = d;
                    }
                }
            }

            if (deepest is null)
            {
                break;
            }

            // Only the height changes. The next round measures every solid again from the new
            // centre, as leaving one may enter another.
            centre.Y = VerticalExit(deepest, centre, r, out Vector3 normal);
            v = RemoveInto(v, normal, body);
            touches.Touch(sphere, deepest, deepest.ClosestPointCurrent(centre), normal, step, events);
            pushed = true;
        }

        return pushed;
    }

    /// <summary>The centre height just clear of <paramref name="c"/> above or below, whichever is nearer.</summary>
    private static float VerticalExit(Collider c, Vector3 centre, float r, out Vector3 normal)
    {
        // Each sweep starts one unit clear of the bounds and ends one unit clear on the other
        // side. For a box from height 0 to 2 and r = 0.5, span is 5 and above starts at 3.5; a hit
        // at fraction 0.2 gives top = 2.5, the box top plus the radius.
        float span = c.BoundsMax.Y - c.BoundsMin.Y + (2f * r) + 2f;
        var above = new Vector3(centre.X, c.BoundsMax.Y + r + 1f, centre.Z);
        var below = new Vector3(centre.X, c.BoundsMin.Y - r - 1f, centre.Z);
        bool up = c.SweepSphere(above, new Vector3(0f, -span, 0f), r, out float downFraction, out _);
        bool down = c.SweepSphere(below, new Vector3(0f, span, 0f), r, out float upFraction, out _);
        float top = above.Y - (span * downFraction);
        float bottom = below.Y + (span * upFraction);
        // A tie goes up. When neither sweep hits, the height is returned unchanged.
        bool goUp = up && (!down || top - centre.Y <= centre.Y - bottom);
        normal = goUp ? Axes.Up : Axes.Down;
        return goUp ? top : down ? bottom : centre.Y;
    }

    private void Sweep(ref Vector3 centre, ref Vector3 v, RigidBody body, SphereCollider sphere, Transform owner, float r, float dt, long step, TouchPairs touches, List<PhysicsEvent> events)
    {
        // The share of the step still to be travelled: a hit at fraction 0.25 leaves 0.75, and a
        // second at 0.5 of that leaves 0.375.
        float remaining = 1f;
        for (int round = 0; round < MaxSweeps && remaining > 0f; round++)
        {
            Vector3 motion = v * (dt * remaining);
            if (motion.LengthSquared() < 1e-20f)
            {
                return;
            }

            Collider? first = null;
            float firstFraction = 1f;
            Vector3 firstNormal = Vector3.Zero;
            foreach (Collider c in near)
            {
                // The cheap bounds test comes before the exact sweep. Of two solids hit at the
                // same fraction, the later in the list wins.
                if (Solid(c, owner) && BoundsReach(c, centre, motion, r) &&
                    c.SweepSphere(centre, motion, r, out float fraction, out Vector3 normal) && fraction <= firstFraction)
                {
                    first = c;
                    firstFraction = fraction;
                    firstNormal = normal;
                }
            }

            if (first is null)
            {
                centre += motion;
                return;
            }

            centre += motion * firstFraction;
            v = RemoveInto(v, firstNormal, body);
            touches.Touch(sphere, first, first.ClosestPointCurrent(centre), firstNormal, step, events);
            remaining *= 1f - firstFraction;
        }
    }

    private void TouchNear(Vector3 centre, SphereCollider sphere, Transform owner, float r, long step, TouchPairs touches, List<PhysicsEvent> events)
    {
        foreach (Collider c in near)
        {
            if (!Solid(c, owner) || !BoundsNear(c, centre, r + PhysicsScene.Skin))
            {
                continue;
            }

            Vector3 q = c.ClosestPointCurrent(centre);
            float d = Vector3.Distance(centre, q);
            if (d <= r + PhysicsScene.Skin)
            {
                // The normal points from the solid to the sphere. With the centre on the closest
                // point there is no direction to divide out, so up is used.
                touches.Touch(sphere, c, q, d > 1e-9f ? (centre - q) / d : Axes.Up, step, events);
            }
        }
    }

    /// <summary>Takes away the part of the velocity that drives into the surface, within the body's free axes.</summary>
    private static Vector3 RemoveInto(Vector3 v, Vector3 normal, RigidBody body)
    {
        // Constraining can shorten the normal, hence the division by its squared length. With n =
        // (0, 0.8, 0) and v = (0, -5, 0), into is -4 and -4 / 0.64 = -6.25, so v ends at zero.
        // Velocity along or away from the surface is kept, as is all of it when the normal has no
        // free part.
        Vector3 n = body.Constrain(normal);
        float lengthSquared = n.LengthSquared();
        float into = Vector3.Dot(v, n);
        return lengthSquared < 1e-12f || into >= 0f ? v : v - (n * (into / lengthSquared));
    }

    internal static bool IsPartOf(Collider c, Transform owner)
    {
        for (Transform? t = c.Transform; t is not null; t = t.Parent)
        {
            if (ReferenceEquals(t, owner))
            {
                return true;
            }
        }

        return false;
    }

    internal static bool BoundsNear(Collider c, Vector3 p, float reach) =>
        p.X >= c.BoundsMin.X - reach && p.X <= c.BoundsMax.X + reach &&
        p.Y >= c.BoundsMin.Y - reach && p.Y <= c.BoundsMax.Y + reach &&
        p.Z >= c.BoundsMin.Z - reach && p.Z <= c.BoundsMax.Z + reach;

    private static bool BoundsReach(Collider c, Vector3 start, Vector3 motion, float r)
    {
        // One box around the whole swept path, so a solid passed midway is not missed by looking
        // at the ends alone.
        Vector3 low = Vector3.Min(start, start + motion) - new Vector3(r + PhysicsScene.Skin);
        Vector3 high = Vector3.Max(start, start + motion) + new Vector3(r + PhysicsScene.Skin);
        return low.X <= c.BoundsMax.X && high.X >= c.BoundsMin.X &&
               low.Y <= c.BoundsMax.Y && high.Y >= c.BoundsMin.Y &&
               low.Z <= c.BoundsMax.Z && high.Z >= c.BoundsMin.Z;
    }
}
