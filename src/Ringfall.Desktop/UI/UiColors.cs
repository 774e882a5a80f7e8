using Raylib_cs;
using Ringfall.Engine.Maths;
using Ringfall.Engine.UI;

namespace Ringfall.Desktop.UI;

/// <summary>Widget colors to raylib's bytes, with the shade of held buttons and the greys of disabled ones passed down.</summary>
internal static class UiColors
{
    public static Color ToRay(Rgba c, UiTint tint)
    {
        Rgba shown = tint.Greyed ? DisabledLook.Of(c) : c;
        return new(Byte(shown.R * tint.Shade), Byte(shown.G * tint.Shade), Byte(shown.B * tint.Shade), Byte(shown.A));
    }

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
