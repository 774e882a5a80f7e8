using System.Numerics;
using Raylib_cs;
using Ringfall.Desktop.Text;
using Ringfall.Desktop.Window;
using Ringfall.Engine;
using Ringfall.Engine.UI;

namespace Ringfall.Desktop.UI;

/// <summary>
/// Draws the game's canvases over the 3D picture. Called by the host once a frame after the scene is drawn,
/// with the window's full-size 2D projection active (draw in window pixels, offset by the viewport's X and Y)
/// and a scissor clipping to the viewport. Canvases go bottom first by sort order; inside one, widgets in
/// hierarchy order, so later siblings cover earlier ones.
/// </summary>
public static class UiDrawer
{
    private static readonly List<Canvas> Canvases = [];
    private static readonly UiCanvasLayout Layout = new();
    private static readonly WidgetPainter Painter = new();

    public static void Draw(World world, ViewportRect viewport, FontSet fonts, bool textOutlines = true)
    {
        Painter.TextOutlines = textOutlines;
        Canvas.CollectLive(world, Canvases);
        if (Canvases.Count == 0)
        {
            return;
        }

        var size = new Vector2(viewport.Width, viewport.Height);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        try
        {
            foreach (Canvas canvas in Canvases)
            {
                Layout.Build(canvas, size, withPressedLook: true);
                Painter.Paint(Layout, viewport, fonts, world.Panels.FocusRingTarget);
            }
        }
        finally
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableBackfaceCulling();
            Canvases.Clear();
            Layout.Forget(); // holds no widget of a scene that may be unloaded before the next frame
        }
    }
}
