using Ringfall.Engine.Objects;

namespace Ringfall.Engine.UI;

/// <summary>The live canvases, kept in draw order (sort order, then activation order).</summary>
internal static class CanvasRegistry
{
    private static readonly List<Canvas> Live = [];
    private static long nextStamp;
    private static bool unsorted;

    public static void Add(Canvas canvas)
    {
        canvas.ActivationStamp = ++nextStamp;
        Live.Add(canvas);
        unsorted = true;
    }

    public static void Remove(Canvas canvas) => Live.Remove(canvas);

    public static void MarkUnsorted() => unsorted = true;

    /// <summary>The canvases of <paramref name="world"/> in draw order (bottom first), written into a reused list.</summary>
    public static void Collect(World world, List<Canvas> results)
    {
        results.Clear();
        if (unsorted)
        {
            SortInPlace();
        }

        foreach (Canvas canvas in Live)
        {
            if (ReferenceEquals(canvas.World, world) && canvas.IsLive && canvas.SceneObject.Exists)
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

    private static void SortInPlace()
    {
        // Insertion sort: the list is short and nearly sorted, and this allocates nothing.
        for (int i = 1; i < Live.Count; i++)
        {
            Canvas item = Live[i];
            int j = i - 1;
            while (j >= 0 && Compare(Live[j], item) > 0)
            {
                Live[j + 1] = Live[j];
                j--;
            }

            Live[j + 1] = item;
        }

        unsorted = false;
    }

    private static int Compare(Canvas a, Canvas b) =>
        a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.ActivationStamp.CompareTo(b.ActivationStamp);
}
