using Raylib_cs;
using Ringfall.Desktop.Window;
using Ringfall.Engine.UI;

namespace Ringfall.Desktop.Ui;

/// <summary>
/// Narrows the scissor to a widget's rectangle inside the viewport, and puts back the host's viewport scissor
/// afterwards (raylib keeps only one scissor rectangle).
/// </summary>
internal static class UiClip
{
    /// <param name="windowRect">The rectangle in window pixels.</param>
    /// <param name="viewport">The viewport, which the clip never exceeds.</param>
    public static bool Begin(ScreenRect windowRect, ViewportRect viewport)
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

    public static void End(ViewportRect viewport) => Raylib.BeginScissorMode(viewport.X, viewport.Y, viewport.Width, viewport.Height);
}
