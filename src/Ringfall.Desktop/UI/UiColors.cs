using Raylib_cs;
using Ringfall.Engine.Maths;

namespace Ringfall.Desktop.UI;

/// <summary>Widget colors to raylib's bytes, with the shade and fade that held and disabled buttons pass down.</summary>
internal static class UiColors
{
    public static Color ToRay(Rgba c, UiTint tint) =>
        new(Byte(c.R * tint.Shade), Byte(c.G * tint.Shade), Byte(c.B * tint.Shade), Byte(c.A * tint.Fade));

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
