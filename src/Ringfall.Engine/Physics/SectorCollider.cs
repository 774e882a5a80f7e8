using System.Numerics;

namespace Ringfall.Engine.Physics;

/// <summary>
/// A slice of a flat ring centred on the object's origin: radii about its y axis, angles in degrees from its +z
/// towards its +x, a full ring when the end is 360° or more past the start. Scale: the radii grow with the lossy
/// scale's x, the thickness with its y (ring parts are scaled evenly in the plane).
/// </summary>
public sealed class SectorCollider : Collider
{
    private float innerRadius;
    private float outerRadius = 1f;
    private float startAngle;
    private float endAngle = 90f;
    private float halfThickness = 0.05f;

    public float InnerRadius { get => innerRadius; set => Set(ref innerRadius, value); }

    public float OuterRadius { get => outerRadius; set => Set(ref outerRadius, value); }

    public float StartAngle { get => startAngle; set => Set(ref startAngle, value); }

    public float EndAngle { get => endAngle; set => Set(ref endAngle, value); }

    public float HalfThickness { get => halfThickness; set => Set(ref halfThickness, value); }

    internal SectorShape Shape { get; private set; }

    private protected override void ComputeShape(bool parametersChanged, out Vector3 localCentre, out Vector3 localHalf)
    {
        float radial = Pose.Scale.X;
        Shape = new SectorShape(innerRadius * radial, outerRadius * radial, startAngle, endAngle, halfThickness * Pose.Scale.Y);
        SectorBounds.Local(Shape, out localCentre, out localHalf);
    }

    private protected override Vector3 ClosestPointOnShape(Vector3 worldPoint) =>
        Pose.ToWorld(Shape.NearestPoint(Pose.ToLocal(worldPoint)));

    private protected override bool ContainsPoint(Vector3 worldPoint) => Shape.ContainsStrictly(Pose.ToLocal(worldPoint));

    private protected override bool CastShape(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        bool hit = SectorRay.Cast(Shape, Pose.ToLocal(origin), Pose.DirectionToLocal(direction), maxDistance, out distance, out Vector3 local);
        normal = hit ? Pose.DirectionToWorld(local) : Vector3.Zero;
        return hit;
    }

    /// <summary>Exact for motion along the sector's axis (the ball falling and hopping); otherwise the general sweep.</summary>
    private protected override bool SweepShape(Vector3 start, Vector3 motion, float radius, out float fraction, out Vector3 normal)
    {
        Vector3 m = Pose.DirectionToLocal(motion);
        float sideways = MathF.Abs(m.X) + MathF.Abs(m.Z);
        if (sideways > 1e-6f * MathF.Abs(m.Y) || MathF.Abs(m.Y) < 1e-12f)
        {
            return base.SweepShape(start, motion, radius, out fraction, out normal);
        }

        fraction = 0f;
        normal = Vector3.Zero;
        Vector3 s = Pose.ToLocal(start);
        if (!Shape.TouchHeights(s.X, s.Z, radius, out float top, out float bottom))
        {
            return false;
        }

        float face = m.Y < 0f ? top : bottom;
        float ahead = (face - s.Y) * MathF.Sign(m.Y);
        if (ahead < -ContactTolerance || ahead > MathF.Abs(m.Y))
        {
            return false;
        }

        fraction = MathF.Max(ahead, 0f) / MathF.Abs(m.Y);
        Vector3 contact = start + (motion * fraction);
        normal = ContactNormal(contact, Pose.AxisY * -MathF.Sign(m.Y));
        return true;
    }

    private void Set(ref float field, float value)
    {
        field = value;
        ShapeChanged();
    }
}
