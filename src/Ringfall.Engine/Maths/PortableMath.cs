using System.Numerics;

namespace Ringfall.Engine.Maths;

/// <summary>
/// Vector and matrix operations written out term by term, one rounding per multiply and per add, in a fixed order.
/// The library's own versions of these pick their instructions by CPU: with fused multiply-add (x64 from AVX2 on,
/// every 64-bit ARM) a product and a sum round once, without it twice, so a seeded run drifted apart by the last bit
/// between machines and between the JIT and a build compiled ahead for older CPUs. Plain float multiplies, adds,
/// divides and square roots round the same everywhere. Row vectors, as in <see cref="System.Numerics"/>: a point
/// times a matrix, and <c>Multiply(a, b)</c> applies <c>a</c> first.
/// </summary>
public static class PortableMath
{
    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) =>
        new(Lerp(from.X, to.X, t), Lerp(from.Y, to.Y, t), Lerp(from.Z, to.Z, t));

    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => new(Lerp(from.X, to.X, t), Lerp(from.Y, to.Y, t));

    /// <summary>Both ends weighted, so that t = 0 and t = 1 give the ends exactly.</summary>
    public static float Lerp(float from, float to, float t) => (from * (1f - t)) + (to * t);

    /// <summary>The rotations' plain weighted sum, normalised (the caller picks the shorter way by the sign of one).</summary>
    public static Quaternion Blend(Quaternion from, Quaternion to, float t) =>
        Quaternion.Normalize((from * (1f - t)) + (to * t));

    /// <summary>A point through the matrix, its translation included.</summary>
    public static Vector3 PointThrough(Vector3 p, in Matrix4x4 m) => new(
        (p.X * m.M11) + (p.Y * m.M21) + (p.Z * m.M31) + m.M41,
        (p.X * m.M12) + (p.Y * m.M22) + (p.Z * m.M32) + m.M42,
        (p.X * m.M13) + (p.Y * m.M23) + (p.Z * m.M33) + m.M43);

    /// <summary>A direction through the matrix: rotation and scale, no translation.</summary>
    public static Vector3 DirectionThrough(Vector3 d, in Matrix4x4 m) => new(
        (d.X * m.M11) + (d.Y * m.M21) + (d.Z * m.M31),
        (d.X * m.M12) + (d.Y * m.M22) + (d.Z * m.M32),
        (d.X * m.M13) + (d.Y * m.M23) + (d.Z * m.M33));

    /// <summary>The matrix that applies <paramref name="a"/>, then <paramref name="b"/>.</summary>
    public static Matrix4x4 Multiply(in Matrix4x4 a, in Matrix4x4 b) => new(
        (a.M11 * b.M11) + (a.M12 * b.M21) + (a.M13 * b.M31) + (a.M14 * b.M41),
        (a.M11 * b.M12) + (a.M12 * b.M22) + (a.M13 * b.M32) + (a.M14 * b.M42),
        (a.M11 * b.M13) + (a.M12 * b.M23) + (a.M13 * b.M33) + (a.M14 * b.M43),
        (a.M11 * b.M14) + (a.M12 * b.M24) + (a.M13 * b.M34) + (a.M14 * b.M44),
        (a.M21 * b.M11) + (a.M22 * b.M21) + (a.M23 * b.M31) + (a.M24 * b.M41),
        (a.M21 * b.M12) + (a.M22 * b.M22) + (a.M23 * b.M32) + (a.M24 * b.M42),
        (a.M21 * b.M13) + (a.M22 * b.M23) + (a.M23 * b.M33) + (a.M24 * b.M43),
        (a.M21 * b.M14) + (a.M22 * b.M24) + (a.M23 * b.M34) + (a.M24 * b.M44),
        (a.M31 * b.M11) + (a.M32 * b.M21) + (a.M33 * b.M31) + (a.M34 * b.M41),
        (a.M31 * b.M12) + (a.M32 * b.M22) + (a.M33 * b.M32) + (a.M34 * b.M42),
        (a.M31 * b.M13) + (a.M32 * b.M23) + (a.M33 * b.M33) + (a.M34 * b.M43),
        (a.M31 * b.M14) + (a.M32 * b.M24) + (a.M33 * b.M34) + (a.M34 * b.M44),
        (a.M41 * b.M11) + (a.M42 * b.M21) + (a.M43 * b.M31) + (a.M44 * b.M41),
        (a.M41 * b.M12) + (a.M42 * b.M22) + (a.M43 * b.M32) + (a.M44 * b.M42),
        (a.M41 * b.M13) + (a.M42 * b.M23) + (a.M43 * b.M33) + (a.M44 * b.M43),
        (a.M41 * b.M14) + (a.M42 * b.M24) + (a.M43 * b.M34) + (a.M44 * b.M44));

    /// <summary>
    /// The inverse through the adjugate: each entry a signed 3x3 minor over the determinant. False, and every entry
    /// not a number, when the matrix has no inverse (a zero scale).
    /// </summary>
    public static bool Invert(in Matrix4x4 m, out Matrix4x4 inverse)
    {
        // The 2x2 determinants of the top two rows and of the bottom two, column pairs (0,1) (0,2) (0,3) (1,2) (1,3) (2,3).
        float top01 = (m.M11 * m.M22) - (m.M12 * m.M21);
        float top02 = (m.M11 * m.M23) - (m.M13 * m.M21);
        float top03 = (m.M11 * m.M24) - (m.M14 * m.M21);
        float top12 = (m.M12 * m.M23) - (m.M13 * m.M22);
        float top13 = (m.M12 * m.M24) - (m.M14 * m.M22);
        float top23 = (m.M13 * m.M24) - (m.M14 * m.M23);
        float low01 = (m.M31 * m.M42) - (m.M32 * m.M41);
        float low02 = (m.M31 * m.M43) - (m.M33 * m.M41);
        float low03 = (m.M31 * m.M44) - (m.M34 * m.M41);
        float low12 = (m.M32 * m.M43) - (m.M33 * m.M42);
        float low13 = (m.M32 * m.M44) - (m.M34 * m.M42);
        float low23 = (m.M33 * m.M44) - (m.M34 * m.M43);

        float determinant = (top01 * low23) - (top02 * low13) + (top03 * low12)
            + (top12 * low03) - (top13 * low02) + (top23 * low01);
        if (!(MathF.Abs(determinant) >= float.Epsilon))
        {
            inverse = new Matrix4x4(
                float.NaN, float.NaN, float.NaN, float.NaN,
                float.NaN, float.NaN, float.NaN, float.NaN,
                float.NaN, float.NaN, float.NaN, float.NaN,
                float.NaN, float.NaN, float.NaN, float.NaN);
            return false;
        }

        float s = 1f / determinant;
        inverse = new Matrix4x4(
            ((m.M22 * low23) - (m.M23 * low13) + (m.M24 * low12)) * s,
            (-(m.M12 * low23) + (m.M13 * low13) - (m.M14 * low12)) * s,
            ((m.M42 * top23) - (m.M43 * top13) + (m.M44 * top12)) * s,
            (-(m.M32 * top23) + (m.M33 * top13) - (m.M34 * top12)) * s,
            (-(m.M21 * low23) + (m.M23 * low03) - (m.M24 * low02)) * s,
            ((m.M11 * low23) - (m.M13 * low03) + (m.M14 * low02)) * s,
            (-(m.M41 * top23) + (m.M43 * top03) - (m.M44 * top02)) * s,
            ((m.M31 * top23) - (m.M33 * top03) + (m.M34 * top02)) * s,
            ((m.M21 * low13) - (m.M22 * low03) + (m.M24 * low01)) * s,
            (-(m.M11 * low13) + (m.M12 * low03) - (m.M14 * low01)) * s,
            ((m.M41 * top13) - (m.M42 * top03) + (m.M44 * top01)) * s,
            (-(m.M31 * top13) + (m.M32 * top03) - (m.M34 * top01)) * s,
            (-(m.M21 * low12) + (m.M22 * low02) - (m.M23 * low01)) * s,
            ((m.M11 * low12) - (m.M12 * low02) + (m.M13 * low01)) * s,
            (-(m.M41 * top12) + (m.M42 * top02) - (m.M43 * top01)) * s,
            ((m.M31 * top12) - (m.M32 * top02) + (m.M33 * top01)) * s);
        return true;
    }

    /// <summary>A turn of <paramref name="radians"/> about a unit axis.</summary>
    public static Quaternion AboutAxis(Vector3 unitAxis, float radians)
    {
        float s = PortableFunctions.Sin(radians * 0.5f);
        return new Quaternion(unitAxis.X * s, unitAxis.Y * s, unitAxis.Z * s, PortableFunctions.Cos(radians * 0.5f));
    }

    /// <summary>Turns of <paramref name="roll"/> about z, then <paramref name="pitch"/> about x, then <paramref name="yaw"/> about y, in radians.</summary>
    public static Quaternion FromYawPitchRoll(float yaw, float pitch, float roll)
    {
        float sy = PortableFunctions.Sin(yaw * 0.5f);
        float cy = PortableFunctions.Cos(yaw * 0.5f);
        float sp = PortableFunctions.Sin(pitch * 0.5f);
        float cp = PortableFunctions.Cos(pitch * 0.5f);
        float sr = PortableFunctions.Sin(roll * 0.5f);
        float cr = PortableFunctions.Cos(roll * 0.5f);
        return new Quaternion(
            (cy * sp * cr) + (sy * cp * sr),
            (sy * cp * cr) - (cy * sp * sr),
            (cy * cp * sr) - (sy * sp * cr),
            (cy * cp * cr) + (sy * sp * sr));
    }
}
