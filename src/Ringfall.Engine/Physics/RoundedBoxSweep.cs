using System.Numerics;

namespace Ringfall.Engine.Physics;

/// <summary>
/// A moving sphere against a centred box is a ray against the box grown by the radius: three boxes each grown
/// along one axis (the faces), twelve cylinders along the edges and eight balls at the corners. The first entry
/// into any of them is the first touch.
/// </summary>
internal static class RoundedBoxSweep
{
    /// <summary>Entry fraction in [0, 1] of <paramref name="motion"/> from a start outside the grown box.</summary>
    public static bool Enter(Vector3 start, Vector3 motion, Vector3 half, float radius, out float fraction)
    {
        float best = float.PositiveInfinity;
        for (int axis = 0; axis < 3; axis++)
        {
            Vector3 grown = half;
            grown[axis] += radius;
            if (RayMath.Slabs(start, motion, grown, out float enter, out _, out _, out _) && enter >= 0f)
            {
                best = MathF.Min(best, enter);
            }

            int u = (axis + 1) % 3;
            int v = (axis + 2) % 3;
            for (int corner = 0; corner < 4; corner++)
            {
                var centre = Vector3.Zero;
                centre[u] = (corner & 1) == 0 ? -half[u] : half[u];
                centre[v] = (corner & 2) == 0 ? -half[v] : half[v];
                if (RayMath.EnterCylinderWall(start, motion, centre, axis, half[axis], radius, out float t) && t >= 0f)
                {
                    best = MathF.Min(best, t);
                }
            }
        }

        for (int corner = 0; corner < 8; corner++)
        {
            var centre = new Vector3(
                (corner & 1) == 0 ? -half.X : half.X,
                (corner & 2) == 0 ? -half.Y : half.Y,
                (corner & 4) == 0 ? -half.Z : half.Z);
            if (RayMath.EnterSphere(start, motion, centre, radius, out float t) && t >= 0f)
            {
                best = MathF.Min(best, t);
            }
        }

        fraction = best;
        return best <= 1f;
    }
}
