using System.Numerics;
using Ringfall.Engine.Objects;

namespace Ringfall.Engine.UI;

/// <summary>
/// A widget's placement in canvas units: where its pivot sits, its accumulated scale, its unscaled size and its
/// pivot fraction. Children are placed from their parent's frame.
/// </summary>
public readonly record struct UiFrame(Vector2 PivotPoint, Vector2 Scale, Vector2 Size, Vector2 Pivot)
{
    private static readonly Vector2 Half = new(0.5f, 0.5f);

    /// <summary>The canvas itself: the whole viewport in canvas units, centred on the origin.</summary>
    public static UiFrame Root(in CanvasMetrics metrics) => new(Vector2.Zero, Vector2.One, metrics.CanvasSize, Half);

    /// <summary>Bottom-left corner in canvas units.</summary>
    public Vector2 Min => PivotPoint - (Scale * Pivot * Size);

    public Vector2 ScaledSize => Scale * Size;

    /// <summary>Places a child. <paramref name="pressScale"/> shrinks it about its centre (a held button).</summary>
    public UiFrame Child(Transform child, UiRect? rect, float pressScale = 1f)
    {
        Vector2 anchor = Half;
        Vector2 pivot = Half;
        Vector2 size = Vector2.Zero;
        if (rect is not null)
        {
            if (rect.FillParent)
            {
                size = Size + rect.FillMargin;
            }
            else
            {
                anchor = rect.Anchor;
                pivot = rect.Pivot;
                size = rect.Size;
            }
        }

        Vector3 local = child.LocalPosition;
        Vector3 localScale = child.LocalScale;
        Vector2 anchorOffset = (anchor - Pivot) * Size;
        Vector2 pivotPoint = PivotPoint + (Scale * (anchorOffset + new Vector2(local.X, local.Y)));
        Vector2 scale = Scale * new Vector2(localScale.X, localScale.Y);
        if (pressScale != 1f)
        {
            Vector2 centreOffset = (Half - pivot) * size;
            Vector2 centre = pivotPoint + (scale * centreOffset);
            scale *= pressScale;
            pivotPoint = centre - (scale * centreOffset);
        }

        return new UiFrame(pivotPoint, scale, size, pivot);
    }

    /// <summary>The frame's rectangle in viewport pixels.</summary>
    public ScreenRect ToScreen(in CanvasMetrics metrics)
    {
        Vector2 a = Min;
        Vector2 b = a + ScaledSize;
        float left = MathF.Min(a.X, b.X);
        float right = MathF.Max(a.X, b.X);
        float bottom = MathF.Min(a.Y, b.Y);
        float top = MathF.Max(a.Y, b.Y);
        Vector2 topLeft = metrics.ToScreen(new Vector2(left, top));
        return new ScreenRect(topLeft.X, topLeft.Y, (right - left) * metrics.Scale, (top - bottom) * metrics.Scale);
    }
}
