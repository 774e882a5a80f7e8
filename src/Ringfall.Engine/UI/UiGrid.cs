using System.Numerics;

namespace Ringfall.Engine.UI;

/// <summary>
/// Places the children in cells of <see cref="CellSize"/>, <see cref="Columns"/> to a row, filling each row
/// left to right and the rows top to bottom in hierarchy order. Each child is centred in its cell; the block of
/// cells sits left, centred or right in the widget by <see cref="Align"/>.
/// </summary>
public sealed class UiGrid : UiArrangement
{
    private int columns = 1;

    public int Columns
    {
        get => columns;
        set => columns = Math.Max(1, value);
    }

    public Vector2 CellSize { get; set; } = new(100f, 100f);

    /// <summary>Canvas units between neighbouring cells: x between columns, y between rows.</summary>
    public Vector2 Spacing { get; set; }

    public UiAlign Align { get; set; } = UiAlign.Center;

    public int RowCount { get; private set; }

    protected override Vector2 Place(List<UiRect> children, Vector2 ownSize)
    {
        int count = children.Count;
        int used = Math.Min(columns, count);
        RowCount = (count + columns - 1) / columns;
        float blockWidth = used == 0 ? 0f : (used * CellSize.X) + ((used - 1) * Spacing.X);
        float blockHeight = RowCount == 0 ? 0f : (RowCount * CellSize.Y) + ((RowCount - 1) * Spacing.Y);
        UiInsets pad = Padding;
        float left = pad.Left + (MathF.Max(0f, ownSize.X - pad.Horizontal - blockWidth) * Share(Align));
        var centre = new Vector2(0.5f, 0.5f);
        for (int i = 0; i < count; i++)
        {
            int column = i % columns;
            int row = i / columns;
            float x = left + (column * (CellSize.X + Spacing.X)) + (CellSize.X * 0.5f);
            float y = pad.Top + (row * (CellSize.Y + Spacing.Y)) + (CellSize.Y * 0.5f);
            PlaceAt(children[i], centre, x, y);
        }

        return new Vector2(blockWidth + pad.Horizontal, blockHeight + pad.Vertical);
    }

    protected override Vector2 Resized(Vector2 size, Vector2 content) => size with { Y = content.Y };
}
