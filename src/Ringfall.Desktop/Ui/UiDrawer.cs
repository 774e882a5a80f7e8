using Ringfall.Desktop.Text;
using Ringfall.Desktop.Window;
using Ringfall.Engine;

namespace Ringfall.Desktop.Ui;

/// <summary>
/// Draws the game's canvases over the 3D picture. Called by the host once a frame after the scene is drawn,
/// with the window's full-size 2D projection active (draw in window pixels, offset by the viewport's X and Y)
/// and a scissor clipping to the viewport.
/// </summary>
public static class UiDrawer
{
    public static void Draw(World world, ViewportRect viewport, FontSet fonts)
    {
        // Placeholder until the widget drawing lands.
        _ = world;
        _ = viewport;
        _ = fonts;
    }
}
