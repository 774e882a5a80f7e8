using Ringfall.Engine.Maths;

namespace Ringfall.Engine.Rendering;

/// <summary>A picture: an image by content name, or, without one, a vertical gradient from top to bottom.</summary>
public sealed record Sprite(string? ImageName, Rgba Top, Rgba Bottom)
{
    public static Sprite Gradient(Rgba top, Rgba bottom) => new(null, top, bottom);

    public static Sprite Image(string name) => new(name, Rgba.White, Rgba.White);
}
