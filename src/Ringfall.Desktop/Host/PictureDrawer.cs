using Raylib_cs;
using Ringfall.Desktop.Rendering;
using Ringfall.Desktop.Text;
using Ringfall.Desktop.UI;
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
        DrawScene(world, viewport);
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

        DrawingFlush.Now(); // the scene reaches the window while the canvases are prepared
        DrawCanvases(world, viewport);
        Raylib.EndScissorMode();
    }

    /// <summary>The scene into the off-screen picture, when there is one (the play bench times it alone).</summary>
    public void DrawScene(World world, ViewportRect viewport)
    {
        if (supersampling is null)
        {
            return;
        }

        supersampling.Begin(viewport);
        ViewportRect inner = supersampling.Inner;
        renderer.Draw(world, inner, new SceneRenderer.Size(inner.Width, inner.Height));
        SupersampledTarget.End();
    }

    /// <summary>The off-screen picture into the viewport.</summary>
    public void Present(ViewportRect viewport) => supersampling?.Present(viewport);

    public void DrawCanvases(World world, ViewportRect viewport)
    {
        if (parts.HasFlag(DrawParts.Ui))
        {
            UiDrawer.Draw(world, viewport, fonts, parts.HasFlag(DrawParts.TextOutlines));
        }
    }

    public void Dispose() => supersampling?.Dispose();
}
