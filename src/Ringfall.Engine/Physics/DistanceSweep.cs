using System.Numerics;

namespace Ringfall.Engine.Physics;

/// <summary>
/// A moving sphere against any shape with an exact distance: advance by the gap, which can never overshoot,
/// until it closes. The number of advances grows as the path grazes the surface, so a path that only skims it
/// within about a degree may be taken as a miss.
/// </summary>
internal static class DistanceSweep
{
    private const int MaxAdvances = 512;

    public static bool Run(Collider shape, Vector3 start, Vector3 motion, float radius, out float fraction, out Vector3 normal)
    {
        fraction = 0f;
        normal = Vector3.Zero;
        float length = motion.Length();
        if (length < 1e-12f)
        {
            return false;
        }

        float t = 0f;
        for (int i = 0; i < MaxAdvances; i++)
        {
            Vector3 p = start + (motion * t);
            Vector3 q = shape.ClosestPointCurrent(p);
            float d = Vector3.Distance(p, q);
            float gap = d - radius;
            if (gap <= Collider.ContactTolerance)
            {
                normal = d > 1e-9f ? (p - q) / d : -motion / length;
                if (i == 0 && Vector3.Dot(normal, motion) >= 0f)
                {
                    return false;
                }

                fraction = t;
                return true;
            }

            t += gap / length;
            if (t > 1f)
            {
                return false;
            }
        }

        return false;
    }
}
