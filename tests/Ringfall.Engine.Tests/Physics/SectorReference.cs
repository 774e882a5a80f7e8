using System.Numerics;

namespace Ringfall.Engine.Tests.Physics;

/// <summary>
/// A slow, independent model of a sector slab for checking the real one: membership by polar coordinates in
/// double precision, distance by sampling the outline densely, ray entry by marching in small steps.
/// </summary>
internal sealed record SectorReference(string Name, double Inner, double Outer, double Start, double End, double Half)
{
    public override string ToString() => Name;

    public bool Full => End - Start >= 360.0;

    public bool InAngle(double x, double z)
    {
        if (Full)
        {
            return true;
        }

        double angle = Math.Atan2(x, z) * 180.0 / Math.PI;
        double relative = (angle - Start) % 360.0;
        if (relative < 0)
        {
            relative += 360.0;
        }

        return relative <= End - Start;
    }

    public bool Inside(Vector3 p)
    {
        double r = Math.Sqrt(((double)p.X * p.X) + ((double)p.Z * p.Z));
        return Math.Abs(p.Y) <= Half && r >= Inner && r <= Outer && InAngle(p.X, p.Z);
    }

    /// <summary>Distance from (x, z) to the flat outline: zero inside, else the nearest of many outline samples.</summary>
    public double Distance2D(double x, double z)
    {
        double r = Math.Sqrt((x * x) + (z * z));
        if (r >= Inner && r <= Outer && InAngle(x, z))
        {
            return 0.0;
        }

        const int n = 20000;
        double span = Full ? 360.0 : End - Start;
        double best = double.MaxValue;
        for (int i = 0; i <= n; i++)
        {
            double a = (Start + (span * i / n)) * Math.PI / 180.0;
            best = Math.Min(best, Dist(x, z, Outer * Math.Sin(a), Outer * Math.Cos(a)));
            best = Math.Min(best, Dist(x, z, Inner * Math.Sin(a), Inner * Math.Cos(a)));
        }

        if (!Full)
        {
            foreach (double edge in new[] { Start, End })
            {
                double a = edge * Math.PI / 180.0;
                for (int i = 0; i <= n; i++)
                {
                    double s = Inner + ((Outer - Inner) * i / n);
                    best = Math.Min(best, Dist(x, z, s * Math.Sin(a), s * Math.Cos(a)));
                }
            }
        }

        return best;
    }

    public double Distance(Vector3 p)
    {
        double flat = Distance2D(p.X, p.Z);
        double up = Math.Max(Math.Abs(p.Y) - Half, 0.0);
        return Math.Sqrt((flat * flat) + (up * up));
    }

    /// <summary>First distance along the ray at which the march is inside, or infinity.</summary>
    public double March(Vector3 origin, Vector3 direction, double step, double length)
    {
        Vector3 d = Vector3.Normalize(direction);
        for (double t = 0; t <= length; t += step)
        {
            if (Inside(origin + (d * (float)t)))
            {
                return t;
            }
        }

        return double.PositiveInfinity;
    }

    private static double Dist(double x, double z, double px, double pz) => Math.Sqrt(((x - px) * (x - px)) + ((z - pz) * (z - pz)));
}
