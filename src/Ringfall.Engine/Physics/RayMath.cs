using System.Numerics;

namespace Ringfall.Engine.Physics;

/// <summary>Ray entry tests against the simple solids that shapes and swept spheres are built from.</summary>
internal static class RayMath
{
    /// <summary>Where a ray enters a sphere; false when it misses or starts inside.</summary>
    public static bool EnterSphere(Vector3 origin, Vector3 direction, Vector3 centre, float radius, out float t)
    {
        Vector3 m = origin - centre;
        float a = direction.LengthSquared();
        float b = Vector3.Dot(m, direction);
        float c = m.LengthSquared() - (radius * radius);
        return EnterQuadratic(a, b, c, out t);
    }

    /// <summary>
    /// Slab test against a centred box. <paramref name="enter"/> may be negative when the ray starts inside;
    /// <paramref name="axis"/> is the slab that was entered last (the face hit) and <paramref name="sign"/> its side.
    /// </summary>
    public static bool Slabs(Vector3 origin, Vector3 direction, Vector3 half, out float enter, out float exit, out int axis, out float sign)
    {
        enter = float.NegativeInfinity;
        exit = float.PositiveInfinity;
        axis = -1;
        sign = 0f;
        for (int i = 0; i < 3; i++)
        {
            float o = origin[i];
            float d = direction[i];
            float h = half[i];
            if (MathF.Abs(d) < 1e-20f)
            {
                if (o < -h || o > h)
                {
                    return false;
                }

                continue;
            }

            float inv = 1f / d;
            float t0 = (-h - o) * inv;
            float t1 = (h - o) * inv;
            float faceSign = -1f;
            if (t0 > t1)
            {
                (t0, t1) = (t1, t0);
                faceSign = 1f;
            }

            if (t0 > enter)
            {
                enter = t0;
                axis = i;
                sign = faceSign;
            }

            exit = MathF.Min(exit, t1);
            if (enter > exit)
            {
                return false;
            }
        }

        return exit >= 0f;
    }

    /// <summary>
    /// Where a ray enters a capped cylinder of the given radius around the axis <paramref name="axis"/> (0, 1, 2)
    /// through <paramref name="centre"/>, spanning ±<paramref name="halfLength"/> along it; the side wall only.
    /// </summary>
    public static bool EnterCylinderWall(Vector3 origin, Vector3 direction, Vector3 centre, int axis, float halfLength, float radius, out float t)
    {
        int u = (axis + 1) % 3;
        int v = (axis + 2) % 3;
        float mu = origin[u] - centre[u];
        float mv = origin[v] - centre[v];
        float du = direction[u];
        float dv = direction[v];
        float a = (du * du) + (dv * dv);
        float b = (mu * du) + (mv * dv);
        float c = (mu * mu) + (mv * mv) - (radius * radius);
        if (!EnterQuadratic(a, b, c, out t))
        {
            return false;
        }

        float along = origin[axis] + (t * direction[axis]) - centre[axis];
        return along >= -halfLength && along <= halfLength;
    }

    /// <summary>The two roots of |origin + t·direction|² = radius² in the xz plane; false if the ray misses.</summary>
    public static bool CircleRoots(Vector3 origin, Vector3 direction, float radius, out float near, out float far)
    {
        near = far = 0f;
        float a = (direction.X * direction.X) + (direction.Z * direction.Z);
        if (a < 1e-20f)
        {
            return false;
        }

        float b = (origin.X * direction.X) + (origin.Z * direction.Z);
        float c = (origin.X * origin.X) + (origin.Z * origin.Z) - (radius * radius);
        float disc = (b * b) - (a * c);
        if (disc < 0f)
        {
            return false;
        }

        float root = MathF.Sqrt(disc);
        near = (-b - root) / a;
        far = (-b + root) / a;
        return true;
    }

    /// <summary>
    /// The entering root of a·t² + 2b·t + c = 0 for a ray against a round surface: false when the ray has no
    /// length, starts inside (c &lt; 0), points away (b &gt; 0) or misses.
    /// </summary>
    private static bool EnterQuadratic(float a, float b, float c, out float t)
    {
        t = 0f;
        if (a < 1e-20f || c < 0f || b > 0f)
        {
            return false;
        }

        float disc = (b * b) - (a * c);
        if (disc < 0f)
        {
            return false;
        }

        t = (-b - MathF.Sqrt(disc)) / a;
        return true;
    }
}
