using System.Numerics;
using Ringfall.Engine.Rendering;

namespace Ringfall.Desktop.Window;

/// <summary>
/// Where the portrait game picture sits in the window, in window pixels (origin top left, y down).
/// Everything the game sees (screen size, pointer positions) is in viewport pixels: window pixels less the offset.
/// </summary>
public readonly record struct ViewportRect(int X, int Y, int Width, int Height)
{
    /// <summary>The shape the game is laid out for: 9 wide by 16 high.</summary>
    public const float PortraitAspect = 9f / 16f;

    public float Aspect => Height > 0 ? (float)Width / Height : PortraitAspect;

    /// <summary>
    /// The largest portrait picture that fits the window, centred: 9:16, or the window's own shape when
    /// the window is narrower than that, so a tall window is filled edge to edge.
    /// </summary>
    public static ViewportRect Fit(int windowWidth, int windowHeight, float aspect = PortraitAspect)
    {
        int height = Math.Max(1, windowHeight);
        int width = Math.Max(1, windowWidth);
        int fittedWidth = (int)MathF.Round(height * aspect);
        if (fittedWidth >= width)
        {
            return new ViewportRect(0, 0, width, height);
        }

        return new ViewportRect((width - fittedWidth) / 2, 0, fittedWidth, height);
    }

    /// <summary>Gives the world the picture's size.</summary>
    public void CopyTo(Viewport target)
    {
        target.Width = Width;
        target.Height = Height;
    }

    /// <summary>A window pixel in viewport pixels (may fall outside the viewport, in the bars).</summary>
    public Vector2 WindowToViewport(Vector2 windowPixel) => new(windowPixel.X - X, windowPixel.Y - Y);

    public Vector2 ViewportToWindow(Vector2 viewportPixel) => new(viewportPixel.X + X, viewportPixel.Y + Y);

    public bool Contains(Vector2 windowPixel) =>
        windowPixel.X >= X && windowPixel.Y >= Y && windowPixel.X < X + Width && windowPixel.Y < Y + Height;
}
