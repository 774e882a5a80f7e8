using Raylib_cs;
using Ringfall.Desktop.Rendering;
using Ringfall.Desktop.Text;
using Ringfall.Desktop.Ui;
using Ringfall.Desktop.Window;
using Ringfall.Engine;

namespace Ringfall.Desktop.Host;

/// <summary>Draws one whole window picture: the bars, then the scene and the canvases clipped to the viewport.</summary>
internal sealed class PictureDrawer(SceneRenderer renderer, FontSet fonts)
{
    public void Draw(World world, ViewportRect viewport)
    {
        Raylib.ClearBackground(BarPainter.Base);
        BarPainter.Paint(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), viewport);
        Raylib.BeginScissorMode(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        renderer.Draw(world, viewport);
        UiDrawer.Draw(world, viewport, fonts);
        Raylib.EndScissorMode();
    }
}
