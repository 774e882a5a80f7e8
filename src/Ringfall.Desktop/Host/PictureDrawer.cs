using Raylib_cs;
using Ringfall.Desktop.Rendering;
using Ringfall.Desktop.Text;
using Ringfall.Desktop.Ui;
using Ringfall.Desktop.Window;
using Ringfall.Engine;

namespace Ringfall.Desktop.Host;

/// <summary>
/// Draws one whole window picture: the bars, then the scene and the canvases clipped to the viewport.
/// Without multisampling the scene goes through a supersampled off-screen picture first.
/// </summary>
internal sealed class PictureDrawer(SceneRenderer renderer, FontSet fonts, SupersampledTarget? supersampling, DrawParts parts = DrawParts.All)
    : IDisposable
{
    public void Draw(World world, ViewportRect viewport)
    {
        if (supersampling is not null)
        {
            supersampling.Begin(viewport);
            ViewportRect inner = supersampling.Inner;
            renderer.Draw(world, inner, new SceneRenderer.Size(inner.Width, inner.Height));
            SupersampledTarget.End();
        }

        Raylib.ClearBackground(BarPainter.Base);
        BarPainter.Paint(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), viewport);
        Raylib.BeginScissorMode(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        if (supersampling is not null)
        {
            supersampling.Present(viewport);
        }
        else
        {
            renderer.Draw(world, viewport);
        }

        if (parts.HasFlag(DrawParts.Ui))
        {
            UiDrawer.Draw(world, viewport, fonts, parts.HasFlag(DrawParts.TextOutlines));
        }

        Raylib.EndScissorMode();
    }

    public void Dispose() => supersampling?.Dispose();
}
