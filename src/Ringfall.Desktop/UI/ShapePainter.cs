using System.Numerics;
using Raylib_cs;

namespace Ringfall.Desktop.UI;

/// <summary>
/// Rounded rectangles from triangles: a solid fan inside and a one-pixel ring that fades to clear at the edge,
/// so shapes stay smooth without multisampling. Also soft shadows, vertical gradients and clockwise pie fills.
/// Expects back-face culling to be off (the drawer turns it off around the canvases).
/// </summary>
internal sealed class ShapePainter
{
    private const float Feather = 1f;
    private readonly RoundedOutline outline = new();
    private float top;
    private float height;
    private Color topColor;
    private Color bottomColor;

    public void Fill(float x, float y, float w, float h, float radius, Color top, Color bottom)
    {
        if (w <= 0f || h <= 0f || (top.A == 0 && bottom.A == 0))
        {
            return;
        }

        Prepare(x, y, w, h, radius, top, bottom);
        Fan(0, outline.Count - 1, -Feather * 0.5f);
        Ring(0, outline.Count - 1, -Feather * 0.5f, 1f, Feather * 0.5f, 0f);
    }

    /// <summary>A rounded outline <paramref name="width"/> pixels thick just outside the rectangle (the keyboard focus ring).</summary>
    public void Stroke(float x, float y, float w, float h, float radius, float width, Color color)
    {
        if (w <= 0f || h <= 0f || color.A == 0 || width <= 0f)
        {
            return;
        }

        Prepare(x, y, w, h, radius, color, color);
        Ring(0, outline.Count - 1, -Feather, 0f, 0f, 1f);
        Ring(0, outline.Count - 1, 0f, 1f, width, 1f);
        Ring(0, outline.Count - 1, width, 1f, width + Feather, 0f);
    }

    /// <summary>A soft shadow: opaque well inside the shape, fading out over <paramref name="spread"/> pixels.</summary>
    public void Shadow(float x, float y, float w, float h, float radius, float spread, Color color)
    {
        if (w <= 0f || h <= 0f || color.A == 0 || spread <= 0f)
        {
            return;
        }

        // The shadow fades over its spread, so its corners need far fewer segments than a crisp edge.
        Prepare(x, y, w, h, radius, color, color, strayPixels: MathF.Max(0.25f, spread * 0.25f));
        Fan(0, outline.Count - 1, -spread * 0.5f);
        Ring(0, outline.Count - 1, -spread * 0.5f, 1f, 0f, 0.45f);
        Ring(0, outline.Count - 1, 0f, 0.45f, spread * 0.6f, 0f);
    }

    /// <summary>The part of the shape swept clockwise from straight up through <paramref name="amount"/> of a turn.</summary>
    public void Radial(float x, float y, float w, float h, float radius, float amount, Color color)
    {
        if (amount >= 1f)
        {
            Fill(x, y, w, h, radius, color, color);
            return;
        }

        if (amount <= 0f || w <= 0f || h <= 0f || color.A == 0)
        {
            return;
        }

        Prepare(x, y, w, h, radius, color, color);
        int last = outline.LastWholePointOf(amount);
        Fan(0, last, -Feather * 0.5f);
        Ring(0, last, -Feather * 0.5f, 1f, Feather * 0.5f, 0f);

        // Close the sweep with the piece of edge between the last whole point and the exact cut.
        Vector2 a = outline.Point(last);
        Vector2 b = outline.Point(last + 1);
        float ta = outline.SweepTurn(last);
        float tb = outline.SweepTurn(last + 1);
        float t = tb > ta ? Math.Clamp((amount - ta) / (tb - ta), 0f, 1f) : 1f;
        Vector2 cut = Vector2.Lerp(a, b, t);
        Rlgl.CheckRenderBatchLimit(15);
        Rlgl.Begin(DrawMode.Triangles);
        Vertex(outline.Center, 1f);
        Vertex(a, 1f);
        Vertex(cut, 1f);

        // Soften the two straight edges of the sweep on their open sides, as the curved edge is softened.
        Vector2 start = outline.Point(0);
        Vector2 startDir = Vector2.Normalize(start - outline.Center);
        EdgeFeather(outline.Center, start, new Vector2(startDir.Y, -startDir.X));
        Vector2 endDir = Vector2.Normalize(cut - outline.Center);
        EdgeFeather(outline.Center, cut, new Vector2(-endDir.Y, endDir.X));
        Rlgl.End();
    }

    private void EdgeFeather(Vector2 from, Vector2 to, Vector2 outward)
    {
        Vector2 step = outward * Feather;
        Vertex(from, 1f);
        Vertex(to, 1f);
        Vertex(to + step, 0f);
        Vertex(from, 1f);
        Vertex(to + step, 0f);
        Vertex(from + step, 0f);
    }

    private void Prepare(float x, float y, float w, float h, float radius, Color top, Color bottom, float strayPixels = 0.25f)
    {
        outline.Build(x, y, w, h, radius, strayPixels);
        this.top = y;
        height = h;
        topColor = top;
        bottomColor = bottom;
    }

    private void Fan(int first, int last, float offset)
    {
        Rlgl.CheckRenderBatchLimit((last - first) * 3);
        Rlgl.Begin(DrawMode.Triangles);
        for (int i = first; i < last; i++)
        {
            Vertex(outline.Center, 1f);
            Vertex(outline.Point(i) + (outline.Normal(i) * offset), 1f);
            Vertex(outline.Point(i + 1) + (outline.Normal(i + 1) * offset), 1f);
        }

        Rlgl.End();
    }

    /// <summary>A strip between two offsets of the outline, fading from one opacity factor to another.</summary>
    private void Ring(int first, int last, float innerOffset, float innerAlpha, float outerOffset, float outerAlpha)
    {
        Rlgl.CheckRenderBatchLimit((last - first) * 6);
        Rlgl.Begin(DrawMode.Triangles);
        for (int i = first; i < last; i++)
        {
            Vector2 p0 = outline.Point(i);
            Vector2 p1 = outline.Point(i + 1);
            Vector2 n0 = outline.Normal(i);
            Vector2 n1 = outline.Normal(i + 1);
            Vector2 i0 = p0 + (n0 * innerOffset);
            Vector2 i1 = p1 + (n1 * innerOffset);
            Vector2 o0 = p0 + (n0 * outerOffset);
            Vector2 o1 = p1 + (n1 * outerOffset);
            Vertex(i0, innerAlpha);
            Vertex(o0, outerAlpha);
            Vertex(o1, outerAlpha);
            Vertex(i0, innerAlpha);
            Vertex(o1, outerAlpha);
            Vertex(i1, innerAlpha);
        }

        Rlgl.End();
    }

    private void Vertex(Vector2 p, float alphaFactor)
    {
        float t = height > 0f ? Math.Clamp((p.Y - top) / height, 0f, 1f) : 0f;
        Rlgl.Color4ub(
            Mix(topColor.R, bottomColor.R, t),
            Mix(topColor.G, bottomColor.G, t),
            Mix(topColor.B, bottomColor.B, t),
            (byte)(Mix(topColor.A, bottomColor.A, t) * alphaFactor));
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private static byte Mix(byte a, byte b, float t) => (byte)(a + ((b - a) * t));
}
