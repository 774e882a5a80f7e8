/*
 * Answers closest-point, containment, ray and sphere-sweep queries for a rotated box by carrying
 * them into the box's own axes and turning the results back to world space. ComputeShape has to
 * run before the queries, which read the centre and half extents it stores. Setting Center or Size
 * only reports a shape change.
 */
using System.Numerics;

namespace Ringfall.Engine.Physics;

/// <summary>An oriented box; <see cref="Size"/> is scaled per axis by the lossy scale.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 center;
    private Vector3 size = Vector3.One;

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

    /// <summary>Full edge lengths in the object's own frame.</summary>
    public Vector3 Size
    {
        get => size;
        set
        {
            size = value;
            ShapeChanged();
        }
    }

    internal Vector3 LocalCenter { get; private set; }

    internal Vector3 Half { get; private set; }

    /// <summary>
    /// Scale goes into the centre and half extents here, so box-space lengths compare directly with
    /// world radii. Abs keeps the half extents from going negative, which clamping relies on: size
    /// 2 at scale -3 gives 3.
    /// </summary>
    private protected override void ComputeShape(bool parametersChanged, out Vector3 localCentre, out Vector3 localHalf)
    {
        LocalCenter = center * Pose.Scale;
        Half = Vector3.Abs(size * Pose.Scale) * 0.5f;
        localCentre = LocalCenter;
        localHalf = Half;
    }

    internal Vector3 ToBox(Vector3 world) => Pose.ToLocal(world) - LocalCenter;

    private protected override Vector3 ClosestPointOnShape(Vector3 worldPoint) =>
        Pose.ToWorld(LocalCenter + Vector3.Clamp(ToBox(worldPoint), -Half, Half));

    private protected override bool ContainsPoint(Vector3 worldPoint)
    {
        Vector3 l = Vector3.Abs(ToBox(worldPoint));
        // Shrunk by the tolerance, so a point on the surface does not count as inside.
        Vector3 inner = Half - new Vector3(ContactTolerance);
        return l.X < inner.X && l.Y < inner.Y && l.Z < inner.Z;
    }

    private protected override bool CastShape(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        normal = Vector3.Zero;
        Vector3 o = ToBox(origin);
        Vector3 d = Pose.DirectionToLocal(direction);
        // An entry no farther than the tolerance behind the origin counts as distance 0; beyond
        // that the ray began inside the box and misses.
        if (!RayMath.Slabs(o, d, Half, out float enter, out _, out int axis, out float sign) || axis < 0 || enter < -ContactTolerance)
        {
            distance = 0f;
            return false;
        }

        distance = MathF.Max(enter, 0f);
        if (distance > maxDistance)
        {
            return false;
        }

        var local = Vector3.Zero;
        local[axis] = sign;
        normal = Pose.DirectionToWorld(local);
        return true;
    }

    private protected override bool SweepShape(Vector3 start, Vector3 motion, float radius, out float fraction, out Vector3 normal)
    {
        Vector3 o = ToBox(start);
        Vector3 d = Pose.DirectionToLocal(motion);
        Vector3 offset = o - Vector3.Clamp(o, -Half, Half);
        float distance = offset.Length();
        fraction = 0f;
        normal = Vector3.Zero;
        // Already touching: this is a hit at fraction 0 only when moving inwards, so a sphere can
        // slide along a face or leave it.
        if (distance <= radius + ContactTolerance)
        {
            Vector3 n = distance > 1e-9f ? offset / distance : -Vector3.Normalize(d);
            normal = Pose.DirectionToWorld(n);
            return Vector3.Dot(n, d) < 0f;
        }

        if (!RoundedBoxSweep.Enter(o, d, Half, radius, out fraction))
        {
            return false;
        }

        // With half extents 1, radius 0.5, a start 3 above the centre and motion 2 down, fraction
        // 0.75 puts p at 1.5; the nearest box point is at 1, so the normal is up. Near an edge it
        // slants.
        Vector3 p = o + (d * fraction);
        normal = Pose.DirectionToWorld(Vector3.Normalize(p - Vector3.Clamp(p, -Half, Half)));
        return true;
    }
}
