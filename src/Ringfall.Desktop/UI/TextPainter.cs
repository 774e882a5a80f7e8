/*
 * Decode turns text into code points in one shared buffer, which Measure sums into a width and
 * Draw hands to raylib. Both decode afresh, and only the returned count says how much of the
 * buffer is valid. Width adds the same Spacing that Draw passes on, so measured and drawn widths
 * agree.
 */
using System.Numerics;
using System.Text;
using Raylib_cs;
using Ringfall.Desktop.Text;

namespace Ringfall.Desktop.UI;

/// <summary>
/// Measures and draws text through the font set without building strings: the characters go to raylib as a
/// reused buffer of code points, and widths come from the font's own glyph advances.
/// </summary>
internal sealed unsafe class TextPainter
{
    private int[] codepoints = new int[256];

    public static float LineHeight(float size) => size * 1.2f;

    public static float Spacing(FontSet fonts, float size) => fonts.IsBuiltIn ? size / 10f : 0f;

    public float Measure(FontSet fonts, ReadOnlySpan<char> text, float size)
    {
        int count = Decode(text);
        return Width(fonts, count, size);
    }

    public void Draw(FontSet fonts, ReadOnlySpan<char> text, Vector2 position, float size, Color color)
    {
        int count = Decode(text);
        if (count == 0 || color.A == 0)
        {
            return;
        }

        fixed (int* p = codepoints)
        {
            Raylib.DrawTextCodepoints(fonts.Main, p, count, position, size, Spacing(fonts, size), color);
        }
    }

    private float Width(FontSet fonts, int count, float size)
    {
        if (count == 0)
        {
            return 0f;
        }

        Font font = fonts.Main;
        float advance = 0f;
        for (int i = 0; i < count; i++)
        {
            int index = Raylib.GetGlyphIndex(font, codepoints[i]);
            GlyphInfo glyph = font.Glyphs[index];
            // A glyph with no advance of its own counts as its atlas width plus its left offset.
            advance += glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[index].Width + glyph.OffsetX;
        }

        float scale = size / MathF.Max(1, font.BaseSize);
        // Spacing goes between glyphs, not after the last: three advances of 10 at base size 20,
        // drawn at 40 with spacing 4, give 60 + 8 = 68.
        return (advance * scale) + ((count - 1) * Spacing(fonts, size));
    }

    private int Decode(ReadOnlySpan<char> text)
    {
        // The char count is enough room, since a rune takes one or two chars.
        if (codepoints.Length < text.Length)
        {
            codepoints = new int[Math.Max(text.Length, codepoints.Length * 2)];
        }

        int count = 0;
        foreach (Rune rune in text.EnumerateRunes())
        {
            codepoints[count++] = rune.Value;
        }

        return count;
    }
}
