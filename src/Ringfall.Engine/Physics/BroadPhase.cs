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

    // The heights live beside the references so that scans and sorting stay in one block of memory.
    private Entry[] items = new Entry[256];
    private Collider[] tall = new Collider[16];
    private int count;
    private int tallCount;
    private bool orderDirty;
    private bool classesDirty;

    public int Count => count;

    /// <summary>Set when a registered collider's own size or angles changed, so the next sync looks at every one.</summary>
    public bool ShapesEdited { get; set; }

    public int TallCount => tallCount;

    /// <summary>Height of the tallest collider that is not in the tall list.</summary>
    public float MaxHeight { get; private set; }

    public Collider this[int index] => items[index].Collider;

    /// <summary>Bottom of the world bounds of the collider at <paramref name="index"/>.</summary>
    public float Bottom(int index) => items[index].MinY;

    public bool IsTallAt(int index) => items[index].MaxY - items[index].MinY > TallHeight;

    public Collider Tall(int index) => tall[index];

    public void Add(Collider collider)
    {
        if (count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
        }

        items[count++] = new Entry
        {
            Collider = collider,
            Transform = collider.Transform,
            Version = collider.Transform.Version - 1,
            MinY = collider.BoundsMin.Y,
            MaxY = collider.BoundsMax.Y,
        };
        orderDirty = true;
        classesDirty = true;
    }

    public void Remove(Collider collider)
    {
        for (int index = 0; index < count; index++)
        {
            if (ReferenceEquals(items[index].Collider, collider))
            {
                Array.Copy(items, index + 1, items, index, count - index - 1);
                items[--count] = default;
                orderDirty = true;
                classesDirty = true;
                return;
            }
        }
    }

    /// <summary>Renews every pose that changed and restores the order; cheap when nothing moved.</summary>
    public void Sync()
    {
        bool moved = orderDirty;
        bool everyOne = ShapesEdited;
        ShapesEdited = false;
        for (int i = 0; i < count; i++)
        {
            // Only the transform is read for colliders that did not move: one object per collider, not two.
            ref Entry entry = ref items[i];
            long version = entry.Transform.Version;
            if (version == entry.Version && !everyOne)
            {
                continue;
            }

            entry.Version = version;
            if (entry.Collider.SyncPose())
            {
                bool wasTall = entry.MaxY - entry.MinY > TallHeight;
                entry.MinY = entry.Collider.BoundsMin.Y;
                entry.MaxY = entry.Collider.BoundsMax.Y;
                float height = entry.MaxY - entry.MinY;
                if (wasTall != height > TallHeight)
                {
                    classesDirty = true;
                }
                else if (height > MaxHeight && height <= TallHeight)
                {
                    // A bound that only grows between full passes stays a safe widening for queries.
                    MaxHeight = height;
                }

                moved = true;
            }
        }

        if (!moved)
        {
            return;
        }

        orderDirty = false;
        SortByBottom();
        if (classesDirty)
        {
            classesDirty = false;
            Classify();
        }
    }

    /// <summary>First index whose bounds start at or above <paramref name="y"/>.</summary>
    public int LowerBound(float y)
    {
        int lo = 0;
        int hi = count;
        while (lo < hi)
        {
            int mid = (lo + hi) >>> 1;
            if (items[mid].MinY < y)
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
            ref Entry entry = ref items[i];
            if (entry.MinY > high)
            {
                break;
            }

            if (entry.MaxY >= low && entry.MaxY - entry.MinY <= TallHeight)
            {
                results.Add(entry.Collider);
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
            if (items[i - 1].MinY <= items[i].MinY)
            {
                continue;
            }

            Entry moving = items[i];
            int j = i - 1;
            while (j >= 0 && items[j].MinY > moving.MinY)
            {
                items[j + 1] = items[j];
                j--;
            }

            items[j + 1] = moving;
        }
    }

    private void Classify()
    {
        float maxHeight = 0f;
        tallCount = 0;
        for (int i = 0; i < count; i++)
        {
            float height = items[i].MaxY - items[i].MinY;
            if (height > TallHeight)
            {
                if (tallCount == tall.Length)
                {
                    Array.Resize(ref tall, tall.Length * 2);
                }

                tall[tallCount++] = items[i].Collider;
            }
            else
            {
                maxHeight = MathF.Max(maxHeight, height);
            }
        }

        MaxHeight = maxHeight;
    }

    private struct Entry
    {
        public Collider Collider;
        public Objects.Transform Transform;
        public long Version;
        public float MinY;
        public float MaxY;
    }
}
