using System.Numerics;
using Ringfall.Engine.Objects;

namespace Ringfall.Engine.UI;

/// <summary>Where single widgets are on screen, for code that needs one answer rather than a whole layout.</summary>
public static class UiLayout
{
    /// <summary>The widget's rectangle in viewport pixels, or null when it is not under a canvas.</summary>
    public static ScreenRect? ScreenRectOf(SceneObject widget, Vector2 viewportSize)
    {
        Canvas? canvas = CanvasRegistry.CanvasOf(widget);
        if (canvas is null)
        {
            return null;
        }

        CanvasMetrics metrics = canvas.MetricsFor(viewportSize);
        return FrameOf(widget.Transform, canvas, metrics).ToScreen(metrics);
    }

    /// <summary>The centre of the widget's rectangle in viewport pixels, or null when it is not under a canvas.</summary>
    public static Vector2? ScreenCenterOf(SceneObject widget, Vector2 viewportSize) => ScreenRectOf(widget, viewportSize)?.Center;

    private static UiFrame FrameOf(Transform transform, Canvas canvas, in CanvasMetrics metrics)
    {
        if (ReferenceEquals(transform.SceneObject, canvas.SceneObject) || transform.Parent is null)
        {
            return UiFrame.Root(metrics);
        }

        UiFrame parent = FrameOf(transform.Parent, canvas, metrics);
        UiRect? rect = transform.SceneObject.Find<UiRect>();
        UiFrame frame = parent.Child(transform, rect);
        if (transform.SceneObject.Find<UiArrangement>() is { Enabled: true } arrangement)
        {
            arrangement.Arrange(frame.Size);
            frame = parent.Child(transform, rect);
        }

        if (transform.SceneObject.Find<UiScrollRegion>() is { Enabled: true } region)
        {
            region.Place(frame.Size, frame.Scale.Y * metrics.Scale);
        }

        return frame;
    }
}
