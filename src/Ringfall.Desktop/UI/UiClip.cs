using Raylib_cs;
using Ringfall.Desktop.Window;
using Ringfall.Engine.UI;

namespace Ringfall.Desktop.UI;

/// <summary>
/// The scissor for widgets: the viewport, narrowed to the visible part of the scroll region a widget lies in
/// (the area, set per widget), and for a moment further to a widget's own rectangle (a part-filled bar, a text
/// field); <see cref="End"/> goes back to the area. Raylib keeps only one scissor rectangle, so the area is
/// remembered here.
/// </summary>
internal static class UiClip
{
    private static ScreenRect? area;

    /// <summary>Sets the area later clips stay inside (window pixels), or the whole viewport with null.</summary>
    public static void SetArea(ScreenRect? windowRect, ViewportRect viewport)
    {
        area = windowRect;
        End(viewport);
    }

    /// <param name="windowRect">The rectangle in window pixels.</param>
    /// <param name="viewport">The viewport, which the clip never exceeds.</param>
    public static bool Begin(ScreenRect windowRect, ViewportRect viewport)
    {
        ScreenRect inside = area is { } a ? windowRect.Intersect(a) : windowRect;
        return Scissor(inside, viewport);
    }

    public static void End(ViewportRect viewport)
    {
        if (area is not { } a || !Scissor(a, viewport))
        {
            Raylib.BeginScissorMode(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        }
    }

    private static bool Scissor(ScreenRect windowRect, ViewportRect viewport)
    {
        int left = Math.Max((int)MathF.Floor(windowRect.X), viewport.X);
        int topEdge = Math.Max((int)MathF.Floor(windowRect.Y), viewport.Y);
        int right = Math.Min((int)MathF.Ceiling(windowRect.Right), viewport.X + viewport.Width);
        int bottom = Math.Min((int)MathF.Ceiling(windowRect.Bottom), viewport.Y + viewport.Height);
        if (right <= left || bottom <= topEdge)
        {
            return false;
        }

        Raylib.BeginScissorMode(left, topEdge, right - left, bottom - topEdge);
        return true;
    }
}
