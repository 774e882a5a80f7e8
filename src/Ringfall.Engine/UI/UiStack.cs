using System.Numerics;

namespace Ringfall.Engine.UI;

/// <summary>
/// Stacks the children one after another, top to bottom or left to right, in hierarchy order, with
/// <see cref="Spacing"/> between neighbours. <see cref="Align"/> places each child across the stack;
/// <see cref="Justify"/> places the whole run along it when the widget is longer than its content.
/// </summary>
public sealed class UiStack : UiArrangement
{
    public UiAxis Direction { get; set; } = UiAxis.Vertical;

    /// <summary>Canvas units between two neighbours.</summary>
    public float Spacing { get; set; }

    /// <summary>Each child across the stack: left, centre or right of a vertical stack; top, middle or bottom of a horizontal one.</summary>
    public UiAlign Align { get; set; } = UiAlign.Center;

    /// <summary>The run of children along the stack.</summary>
    public UiAlign Justify { get; set; } = UiAlign.Start;

    protected override Vector2 Place(List<UiRect> children, Vector2 ownSize)
    {
        bool vertical = Direction == UiAxis.Vertical;
        UiInsets pad = Padding;
        float length = 0f;
        float thickness = 0f;
        for (int i = 0; i < children.Count; i++)
        {
            Vector2 size = ShownSize(children[i]);
            length += vertical ? size.Y : size.X;
            thickness = MathF.Max(thickness, vertical ? size.X : size.Y);
        }

        if (children.Count > 1)
        {
            length += Spacing * (children.Count - 1);
        }

        float room = vertical ? ownSize.Y - pad.Vertical : ownSize.X - pad.Horizontal;
        float across = vertical ? ownSize.X - pad.Horizontal : ownSize.Y - pad.Vertical;
        float cursor = (vertical ? pad.Top : pad.Left) + (ResizeToContent ? 0f : MathF.Max(0f, room - length) * Share(Justify));
        float crossShare = Share(Align);
        for (int i = 0; i < children.Count; i++)
        {
            UiRect child = children[i];
            Vector2 size = ShownSize(child);
            if (vertical)
            {
                PlaceAt(child, new Vector2(0f, 1f), pad.Left + ((across - size.X) * crossShare), cursor);
                cursor += size.Y + Spacing;
            }
            else
            {
                PlaceAt(child, new Vector2(0f, 1f), cursor, pad.Top + ((across - size.Y) * crossShare));
                cursor += size.X + Spacing;
            }
        }

        return vertical
            ? new Vector2(thickness + pad.Horizontal, length + pad.Vertical)
            : new Vector2(length + pad.Horizontal, thickness + pad.Vertical);
    }

    protected override Vector2 Resized(Vector2 size, Vector2 content) =>
        Direction == UiAxis.Vertical ? size with { Y = content.Y } : size with { X = content.X };
}
