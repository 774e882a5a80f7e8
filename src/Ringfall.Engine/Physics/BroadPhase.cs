using Ringfall.Engine.Objects;

namespace Ringfall.Engine.Physics;

/// <summary>
/// The live colliders, grouped by the space they belong to (the nearest <see cref="ColliderSpace"/> above them,
/// or the world) and sorted by height within it. A sync reads only what moved within its space; a query visits
/// the groups, and the colliders it picks read their world poses then, so the exact tests see the same poses
/// as ever while a moved space re-poses nothing up front.
/// </summary>
internal sealed class BroadPhase
{
    private readonly World world;
    private readonly List<SpaceGroup> groups = [new SpaceGroup(null)];
    private readonly List<Collider> leaving = new(8);
    private readonly List<SpaceGroup> spares = new(4);
    private long syncedStamp = -1;
    private long seenParentChanges = -1;
    private bool dirty = true;

    public BroadPhase(World world) => this.world = world;

    /// <summary>Set when a registered collider's own size or angles changed, so the next sync looks at every one.</summary>
    public bool ShapesEdited { get; set; }

    /// <summary>Set when a space mark came or went, so the next sync finds every collider's space again.</summary>
    public bool SpacesEdited { get; set; }

    /// <summary>The groups in the order they were made, the world's first.</summary>
    public IReadOnlyList<SpaceGroup> Groups => groups;

    public int Count
    {
        get
        {
            int total = 0;
            foreach (SpaceGroup group in groups)
            {
                total += group.Count;
            }

            return total;
        }
    }

    /// <summary>The live space mark nearest above <paramref name="transform"/> (itself included); null for the world.</summary>
    public static ColliderSpace? SpaceOf(Transform transform)
    {
        for (Transform? t = transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.Find<ColliderSpace>() is { IsLive: true } space)
            {
                return space;
            }
        }

        return null;
    }

    public void Add(Collider collider)
    {
        SpaceGroup group = GroupOf(SpaceOf(collider.Transform));
        collider.Home = group;
        group.Add(collider);
        dirty = true;
    }

    public void Remove(Collider collider)
    {
        SpaceGroup? group = collider.Home;
        collider.Home = null;
        group?.Removed();
        dirty = true;
    }

    /// <summary>Renews what moved within its space and restores the orders; nothing at all when no transform changed.</summary>
    public void Sync()
    {
        long stamp = world.Lifecycle.LatestChangeStamp;
        if (stamp == syncedStamp && !dirty && !ShapesEdited && !SpacesEdited)
        {
            return;
        }

        syncedStamp = stamp;
        dirty = false;
        // Which space holds a collider can change only when something changed parent or a space mark came or went.
        long parentChanges = world.Lifecycle.ParentChanges;
        bool resolve = SpacesEdited || parentChanges != seenParentChanges;
        seenParentChanges = parentChanges;
        bool everyOne = ShapesEdited || SpacesEdited;
        ShapesEdited = false;
        SpacesEdited = false;
        for (int pass = 0; pass < 2; pass++)
        {
            // A collider carried into another space moves group and is read there in the second pass.
            leaving.Clear();
            for (int i = 0; i < groups.Count; i++)
            {
                groups[i].Sync(everyOne && pass == 0, resolve, leaving);
            }

            if (leaving.Count == 0)
            {
                break;
            }

            foreach (Collider collider in leaving)
            {
                Remove(collider);
                Add(collider);
            }
        }

        leaving.Clear();
        dirty = false;
        DropEmptySpaces();
        for (int i = 0; i < groups.Count; i++)
        {
            groups[i].BeginQuery();
        }
    }

    /// <summary>
    /// Collects the colliders whose world bounds reach into the band [<paramref name="low"/>, <paramref name="high"/>]:
    /// the ordinary ones by the bottom of their world bounds, then the tall ones. Each has read its world pose.
    /// </summary>
    public void Overlapping(float low, float high, List<Collider> results)
    {
        results.Clear();
        for (int g = 0; g < groups.Count; g++)
        {
            groups[g].Overlapping(low, high, results);
        }

        // The groups picked with some room to spare; the world bounds decide, as they would for one group.
        int kept = 0;
        for (int i = 0; i < results.Count; i++)
        {
            Collider c = results[i];
            c.SyncPose();
            if (c.BoundsMax.Y >= low && c.BoundsMin.Y <= high)
            {
                results[kept++] = c;
            }
        }

        results.RemoveRange(kept, results.Count - kept);
        SortByWorldBottom(results);
        for (int g = 0; g < groups.Count; g++)
        {
            SpaceGroup group = groups[g];
            for (int i = 0; i < group.TallCount; i++)
            {
                Collider c = group.Tall(i);
                c.SyncPose();
                if (c.BoundsMin.Y <= high && c.BoundsMax.Y >= low)
                {
                    results.Add(c);
                }
            }
        }
    }

    private SpaceGroup GroupOf(ColliderSpace? space)
    {
        for (int i = 0; i < groups.Count; i++)
        {
            if (ReferenceEquals(groups[i].Space, space))
            {
                return groups[i];
            }
        }

        SpaceGroup group;
        if (spares.Count > 0)
        {
            group = spares[^1];
            spares.RemoveAt(spares.Count - 1);
            group.Reset(space);
        }
        else
        {
            group = new SpaceGroup(space);
        }

        groups.Add(group);
        return group;
    }

    private void DropEmptySpaces()
    {
        for (int i = groups.Count - 1; i > 0; i--)
        {
            if (groups[i].Count == 0 && groups[i].Space is { IsLive: false })
            {
                spares.Add(groups[i]);
                groups.RemoveAt(i);
            }
        }
    }

    // Stable, so colliders at the same height keep the order of their group, and groups their order.
    private static void SortByWorldBottom(List<Collider> list)
    {
        for (int i = 1; i < list.Count; i++)
        {
            Collider moving = list[i];
            if (list[i - 1].BoundsMin.Y <= moving.BoundsMin.Y)
            {
                continue;
            }

            int j = i - 1;
            while (j >= 0 && list[j].BoundsMin.Y > moving.BoundsMin.Y)
            {
                list[j + 1] = list[j];
                j--;
            }

            list[j + 1] = moving;
        }
    }
}
