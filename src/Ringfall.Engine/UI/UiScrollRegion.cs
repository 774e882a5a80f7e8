using System.Numerics;
using Ringfall.Engine.Objects;

namespace Ringfall.Engine.UI;

/// <summary>
/// A window onto a list taller than itself: its <see cref="Content"/> child (by default its first child with a
/// rectangle) hangs from the region's top edge, as wide as the region, and slides up by <see cref="Offset"/>.
/// The mouse wheel over the region, a drag that starts anywhere on it (also on a row's button: once the press
/// has moved a few pixels it scrolls, and the button is not clicked), and the top panel's keys (Up, Down, Page
/// Up, Page Down, Home, End) move it. What lies outside the region is clipped when drawn and takes no presses.
/// The content's height is its rectangle's; a <see cref="UiStack"/> with
/// <see cref="UiArrangement.ResizeToContent"/> on it fits its rows.
/// </summary>
public sealed class UiScrollRegion : Component, IDragTarget, IWheelTarget
{
    /// <summary>Screen pixels a press may wander before it counts as a scroll rather than a tap.</summary>
    public const float DragThreshold = 12f;
    private static readonly Vector2 TopCentre = new(0.5f, 1f);
    private float offset;
    private float pixelsPerUnit = 1f;
    private int scrollingPress = -1;

    /// <summary>The sliding child; unset, the first child with a rectangle.</summary>
    public Transform? Content { get; set; }

    /// <summary>How far the content is pushed up, in canvas units: 0 shows its top, <see cref="MaxOffset"/> its bottom.</summary>
    public float Offset
    {
        get => offset;
        set => offset = Math.Clamp(value, 0f, MaxOffset);
    }

    /// <summary>How much taller the content is than the region, from the last layout; 0 when it all fits.</summary>
    public float MaxOffset { get; private set; }

    /// <summary>The region's own height, from the last layout.</summary>
    public float ViewHeight { get; private set; }

    /// <summary>Canvas units one notch of the mouse wheel or one arrow key moves.</summary>
    public float LineStep { get; set; } = 120f;

    public void ScrollBy(float units) => Offset = offset + units;

    /// <summary>The region's keys, as the router hands them on.</summary>
    public void ScrollBy(ScrollStep step)
    {
        switch (step)
        {
            case ScrollStep.Start: Offset = 0f; break;
            case ScrollStep.End: Offset = MaxOffset; break;
            case ScrollStep.PageUp: ScrollBy(-PageLength()); break;
            case ScrollStep.PageDown: ScrollBy(PageLength()); break;
            case ScrollStep.LineUp: ScrollBy(-LineStep); break;
            case ScrollStep.LineDown: ScrollBy(LineStep); break;
        }
    }

    /// <summary>Scrolls just enough for <paramref name="widget"/>, somewhere in the content, to be wholly in sight.</summary>
    public void Reveal(SceneObject widget)
    {
        if (CanvasRegistry.CanvasOf(SceneObject) is not { } canvas)
        {
            return;
        }

        // Measured at the canvas's design size, where one canvas unit is one pixel.
        Vector2 size = canvas.DesignSize;
        if (UiLayout.ScreenRectOf(SceneObject, size) is not { } view || UiLayout.ScreenRectOf(widget, size) is not { } target)
        {
            return;
        }

        float scale = MathF.Max(canvas.MetricsFor(size).Scale, 1e-6f);
        if (target.Y < view.Y)
        {
            ScrollBy(-(view.Y - target.Y) / scale);
        }
        else if (target.Bottom > view.Bottom)
        {
            ScrollBy(MathF.Min(target.Bottom - view.Bottom, target.Y - view.Y) / scale);
        }
    }

    /// <summary>
    /// Places the content for a region of <paramref name="regionSize"/> canvas units drawn at
    /// <paramref name="pixelScale"/> pixels per unit; layout and hit testing call it before they look at the content.
    /// </summary>
    public void Place(Vector2 regionSize, float pixelScale)
    {
        pixelsPerUnit = MathF.Max(MathF.Abs(pixelScale), 1e-6f);
        ViewHeight = regionSize.Y;
        UiRect? content = ContentRect();
        if (content is null)
        {
            MaxOffset = 0f;
            offset = 0f;
            return;
        }

        content.Anchor = TopCentre;
        content.Pivot = TopCentre;
        content.FillParent = false;
        if (content.Size.X != regionSize.X)
        {
            content.Size = content.Size with { X = regionSize.X };
        }

        if (content.SceneObject.Find<UiArrangement>() is { Enabled: true } arrangement)
        {
            arrangement.Arrange(content.Size);
        }

        MaxOffset = MathF.Max(0f, (content.Size.Y * MathF.Abs(content.Transform.LocalScale.Y)) - regionSize.Y);
        offset = Math.Clamp(offset, 0f, MaxOffset);
        var position = new Vector3(0f, offset, content.Transform.LocalPosition.Z);
        if (content.Transform.LocalPosition != position)
        {
            content.Transform.LocalPosition = position;
        }
    }

    void IDragTarget.OnDragMove(PointerGesture gesture)
    {
        if (scrollingPress != gesture.PressNumber)
        {
            float travelled = gesture.ScreenPosition.Y - gesture.PressPosition.Y;
            if (MathF.Abs(travelled) < DragThreshold)
            {
                return;
            }

            // From here the press scrolls: the whole way from where it went down, and no tap at its end.
            scrollingPress = gesture.PressNumber;
            gesture.CancelTap();
            ScrollBy(-travelled / pixelsPerUnit);
            return;
        }

        ScrollBy(-gesture.Delta.Y / pixelsPerUnit);
    }

    void IWheelTarget.OnWheel(PointerGesture gesture) => ScrollBy(-gesture.Wheel * LineStep);

    private float PageLength() => MathF.Max(LineStep, ViewHeight - LineStep);

    private UiRect? ContentRect()
    {
        if (Content is { } chosen)
        {
            return chosen.SceneObject.Find<UiRect>();
        }

        for (int i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.ChildAt(i).SceneObject.Find<UiRect>() is { } rect)
            {
                return rect;
            }
        }

        return null;
    }
}
