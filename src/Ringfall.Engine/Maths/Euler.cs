using System.Numerics;

namespace Ringfall.Engine.Maths;

/// <summary>Euler angles in degrees, applied z first, then x, then y (roll, pitch, yaw).</summary>
public static class Euler
{
    public const float RadiansPerDegree = MathF.PI / 180f;
    public const float DegreesPerRadian = 180f / MathF.PI;

    public static Quaternion ToRotation(float x, float y, float z) =>
        PortableMath.FromYawPitchRoll(y * RadiansPerDegree, x * RadiansPerDegree, z * RadiansPerDegree);

    public static Quaternion ToRotation(Vector3 degrees) => ToRotation(degrees.X, degrees.Y, degrees.Z);

    /// <summary>Angles in [0, 360) that give back <paramref name="rotation"/> through <see cref="ToRotation(Vector3)"/>.</summary>
    public static Vector3 FromRotation(Quaternion rotation)
    {
        Vector3 forward = Vector3.Transform(Vector3.UnitZ, rotation);
        Vector3 up = Vector3.Transform(Axes.Up, rotation);
        Vector3 right = Vector3.Transform(Vector3.UnitX, rotation);
        float x = PortableFunctions.Asin(Math.Clamp(-forward.Y, -1f, 1f));
        float y;
        float z;
        if (MathF.Abs(forward.Y) < 0.99999f)
        {
            y = PortableFunctions.Atan2(forward.X, forward.Z);
            z = PortableFunctions.Atan2(right.Y, up.Y);
        }
        else
        {
            // Looking straight up or down: yaw and roll turn about the same axis, so fold roll into yaw.
            y = PortableFunctions.Atan2(-right.Z, right.X);
            z = 0f;
        }

        return new Vector3(Wrap360(x * DegreesPerRadian), Wrap360(y * DegreesPerRadian), Wrap360(z * DegreesPerRadian));
    }

    public static float Wrap360(float degrees)
    {
        float wrapped = degrees % 360f;
        if (wrapped < 0f)
        {
            wrapped += 360f;
        }

        return wrapped >= 360f ? 0f : wrapped;
    }

    /// <summary>Signed difference b - a folded into (-180, 180].</summary>
    public static float ShortestTurn(float a, float b)
    {
        float delta = Wrap360(b - a);
        return delta > 180f ? delta - 360f : delta;
    }

    public static Quaternion AboutAxis(float degrees, Vector3 axis) =>
        PortableMath.AboutAxis(Vector3.Normalize(axis), degrees * RadiansPerDegree);

    /// <summary>Normalised linear blend of two rotations, taking the shorter way.</summary>
    public static Quaternion Nlerp(Quaternion from, Quaternion to, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        if (Quaternion.Dot(from, to) < 0f)
        {
            to = -to;
        }

        return PortableMath.Blend(from, to, t);
    }
}
