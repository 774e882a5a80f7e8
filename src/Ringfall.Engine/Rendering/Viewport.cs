using System.Numerics;

namespace Ringfall.Engine.Rendering;

/// <summary>Size in pixels of the portrait picture the world is drawn in; the host keeps it up to date.</summary>
public sealed class Viewport
{
    public int Width { get; set; } = 720;

    public int Height { get; set; } = 1280;

    public float Aspect => Height > 0 ? (float)Width / Height : 1f;

    public Vector2 Size => new(Width, Height);

    /// <summary>True while the picture has no area (a minimised window); layout that divides by the size waits.</summary>
    public bool IsEmpty => Width <= 0 || Height <= 0;
}
