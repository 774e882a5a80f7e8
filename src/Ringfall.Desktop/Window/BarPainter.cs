using Raylib_cs;

namespace Ringfall.Desktop.Window;

/// <summary>Paints the bars beside the portrait viewport: deep slate with faint diagonal stripes.</summary>
internal static class BarPainter
{
    public static readonly Color Base = new(20, 22, 33, 255);
    private static readonly Color Stripe = new(255, 255, 255, 9);
    private const int StripeSpacing = 22;

    public static void Paint(int windowWidth, int windowHeight, ViewportRect viewport)
    {
        if (viewport.X > 0)
        {
            PaintStripes(0, viewport.X, windowHeight);
            PaintStripes(viewport.X + viewport.Width, windowWidth, windowHeight);
        }
    }

    private static void PaintStripes(int left, int right, int height)
    {
        Raylib.BeginScissorMode(left, 0, right - left, height);
        // Lines at 45 degrees, anchored to the window so both bars line up as one pattern.
        for (int start = left - height - (left % StripeSpacing); start < right; start += StripeSpacing)
        {
            Raylib.DrawLine(start, height, start + height, 0, Stripe);
        }

        Raylib.EndScissorMode();
    }
}
