using Raylib_cs;
using Ringfall.Desktop.Window;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Rendering;

namespace Ringfall.Desktop.Rendering;

/// <summary>Fills the viewport with the scene's background: a vertical gradient, or an image scaled to cover it.</summary>
internal static class BackgroundPainter
{
    public static void Paint(ViewportRect viewport, Sprite? sprite, Rgba clearColor, TextureCache textures)
    {
        if (sprite is null)
        {
            Raylib.DrawRectangle(viewport.X, viewport.Y, viewport.Width, viewport.Height, ColorConvert.ToRay(clearColor));
            return;
        }

        if (sprite.ImageName is { } name && textures.Get(name) is { } texture)
        {
            // Cover: scale the image to fill the viewport and crop what sticks out, centred.
            float scale = MathF.Max((float)viewport.Width / texture.Width, (float)viewport.Height / texture.Height);
            float w = viewport.Width / scale;
            float h = viewport.Height / scale;
            var source = new Rectangle((texture.Width - w) * 0.5f, (texture.Height - h) * 0.5f, w, h);
            var target = new Rectangle(viewport.X, viewport.Y, viewport.Width, viewport.Height);
            Raylib.DrawTexturePro(texture, source, target, System.Numerics.Vector2.Zero, 0f, ColorConvert.ToRay(Rgba.Lerp(sprite.Top, sprite.Bottom, 0.5f)));
            return;
        }

        Raylib.DrawRectangleGradientV(viewport.X, viewport.Y, viewport.Width, viewport.Height,
            ColorConvert.ToRay(sprite.Top), ColorConvert.ToRay(sprite.Bottom));
    }
}
