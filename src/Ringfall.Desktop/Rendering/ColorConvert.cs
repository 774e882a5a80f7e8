/*
 * Converts engine colours to raylib's byte colours, or to scaled vectors without alpha.
 */
using System.Numerics;
using Raylib_cs;
using Ringfall.Engine.Maths;

namespace Ringfall.Desktop.Rendering;

internal static class ColorConvert
{
    public static Color ToRay(Rgba c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    public static Vector3 ToVector(Rgba c, float scale = 1f) => new(c.R * scale, c.G * scale, c.B * scale);

    /// <summary>
    /// Rounds, then clamps: 0.5 gives 128, and 1.2 gives 306, cut to 255.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
