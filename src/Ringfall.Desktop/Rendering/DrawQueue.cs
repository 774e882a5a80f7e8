namespace Ringfall.Desktop.Rendering;

/// <summary>A reusable, growable list of draw items; cleared each frame, never shrunk, so drawing allocates nothing.</summary>
internal sealed class DrawQueue
{
    // A cached delegate: sorting through an IComparer would wrap it in a new delegate on every call.
    private static readonly Comparison<DrawItem> BackToFront = static (x, y) => y.Depth.CompareTo(x.Depth);
    private static readonly Comparison<DrawItem> FrontToBack = static (x, y) =>
        x.Depth != y.Depth ? x.Depth.CompareTo(y.Depth) : x.Order.CompareTo(y.Order);
    private DrawItem[] items = new DrawItem[256];

    public int Count { get; private set; }

    public ref DrawItem this[int index] => ref items[index];

    public void Clear()
    {
        // Drop material references so removed scenes can be collected.
        Array.Clear(items, 0, Count);
        Count = 0;
    }

    public ref DrawItem Add()
    {
        if (Count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
        }

        items[Count].Order = Count;
        return ref items[Count++];
    }

    public void SortBackToFront() => items.AsSpan(0, Count).Sort(BackToFront);

    /// <summary>Nearest first: drawn in this order, solid surfaces hide what lies behind them before it is lit.</summary>
    public void SortFrontToBack() => items.AsSpan(0, Count).Sort(FrontToBack);
}
