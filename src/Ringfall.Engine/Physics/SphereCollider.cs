/*
 * Answers closest-point, containment, ray and sphere-sweep queries for a ball from a cached world
 * centre and radius. The setters only store a value and call ShapeChanged; ComputeShape renews the
 * cached radius and PoseRenewed the cached centre. The queries read both without refreshing them,
 * so both must be current before a query runs.
 */
using System.Numerics;
using Ringfall.Engine.Maths;

namespace Ringfall.Engine.Physics;

/// <summary>A ball-shaped collider; its world radius is <see cref="Radius"/> times the largest axis of the lossy scale.</summary>
public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;
    private Vector3 center;

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            ShapeChanged();
        }
    }

    /// <summary>Centre in the object's own frame.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            ShapeChanged();
        }
    }

    internal Vector3 WorldCenter { get; private set; }

    internal float WorldRadius { get; private set; }

    /// <summary>Bodies read the centre straight after a sync, so a sphere never defers its pose.</summary>
    private protected override bool DefersPose => false;

    private protected override void ComputeShape(bool parametersChanged, out Vector3 localCentre, out Vector3 localHalf)
    {
        Vector3 scale = Pose.Scale;
        WorldRadius = MathF.Abs(radius) * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        localCentre = center * scale;
        localHalf = new Vector3(WorldRadius);
    }

    /// <summary>
    /// Uses the same scaled centre that ComputeShape hands out as localCentre, so the two must
    /// change together.
    /// </summary>
    private protected override void PoseRenewed() => WorldCenter = Pose.ToWorld(center * Pose.Scale);

    private protected override Vector3 ClosestPointOnShape(Vector3 worldPoint)
    {
        Vector3 d = worldPoint - WorldCenter;
        float length = d.Length();
        // The division is reached only when length exceeds the radius, so a point at the centre of
        // the ball never divides by zero.
        return length <= WorldRadius ? worldPoint : WorldCenter + (d * (WorldRadius / length));
    }

    private protected override bool ContainsPoint(Vector3 worldPoint) =>
        Vector3.Distance(worldPoint, WorldCenter) < WorldRadius - ContactTolerance;

    private protected override bool CastShape(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        normal = Vector3.Zero;
        if (!RayMath.EnterSphere(origin, direction, WorldCenter, WorldRadius, out distance) || distance > maxDistance)
        {
            return false;
        }

        // A negative entry lies behind the origin; it becomes a hit at the origin itself.
        distance = MathF.Max(distance, 0f);
        normal = Vector3.Normalize(origin + (direction * distance) - WorldCenter);
        return true;
    }

    private protected override bool SweepShape(Vector3 start, Vector3 motion, float radius, out float fraction, out Vector3 normal)
    {
        fraction = 0f;
        float reach = WorldRadius + radius;
        Vector3 offset = start - WorldCenter;
        float distance = offset.Length();
        // Coinciding centres give no direction to normalise, so up stands in.
        normal = distance > 1e-9f ? offset / distance : Axes.Up;
        if (distance <= reach + ContactTolerance)
        {
            // Already touching: only motion into the surface is a hit, at fraction 0, so a body
            // can slide along or leave.
            return Vector3.Dot(normal, motion) < 0f;
        }

        // The moving sphere shrinks to a point and this one grows to reach. Motion is not
        // normalised, so the result is a fraction of it: reach 2.5, start 5 away, motion 10
        // straight in gives 0.25.
        if (!RayMath.EnterSphere(start, motion, WorldCenter, reach, out fraction) || fraction > 1f)
        {
            return false;
        }

        normal = Vector3.Normalize(start + (motion * fraction) - WorldCenter);
        return true;
    }
}
