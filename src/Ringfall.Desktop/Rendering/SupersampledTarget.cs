using Raylib_cs;
using Ringfall.Desktop.Window;

namespace Ringfall.Desktop.Rendering;

/// <summary>
/// Smooth edges without multisampling: the scene is drawn into an off-screen picture, then copied into the
/// viewport. At <see cref="Factor"/> 2 the picture is twice the viewport's size each way and is shrunk with
/// bilinear filtering (each pixel the average of four); at 1 it is the viewport's size and an edge-smoothing pass
/// softens the stair-steps as it is copied, at a fraction of the cost.
/// </summary>
internal sealed class SupersampledTarget(int factor = 1) : IDisposable
{
    private readonly EdgeSmoothingShader? smoothing = factor == 1 ? new EdgeSmoothingShader() : null;
    private RenderTexture2D target;
    private int width;
    private int height;

    /// <summary>The viewport as seen inside the off-screen picture.</summary>
    public ViewportRect Inner => new(0, 0, width, height);

    /// <summary>Pixels of the off-screen picture per viewport pixel, each way.</summary>
    public int Factor { get; } = factor;

    public void Begin(ViewportRect viewport)
    {
        int w = viewport.Width * Factor;
        int h = viewport.Height * Factor;
        if (w != width || h != height)
        {
            Release();
            target = Raylib.LoadRenderTexture(w, h);
            Raylib.SetTextureFilter(target.Texture, Factor > 1 ? TextureFilter.Bilinear : TextureFilter.Point);
            width = w;
            height = h;
            smoothing?.SetPictureSize(w, h);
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
        bool smooth = smoothing is { IsUsable: true };
        if (smooth)
        {
            Raylib.BeginShaderMode(smoothing!.Shader);
        }

        Raylib.DrawTexturePro(target.Texture, source, destination, System.Numerics.Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        if (smooth)
        {
            Raylib.EndShaderMode();
        }

        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        Release();
        smoothing?.Dispose();
    }

    private void Release()
    {
        if (width > 0)
        {
            Raylib.UnloadRenderTexture(target);
            width = height = 0;
        }
    }
}
