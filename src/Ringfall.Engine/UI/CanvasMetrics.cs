using System.Numerics;

namespace Ringfall.Engine.UI;

/// <summary>How a canvas maps onto the viewport: pixels per canvas unit, and the canvas size in its own units.</summary>
public readonly record struct CanvasMetrics(Vector2 ViewportSize, float Scale)
{
    /// <summary>The design size always fits: scale = min of the two ratios; the other side gets extra units.</summary>
    public static CanvasMetrics For(Vector2 designSize, Vector2 viewportSize)
    {
        float sx = viewportSize.X / MathF.Max(designSize.X, 1f);
        float sy = viewportSize.Y / MathF.Max(designSize.Y, 1f);
        return new CanvasMetrics(viewportSize, MathF.Max(MathF.Min(sx, sy), 1e-6f));
    }

    public Vector2 CanvasSize => ViewportSize / Scale;

    /// <summary>Canvas point (origin at the centre, y up) to viewport pixels (origin top-left, y down).</summary>
    public Vector2 ToScreen(Vector2 canvasPoint) =>
        new((ViewportSize.X * 0.5f) + (canvasPoint.X * Scale), (ViewportSize.Y * 0.5f) - (canvasPoint.Y * Scale));
}
