/*
 * Immutable colour value whose helpers return new colours; nothing here clamps channels to 0..1.
 */
namespace Ringfall.Engine.Maths;

/// <summary>A color as four floats in 0..1 (red, green, blue, opacity).</summary>
public readonly record struct Rgba(float R, float G, float B, float A = 1f)
{
    public static Rgba White => new(1f, 1f, 1f);

    public static Rgba Black => new(0f, 0f, 0f);

    public static Rgba Clear => new(0f, 0f, 0f, 0f);

    public Rgba WithAlpha(float a) => this with { A = a };

    /// <summary>
    /// Opacity blends too; t is not clamped, so t = 2 overshoots b.
    /// </summary>
    public static Rgba Lerp(Rgba a, Rgba b, float t) =>
        new(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t), a.A + ((b.A - a.A) * t));

    /// <summary>From a hex text such as "#FF8800" or "FF8800CC".</summary>
    public static Rgba FromHex(string hex)
    {
        string s = hex.TrimStart('#');
        // Six digits mean opaque; the fourth pair, when present, is opacity.
        float a = s.Length >= 8 ? Channel(s, 3) : 1f;
        return new Rgba(Channel(s, 0), Channel(s, 1), Channel(s, 2), a);
    }

    /// <summary>
    /// Index 1 of "FF8800" reads "88", giving 136 / 255, about 0.533; text too short for the pair
    /// throws.
    /// </summary>
    private static float Channel(string hex, int index) =>
        byte.Parse(hex.AsSpan(index * 2, 2), System.Globalization.NumberStyles.HexNumber, System.Globalization.CultureInfo.InvariantCulture) / 255f;
}
