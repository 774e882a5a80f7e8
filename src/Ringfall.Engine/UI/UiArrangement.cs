using System.Numerics;
using Ringfall.Engine.Objects;

namespace Ringfall.Engine.UI;

/// <summary>
/// Places the children of its widget, so a panel's cells and rows follow from a rule instead of hand-computed
/// offsets. The children it places are those that are switched on and carry a <see cref="UiRect"/> that does not
/// fill its parent (a background that fills the panel is left where it is). It takes over their anchor, pivot and
/// local x, y; their size and scale stay theirs. Layout and hit testing arrange before they look at the children,
/// so a child added or switched on shows in its place in the same frame; <see cref="Arrange()"/> does it at once.
/// </summary>
public abstract class UiArrangement : Component
{
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private readonly List<UiRect> placed = new(16);

    /// <summary>Room kept free between the widget's edges and the children.</summary>
    public UiInsets Padding { get; set; }

    /// <summary>Grow or shrink the widget's own rectangle along the arranged direction to hold every child.</summary>
    public bool ResizeToContent { get; set; }

    /// <summary>Size of the arranged children with the padding, from the last arrangement.</summary>
    public Vector2 ContentSize { get; protected set; }

    /// <summary>Arranges now, with the widget's own rectangle size (a rectangle that fills its parent measures the parents).</summary>
    public void Arrange() => Arrange(SizeOf(SceneObject));

    /// <summary>Arranges inside a widget of <paramref name="ownSize"/> canvas units (the size the layout found).</summary>
    public void Arrange(Vector2 ownSize)
    {
        placed.Clear();
        Transform own = Transform;
        for (int i = 0; i < own.ChildCount; i++)
        {
            SceneObject child = own.ChildAt(i).SceneObject;
            if (child.IsOn && !child.Destroyed && child.Find<UiRect>() is { Enabled: true, FillParent: false } rect)
            {
                placed.Add(rect);
            }
        }

        Vector2 content = Place(placed, ownSize);
        ContentSize = content;
        if (ResizeToContent && SceneObject.Find<UiRect>() is { FillParent: false } ownRect)
        {
            ownRect.Size = Resized(ownRect.Size, content);
        }

        placed.Clear();
    }

    /// <summary>Positions the children inside <paramref name="ownSize"/>; returns the content size with the padding.</summary>
    protected abstract Vector2 Place(List<UiRect> children, Vector2 ownSize);

    /// <summary>The widget's size once it has been fitted to <paramref name="content"/>.</summary>
    protected abstract Vector2 Resized(Vector2 size, Vector2 content);

    /// <summary>A child's size as it shows: its rectangle grown by its own scale.</summary>
    protected static Vector2 ShownSize(UiRect rect)
    {
        Vector3 scale = rect.Transform.LocalScale;
        return rect.Size * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
    }

    /// <summary>Puts the child's <paramref name="pivot"/> at a point measured from the widget's top-left corner, y down.</summary>
    protected static void PlaceAt(UiRect rect, Vector2 pivot, float fromLeft, float fromTop)
    {
        rect.Anchor = TopLeft;
        rect.Pivot = pivot;
        var position = new Vector3(fromLeft, -fromTop, rect.Transform.LocalPosition.Z);
        if (rect.Transform.LocalPosition != position)
        {
            rect.Transform.LocalPosition = position;
        }
    }

    protected static float Share(UiAlign align) => align switch
    {
        UiAlign.Center => 0.5f,
        UiAlign.End => 1f,
        _ => 0f,
    };

    private static Vector2 SizeOf(SceneObject widget)
    {
        UiRect? rect = widget.Find<UiRect>();
        if (rect is null)
        {
            return Vector2.Zero;
        }

        if (!rect.FillParent)
        {
            return rect.Size;
        }

        Transform? parent = widget.Transform.Parent;
        if (parent is null)
        {
            return rect.FillMargin;
        }

        Vector2 parentSize = parent.SceneObject.Find<Canvas>() is { } canvas ? canvas.DesignSize : SizeOf(parent.SceneObject);
        return parentSize + rect.FillMargin;
    }
}
