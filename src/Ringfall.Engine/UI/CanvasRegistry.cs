using Ringfall.Engine.Objects;

namespace Ringfall.Engine.UI;

/// <summary>A world's live canvases, kept in draw order (sort order, then activation order).</summary>
internal sealed class CanvasRegistry
{
    private readonly List<Canvas> live = [];
    private long nextStamp;
    private bool unsorted;

    public void Add(Canvas canvas)
    {
        canvas.ActivationStamp = ++nextStamp;
        live.Add(canvas);
        unsorted = true;
    }

    public void Remove(Canvas canvas) => live.Remove(canvas);

    public void MarkUnsorted() => unsorted = true;

    /// <summary>The canvases in draw order (bottom first), written into a reused list.</summary>
    public void Collect(List<Canvas> results)
    {
        results.Clear();
        if (unsorted)
        {
            SortInPlace();
        }

        foreach (Canvas canvas in live)
        {
            if (canvas.IsLive && canvas.SceneObject.Exists)
            {
                results.Add(canvas);
            }
        }
    }

    /// <summary>The canvas whose tree holds <paramref name="sceneObject"/>: its nearest ancestor carrying a canvas.</summary>
    public static Canvas? CanvasOf(SceneObject sceneObject)
    {
        for (Transform? t = sceneObject.Transform; t is not null; t = t.Parent)
        {
            Canvas? canvas = t.SceneObject.Find<Canvas>();
            if (canvas is not null)
            {
                return canvas;
            }
        }

        return null;
    }

    private void SortInPlace()
    {
        // Insertion sort: the list is short and nearly sorted, and this allocates nothing.
        for (int i = 1; i < live.Count; i++)
        {
            Canvas item = live[i];
            int j = i - 1;
            while (j >= 0 && Compare(live[j], item) > 0)
            {
                live[j + 1] = live[j];
                j--;
            }

            live[j + 1] = item;
        }

        unsorted = false;
    }

    private static int Compare(Canvas a, Canvas b) =>
        a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.ActivationStamp.CompareTo(b.ActivationStamp);
}
