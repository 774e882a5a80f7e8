using System.Numerics;

namespace Ringfall.Engine.Physics;

/// <summary>
/// A ray against a sector slab in the sector's frame: the two flat faces, the outer and inner walls and the two
/// radial end faces, each accepted only where the ray enters the solid through it. The nearest such entry wins.
/// </summary>
internal static class SectorRay
{
    private const float Slack = 1e-5f;

    public static bool Cast(in SectorShape s, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = float.PositiveInfinity;
        normal = Vector3.Zero;
        Faces(s, origin, direction, ref distance, ref normal);
        Walls(s, origin, direction, ref distance, ref normal);
        if (!s.Full)
        {
            EndFace(s, origin, direction, s.StartDirection, -Tangent(s.StartDirection), ref distance, ref normal);
            EndFace(s, origin, direction, s.EndDirection, Tangent(s.EndDirection), ref distance, ref normal);
        }

        // Nothing entered leaves the distance infinite, which an unbounded ray must not take for a hit.
        return distance <= maxDistance && distance < float.PositiveInfinity;
    }

    /// <summary>The direction of growing angle at an edge pointing along <paramref name="edge"/>.</summary>
    private static Vector2 Tangent(Vector2 edge) => new(edge.Y, -edge.X);

    private static void Faces(in SectorShape s, Vector3 o, Vector3 d, ref float best, ref Vector3 normal)
    {
        if (MathF.Abs(d.Y) < 1e-20f)
        {
            return;
        }

        float faceY = d.Y < 0f ? s.Half : -s.Half;
        float t = MathF.Max((faceY - o.Y) / d.Y, 0f);
        if (t >= best || (faceY - o.Y) / d.Y < -Slack)
        {
            return;
        }

        float x = o.X + (t * d.X);
        float z = o.Z + (t * d.Z);
        float r = MathF.Sqrt((x * x) + (z * z));
        if (r >= s.Inner - Slack && r <= s.Outer + Slack && s.InAngle(x, z))
        {
            best = t;
            normal = new Vector3(0f, d.Y < 0f ? 1f : -1f, 0f);
        }
    }

    private static void Walls(in SectorShape s, Vector3 o, Vector3 d, ref float best, ref Vector3 normal)
    {
        if (RayMath.CircleRoots(o, d, s.Outer, out float enter, out _))
        {
            Wall(s, o, d, enter, s.Outer, 1f, ref best, ref normal);
        }

        if (s.Inner > 0f && RayMath.CircleRoots(o, d, s.Inner, out _, out float leave))
        {
            Wall(s, o, d, leave, s.Inner, -1f, ref best, ref normal);
        }
    }

    private static void Wall(in SectorShape s, Vector3 o, Vector3 d, float t, float radius, float outward, ref float best, ref Vector3 normal)
    {
        if (t < -Slack || t >= best)
        {
            return;
        }

        t = MathF.Max(t, 0f);
        Vector3 p = o + (t * d);
        if (MathF.Abs(p.Y) <= s.Half + Slack && s.InAngle(p.X, p.Z))
        {
            best = t;
            normal = new Vector3(p.X, 0f, p.Z) * (outward / radius);
        }
    }

    private static void EndFace(in SectorShape s, Vector3 o, Vector3 d, Vector2 edge, Vector2 outward, ref float best, ref Vector3 normal)
    {
        var n = new Vector3(outward.X, 0f, outward.Y);
        float approach = Vector3.Dot(d, n);
        if (approach >= 0f)
        {
            return;
        }

        float t = -Vector3.Dot(o, n) / approach;
        if (t < -Slack || t >= best)
        {
            return;
        }

        t = MathF.Max(t, 0f);
        Vector3 p = o + (t * d);
        float along = (p.X * edge.X) + (p.Z * edge.Y);
        if (along >= s.Inner - Slack && along <= s.Outer + Slack && MathF.Abs(p.Y) <= s.Half + Slack)
        {
            best = t;
            normal = n;
        }
    }
}
