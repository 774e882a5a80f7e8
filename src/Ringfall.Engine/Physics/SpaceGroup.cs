using System.Numerics;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;

namespace Ringfall.Engine.Physics;

/// <summary>
/// The live colliders of one space (a <see cref="ColliderSpace"/>, or the world itself) sorted by the bottom of
/// their bounds in that space. Heights in the space stay put while the space moves as a whole, so a turn or a lift
/// of the space leaves the order and the stored heights alone. A query for a band of world heights is carried
/// into the space through its current pose, widened by how far a tilt could shift a member's height, and by the
/// tallest ordinary member; the few tall members are kept apart and always tested.
/// </summary>
internal sealed class SpaceGroup
{
    /// <summary>Colliders taller than this are not allowed to widen every query.</summary>
    private const float TallHeight = 2f;

    /// <summary>World units added to every band carried into a space, for the rounding of the change of frame.</summary>
    private const float FrameSlack = 1e-4f;

    // The heights live beside the references so that scans and sorting stay in one block of memory.
    private Entry[] items = new Entry[64];
    private Collider[] tall = new Collider[4];
    private int count;
    private int tallCount;
    private bool orderDirty;
    private bool classesDirty;

    // The space's pose as last read: how world heights map to heights in the space and back.
    private long frameVersion = long.MinValue;
    private Matrix4x4 toWorld = Matrix4x4.Identity;
    private Matrix4x4 toLocal = Matrix4x4.Identity;
    private bool inverted;
    private float tiltShift;
    private float slack;
    private bool ordered = true;

    private int removals;

    public SpaceGroup(ColliderSpace? space) => Reset(space);

    /// <summary>Null for the colliders that belong to no space, whose heights are world heights.</summary>
    public ColliderSpace? Space { get; private set; }

    public Transform? Frame { get; private set; }

    public int Count => count;

    public int TallCount => tallCount;

    /// <summary>Height, in the space, of the tallest collider that is not in the tall list.</summary>
    public float MaxHeight { get; private set; }

    /// <summary>Farthest that a member's bounds reach from the space's vertical axis, in the space's units.</summary>
    public float Reach { get; private set; }

    /// <summary>False while the space lies too far over for heights in it to order world heights: test everyone.</summary>
    public bool Ordered => ordered;

    public Collider this[int index] => items[index].Collider;

    /// <summary>Bottom, in the space, of the bounds of the collider at <paramref name="index"/>.</summary>
    public float Bottom(int index) => items[index].MinY;

    public bool IsTallAt(int index) => items[index].MaxY - items[index].MinY > TallHeight;

    public Collider Tall(int index) => tall[index];

    /// <summary>Empties the group for another space, keeping its arrays: a new level's tower reuses the last one's.</summary>
    public void Reset(ColliderSpace? space)
    {
        Space = space;
        Frame = space?.Transform;
        Array.Clear(items, 0, count);
        Array.Clear(tall, 0, tallCount);
        count = 0;
        tallCount = 0;
        removals = 0;
        orderDirty = false;
        classesDirty = false;
        frameVersion = long.MinValue;
        toWorld = Matrix4x4.Identity;
        toLocal = Matrix4x4.Identity;
        inverted = false;
        tiltShift = 0f;
        slack = 0f;
        ordered = true;
        MaxHeight = 0f;
        Reach = 0f;
    }

    /// <summary>Adds the collider; its <see cref="Collider.Home"/> must already name this group.</summary>
    public void Add(Collider collider)
    {
        if (count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
        }

        // The oldest possible version: the next sync reads the new member's pose whatever it is. The ticket tells
        // this entry from one the collider left behind here, if it was taken out and put back before a sync.
        items[count++] = new Entry
        {
            Collider = collider,
            Transform = collider.Transform,
            Version = long.MinValue,
            Fresh = true,
            Ticket = ++collider.HomeTicket,
        };
        orderDirty = true;
        classesDirty = true;
    }

    /// <summary>
    /// A member left (its <see cref="Collider.Home"/> no longer names this group): its entry goes at the next sync,
    /// with every other that left, in one pass; a level's end takes hundreds out at once.
    /// </summary>
    public void Removed() => removals++;

    /// <summary>
    /// Renews the heights of the members that moved within the space (or every one when <paramref name="everyOne"/>)
    /// and restores the order. With <paramref name="resolve"/> (something changed parent since the last sync), members
    /// that moved look again for their space; those that now belong to another are handed back in
    /// <paramref name="leaving"/>.
    /// </summary>
    public void Sync(bool everyOne, bool resolve, List<Collider> leaving)
    {
        if (removals > 0)
        {
            DropLeavers();
        }

        bool moved = orderDirty;
        bool framed = false;
        for (int i = 0; i < count; i++)
        {
            // Only the transforms up to the space are read for members that did not move in it.
            ref Entry entry = ref items[i];
            bool under = true;
            long version = Frame is null ? entry.Transform.Version : entry.Transform.VersionBelow(Frame, out under);
            if (version == entry.Version && under && !everyOne)
            {
                continue;
            }

            entry.Version = version;
            if ((resolve || !under) && !ReferenceEquals(BroadPhase.SpaceOf(entry.Transform), Space))
            {
                leaving.Add(entry.Collider);
                continue;
            }

            entry.Collider.SyncPose();
            if (Frame is not null && !framed)
            {
                ReadFrame();
                framed = true;
            }

            LocalHeights(entry.Collider, out float minY, out float maxY);
            if (!entry.Fresh && minY == entry.MinY && maxY == entry.MaxY)
            {
                continue;
            }

            bool wasTall = !entry.Fresh && entry.MaxY - entry.MinY > TallHeight;
            entry.Fresh = false;
            entry.MinY = minY;
            entry.MaxY = maxY;
            float height = maxY - minY;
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

        if (moved)
        {
            orderDirty = false;
            SortByBottom();
        }

        if (classesDirty)
        {
            classesDirty = false;
            Classify();
        }
    }

    /// <summary>Reads the space's current pose for the queries that follow; cheap when it has not moved.</summary>
    public void BeginQuery()
    {
        if (Frame is null)
        {
            return;
        }

        ReadFrame();
        tiltShift = (MathF.Abs(toWorld.M12) + MathF.Abs(toWorld.M32)) * Reach;
        slack = FrameSlack * (1f + MathF.Abs(toWorld.M42));
        ordered = toWorld.M22 > 1e-3f;
    }

    /// <summary>The lowest height in the space at which a member could still reach world height <paramref name="worldY"/>.</summary>
    public float LowestReaching(float worldY) =>
        Frame is null ? worldY : ((worldY - toWorld.M42 - tiltShift - slack) / toWorld.M22) - FrameSlack;

    /// <summary>The highest height in the space at which a member could still come down to world height <paramref name="worldY"/>.</summary>
    public float HighestReaching(float worldY) =>
        Frame is null ? worldY : ((worldY - toWorld.M42 + tiltShift + slack) / toWorld.M22) + FrameSlack;

    /// <summary>First index whose bounds start at or above <paramref name="y"/> (a height in the space).</summary>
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

    /// <summary>Adds the ordinary members that may reach into the world band [<paramref name="low"/>, <paramref name="high"/>].</summary>
    public void Overlapping(float low, float high, List<Collider> results)
    {
        if (!ordered)
        {
            for (int i = 0; i < count; i++)
            {
                if (!IsTallAt(i))
                {
                    results.Add(items[i].Collider);
                }
            }

            return;
        }

        float localLow = LowestReaching(low);
        float localHigh = HighestReaching(high);
        for (int i = LowerBound(localLow - MaxHeight); i < count; i++)
        {
            ref Entry entry = ref items[i];
            if (entry.MinY > localHigh)
            {
                break;
            }

            if (entry.MaxY >= localLow && entry.MaxY - entry.MinY <= TallHeight)
            {
                results.Add(entry.Collider);
            }
        }
    }

    private void ReadFrame()
    {
        long version = Frame!.Version;
        if (version == frameVersion)
        {
            return;
        }

        frameVersion = version;
        toWorld = Frame.WorldMatrix;
        inverted = false;
    }

    // Only members that moved within the space need the way into it; a turn of the space alone needs none.
    private ref readonly Matrix4x4 ToLocal()
    {
        if (!inverted)
        {
            inverted = true;
            if (!PortableMath.Invert(toWorld, out toLocal))
            {
                toLocal = Matrix4x4.Identity;
            }
        }

        return ref toLocal;
    }

    /// <summary>The collider's height range in the space, from its world bounds; world bounds as they are for the world.</summary>
    private void LocalHeights(Collider c, out float minY, out float maxY)
    {
        if (Frame is null)
        {
            minY = c.BoundsMin.Y;
            maxY = c.BoundsMax.Y;
            return;
        }

        ref readonly Matrix4x4 inverse = ref ToLocal();
        Vector3 centre = PortableMath.PointThrough((c.BoundsMin + c.BoundsMax) * 0.5f, inverse);
        Vector3 half = (c.BoundsMax - c.BoundsMin) * 0.5f;
        float x = (MathF.Abs(inverse.M11) * half.X) + (MathF.Abs(inverse.M21) * half.Y) + (MathF.Abs(inverse.M31) * half.Z);
        float y = (MathF.Abs(inverse.M12) * half.X) + (MathF.Abs(inverse.M22) * half.Y) + (MathF.Abs(inverse.M32) * half.Z);
        float z = (MathF.Abs(inverse.M13) * half.X) + (MathF.Abs(inverse.M23) * half.Y) + (MathF.Abs(inverse.M33) * half.Z);
        minY = centre.Y - y;
        maxY = centre.Y + y;
        Reach = MathF.Max(Reach, MathF.Max(MathF.Abs(centre.X) + x, MathF.Abs(centre.Z) + z));
    }

    // Keeps the order of those that stay, so no sorting is needed afterwards.
    private void DropLeavers()
    {
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            ref Entry entry = ref items[i];
            if (ReferenceEquals(entry.Collider.Home, this) && entry.Ticket == entry.Collider.HomeTicket)
            {
                items[kept++] = entry;
            }
        }

        Array.Clear(items, kept, count - kept);
        count = kept;
        removals = 0;
        classesDirty = true;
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
        public Transform Transform;
        public long Version;
        public float MinY;
        public float MaxY;
        public bool Fresh;
        public int Ticket;
    }
}
