using System.Numerics;
using Ringfall.Engine.Objects;

namespace Ringfall.Engine.UI;

/// <summary>
/// A widget's rectangle in canvas units. <see cref="Anchor"/> is a point of the parent's rectangle (0..1 from its
/// bottom-left corner); the transform's local x, y put this rectangle's <see cref="Pivot"/> that far from the
/// anchor, and the transform's local x, y scale grows the widget and its children about the pivot. With
/// <see cref="FillParent"/> the rectangle covers the parent's, grown by <see cref="FillMargin"/> (usually zero),
/// with anchor and pivot at the centre, and <see cref="Size"/> is not used. A scene object under a canvas without a rectangle is a point at the parent's
/// centre plus its local position.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 Size { get; set; } = new(100f, 100f);

    public Vector2 Anchor { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public bool FillParent { get; set; }

    /// <summary>Canvas units added to the parent's size when filling it; negative values leave a border.</summary>
    public Vector2 FillMargin { get; set; }

    /// <summary>Puts the pivot at the anchor plus an offset in canvas units, keeping z.</summary>
    public void SetPosition(float x, float y) => Transform.LocalPosition = new Vector3(x, y, Transform.LocalPosition.Z);
}
