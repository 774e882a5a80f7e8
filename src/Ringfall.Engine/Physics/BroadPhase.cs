namespace Ringfall.Engine.Physics;

/// <summary>
/// Live colliders sorted by the bottom of their world bounds. A query for a band of heights binary-searches
/// the band, widened by the tallest ordinary collider; the few tall ones are kept apart and always tested.
/// The order is repaired by insertion sort after moves, which is linear when the tower only turns or lifts.
/// </summary>
internal sealed class BroadPhase
{
    /// <summary>Colliders taller than this are not allowed to widen every query.</summary>
    private const float TallHeight = 2f;

    private Collider[] items = new Collider[256];
    private Collider[] tall = new Collider[16];
    private int count;
    private int tallCount;
    private bool orderDirty;

    public int Count => count;

    public int TallCount => tallCount;

    /// <summary>Height of the tallest collider that is not in the tall list.</summary>
    public float MaxHeight { get; private set; }

    public Collider this[int index] => items[index];

    public Collider Tall(int index) => tall[index];

    public static bool IsTall(Collider c) => c.BoundsMax.Y - c.BoundsMin.Y > TallHeight;

    public void Add(Collider collider)
    {
        if (count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
        }

        items[count++] = collider;
        orderDirty = true;
    }

    public void Remove(Collider collider)
    {
        int index = Array.IndexOf(items, collider, 0, count);
        if (index < 0)
        {
            return;
        }

        Array.Copy(items, index + 1, items, index, count - index - 1);
        items[--count] = null!;
        orderDirty = true;
    }

    /// <summary>Renews every pose that changed and restores the order; cheap when nothing moved.</summary>
    public void Sync()
    {
        bool moved = orderDirty;
        for (int i = 0; i < count; i++)
        {
            moved |= items[i].SyncPose();
        }

        if (!moved)
        {
            return;
        }

        orderDirty = false;
        SortByBottom();
        Classify();
    }

    /// <summary>First index whose bounds start at or above <paramref name="y"/>.</summary>
    public int LowerBound(float y)
    {
        int lo = 0;
        int hi = count;
        while (lo < hi)
        {
            int mid = (lo + hi) >>> 1;
            if (items[mid].BoundsMin.Y < y)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid;
            }
        }

        return lo;
    }

    /// <summary>Collects the colliders whose world bounds reach into the band [<paramref name="low"/>, <paramref name="high"/>].</summary>
    public void Overlapping(float low, float high, List<Collider> results)
    {
        results.Clear();
        for (int i = LowerBound(low - MaxHeight); i < count; i++)
        {
            Collider c = items[i];
            if (c.BoundsMin.Y > high)
            {
                break;
            }

            if (c.BoundsMax.Y >= low && !IsTall(c))
            {
                results.Add(c);
            }
        }

        for (int i = 0; i < tallCount; i++)
        {
            Collider c = tall[i];
            if (c.BoundsMin.Y <= high && c.BoundsMax.Y >= low)
            {
                results.Add(c);
            }
        }
    }

    private void SortByBottom()
    {
        for (int i = 1; i < count; i++)
        {
            Collider c = items[i];
            float key = c.BoundsMin.Y;
            int j = i - 1;
            while (j >= 0 && items[j].BoundsMin.Y > key)
            {
                items[j + 1] = items[j];
                j--;
            }

            items[j + 1] = c;
        }
    }

    private void Classify()
    {
        float maxHeight = 0f;
        tallCount = 0;
        for (int i = 0; i < count; i++)
        {
            Collider c = items[i];
            if (IsTall(c))
            {
                if (tallCount == tall.Length)
                {
                    Array.Resize(ref tall, tall.Length * 2);
                }

                tall[tallCount++] = c;
            }
            else
            {
                maxHeight = MathF.Max(maxHeight, c.BoundsMax.Y - c.BoundsMin.Y);
            }
        }

        MaxHeight = maxHeight;
    }
}
