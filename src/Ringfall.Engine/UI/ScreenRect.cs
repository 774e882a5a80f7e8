using System.Numerics;

namespace Ringfall.Engine.UI;

/// <summary>A rectangle in viewport pixels: top-left corner, y down.</summary>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;

    public float Bottom => Y + Height;

    public Vector2 Center => new(X + (Width * 0.5f), Y + (Height * 0.5f));

    public bool Contains(Vector2 point) => point.X >= X && point.X <= Right && point.Y >= Y && point.Y <= Bottom;

    public ScreenRect Offset(float dx, float dy) => this with { X = X + dx, Y = Y + dy };
}
