using System.Numerics;
using Ringfall.Engine.Maths;

namespace Ringfall.Engine.Physics;

/// <summary>
/// A slice of a flat ring, in its own frame and in world units: radii about the y axis, angles in degrees from
/// +z towards +x (atan2(x, z)), and ±<see cref="Half"/> in y. The 2D outline is an annular sector; the solid is
/// that outline extruded, so the distance to it combines the flat distance with the height beyond the faces.
/// </summary>
internal readonly struct SectorShape
{
    private const float Tolerance = 1e-5f;

    public SectorShape(float inner, float outer, float startDegrees, float endDegrees, float half)
    {
        Inner = MathF.Max(0f, MathF.Min(inner, outer));
        Outer = MathF.Max(inner, outer);
        Half = MathF.Max(0f, half);
        float sweep = endDegrees - startDegrees;
        Full = sweep >= 360f;
        Start = Euler.Wrap360(startDegrees);
        Span = Full ? 360f : Euler.Wrap360(sweep);
        StartDirection = Direction(Start);
        EndDirection = Direction(Start + Span);
    }

    public float Inner { get; }

    public float Outer { get; }

    public float Half { get; }

    public float Start { get; }

    public float Span { get; }

    public bool Full { get; }

    /// <summary>Unit (x, z) of the start edge.</summary>
    public Vector2 StartDirection { get; }

    public Vector2 EndDirection { get; }

    public static Vector2 Direction(float degrees)
    {
        float radians = degrees * Euler.RadiansPerDegree;
        return new Vector2(PortableFunctions.Sin(radians), PortableFunctions.Cos(radians));
    }

    /// <summary>Angle of (x, z) past the start edge, in [0, 360).</summary>
    public float RelativeAngle(float x, float z) => Euler.Wrap360((PortableFunctions.Atan2(x, z) * Euler.DegreesPerRadian) - Start);

    public bool InAngle(float x, float z) => Full || RelativeAngle(x, z) <= Span + 1e-4f;

    /// <summary>Nearest point of the flat outline to (x, z): the radius clamped inside the angle range, else the nearer radial edge.</summary>
    public Vector2 ClosestPoint2D(Vector2 q)
    {
        float r = q.Length();
        if (InAngle(q.X, q.Y))
        {
            if (r < Inner)
            {
                return r > 1e-9f ? q * (Inner / r) : StartDirection * Inner;
            }

            return r > Outer ? q * (Outer / r) : q;
        }

        Vector2 a = StartDirection * Math.Clamp(Vector2.Dot(q, StartDirection), Inner, Outer);
        Vector2 b = EndDirection * Math.Clamp(Vector2.Dot(q, EndDirection), Inner, Outer);
        return Vector2.DistanceSquared(q, a) <= Vector2.DistanceSquared(q, b) ? a : b;
    }

    public float Distance2D(float x, float z)
    {
        var q = new Vector2(x, z);
        return Vector2.Distance(q, ClosestPoint2D(q));
    }

    public Vector3 NearestPoint(Vector3 p)
    {
        Vector2 flat = ClosestPoint2D(new Vector2(p.X, p.Z));
        return new Vector3(flat.X, Math.Clamp(p.Y, -Half, Half), flat.Y);
    }

    public float Distance(Vector3 p) => Vector3.Distance(p, NearestPoint(p));

    public bool ContainsStrictly(Vector3 p)
    {
        float r = MathF.Sqrt((p.X * p.X) + (p.Z * p.Z));
        if (MathF.Abs(p.Y) >= Half - Tolerance || r <= Inner + Tolerance || r >= Outer - Tolerance)
        {
            return false;
        }

        if (Full)
        {
            return true;
        }

        float margin = Tolerance / r * Euler.DegreesPerRadian;
        float relative = RelativeAngle(p.X, p.Z);
        return relative > margin && relative < Span - margin;
    }

    /// <summary>
    /// Heights of the sphere's centre at which a sphere of <paramref name="radius"/> over (x, z) just touches the
    /// top and bottom faces; false when the sphere passes beside the sector at every height.
    /// </summary>
    public bool TouchHeights(float x, float z, float radius, out float top, out float bottom)
    {
        float flat = Distance2D(x, z);
        if (flat >= radius)
        {
            top = bottom = 0f;
            return false;
        }

        float lift = Half + MathF.Sqrt((radius * radius) - (flat * flat));
        top = lift;
        bottom = -lift;
        return true;
    }
}
