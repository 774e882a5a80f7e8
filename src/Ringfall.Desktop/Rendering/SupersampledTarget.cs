using Raylib_cs;
using Ringfall.Desktop.Window;

namespace Ringfall.Desktop.Rendering;

/// <summary>
/// Smooth edges where the window has no multisampling: the scene is drawn into an off-screen picture twice
/// the viewport's size each way, then shrunk into the viewport with bilinear filtering (each pixel the average
/// of four).
/// </summary>
internal sealed class SupersampledTarget : IDisposable
{
    public const int Factor = 2;

    private RenderTexture2D target;
    private int width;
    private int height;

    /// <summary>The viewport as seen inside the off-screen picture.</summary>
    public ViewportRect Inner => new(0, 0, width, height);

    public void Begin(ViewportRect viewport)
    {
        int w = viewport.Width * Factor;
        int h = viewport.Height * Factor;
        if (w != width || h != height)
        {
            Release();
            target = Raylib.LoadRenderTexture(w, h);
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
            width = w;
            height = h;
        }

        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Color.Blank); // the depth buffer above all
    }

    public static void End() => Raylib.EndTextureMode();

    /// <summary>
    /// Copies the picture into the viewport (render textures are stored upside down). Blending is off: see-through
    /// surfaces have lowered the picture's own opacity, which must not let the window show through.
    /// </summary>
    public void Present(ViewportRect viewport)
    {
        var source = new Rectangle(0f, 0f, width, -height);
        var destination = new Rectangle(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(target.Texture, source, destination, System.Numerics.Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose() => Release();

    private void Release()
    {
        if (width > 0)
        {
            Raylib.UnloadRenderTexture(target);
            width = height = 0;
        }
    }
}
