/*
 * Answers ray queries against the colliders held by a BroadPhase, giving either the single nearest
 * hit or as many of the closest hits as a buffer holds. Both searches normalise the direction,
 * walk each SpaceGroup's ordinary members and then its tall ones, and pass candidates through
 * Accepts before the exact CastCurrent. The nearest search feeds its shrinking best distance back
 * into the scan, while the collecting search keeps the full range. Neither calls Sync or
 * BeginQuery, so the groups' order and pose must be current when a query reads them.
 */
using System.Numerics;

namespace Ringfall.Engine.Physics;

/// <summary>
/// Ray casts over the broad phase. In each space, colliders are visited in height order from the origin in the ray's
/// vertical direction, so a ray straight down stops scanning once the rest of the tower lies below the nearest hit;
/// the heights are compared in the space's own frame, and only the colliders tested read their world poses.
/// </summary>
internal sealed class RayQuery
{
    private readonly BroadPhase broad;

    public RayQuery(BroadPhase broad) => this.broad = broad;

    public bool Nearest(Vector3 origin, Vector3 direction, float maxDistance, int mask, bool volumes, out RayHit hit)
    {
        hit = default;
        // The negated comparison also rejects a NaN maxDistance; an infinite one is allowed.
        if (!Normalise(direction, out Vector3 d) || !(maxDistance >= 0f))
        {
            return false;
        }

        float best = maxDistance;
        Collider? found = null;
        Vector3 normal = Vector3.Zero;
        IReadOnlyList<SpaceGroup> groups = broad.Groups;
        for (int g = 0; g < groups.Count; g++)
        {
            SpaceGroup group = groups[g];
            if (!group.Ordered)
            {
                for (int i = 0; i < group.Count; i++)
                {
                    if (!group.IsTallAt(i))
                    {
                        Test(group[i], origin, d, mask, volumes, ref best, ref found, ref normal);
                    }
                }
            }
            else if (d.Y < 0f)
            {
                // Heights in the group's space: from the origin down, until the rest lies below the nearest hit.
                for (int i = group.LowerBound(MathF.BitIncrement(group.HighestReaching(origin.Y))) - 1; i >= 0; i--)
                {
                    // Bottoms only get lower from here, so Bottom plus MaxHeight caps the top of
                    // each ordinary collider left. In the world group, with the origin at 10, a
                    // ray straight down, best 4 and MaxHeight 1, the scan ends at the first bottom
                    // below 5.
                    if (group.Bottom(i) + group.MaxHeight < group.LowestReaching(origin.Y + (d.Y * best)))
                    {
                        break;
                    }

                    if (!group.IsTallAt(i))
                    {
                        Test(group[i], origin, d, mask, volumes, ref best, ref found, ref normal);
                    }
                }
            }
            else
            {
                // Starts MaxHeight lower because a collider whose bottom is under the origin may
                // still reach up to it.
                for (int i = group.LowerBound(group.LowestReaching(origin.Y) - group.MaxHeight); i < group.Count; i++)
                {
                    // A level ray uses origin.Y alone: zero times an infinite best would be NaN,
                    // and the scan would never stop early.
                    if (group.Bottom(i) > group.HighestReaching(d.Y > 0f ? origin.Y + (d.Y * best) : origin.Y))
                    {
                        break;
                    }

                    if (!group.IsTallAt(i))
                    {
                        Test(group[i], origin, d, mask, volumes, ref best, ref found, ref normal);
                    }
                }
            }

            // Tall members are left out of MaxHeight, so the height cut-offs above don't hold for
            // them.
            for (int i = 0; i < group.TallCount; i++)
            {
                Test(group.Tall(i), origin, d, mask, volumes, ref best, ref found, ref normal);
            }
        }

        if (found is null)
        {
            return false;
        }

        hit = new RayHit(found, origin + (d * best), normal, best);
        return true;
    }

    /// <summary>
    /// Returns how many leading entries of the buffer were filled, nearest first. A full buffer
    /// doesn't end the scan, since a later collider may be nearer.
    /// </summary>
    public int All(Vector3 origin, Vector3 direction, float maxDistance, int mask, bool volumes, RayHit[] buffer)
    {
        if (buffer.Length == 0 || !Normalise(direction, out Vector3 d) || !(maxDistance >= 0f))
        {
            return 0;
        }

        int count = 0;
        IReadOnlyList<SpaceGroup> groups = broad.Groups;
        for (int g = 0; g < groups.Count; g++)
        {
            SpaceGroup group = groups[g];
            for (int i = 0; i < group.Count; i++)
            {
                if (!group.IsTallAt(i))
                {
                    count = TestAll(group[i], origin, d, mask, volumes, maxDistance, buffer, count);
                }
            }

            for (int i = 0; i < group.TallCount; i++)
            {
                count = TestAll(group.Tall(i), origin, d, mask, volumes, maxDistance, buffer, count);
            }
        }

        return count;
    }

    private static int TestAll(Collider c, Vector3 origin, Vector3 d, int mask, bool volumes, float maxDistance, RayHit[] buffer, int count) =>
        Accepts(c, origin, d, mask, volumes, maxDistance) && c.CastCurrent(origin, d, maxDistance, out float distance, out Vector3 normal)
            ? Insert(buffer, count, new RayHit(c, origin + (d * distance), normal, distance))
            : count;

    private static bool Normalise(Vector3 direction, out Vector3 unit)
    {
        float length = direction.Length();
        unit = length > 1e-12f && float.IsFinite(length) ? direction / length : Vector3.Zero;
        return length > 1e-12f && float.IsFinite(length);
    }

    private static void Test(Collider c, Vector3 origin, Vector3 d, int mask, bool volumes, ref float best, ref Collider? found, ref Vector3 normal)
    {
        // The first hit may lie exactly at the limit; after that only a strictly nearer one
        // replaces it, so ties keep the collider tested first.
        if (Accepts(c, origin, d, mask, volumes, best) && c.CastCurrent(origin, d, best, out float distance, out Vector3 n) &&
            (found is null || distance < best))
        {
            best = distance;
            found = c;
            normal = n;
        }
    }

    private static bool Accepts(Collider c, Vector3 origin, Vector3 d, int mask, bool volumes, float maxDistance)
    {
        if (c.IsInert || (!volumes && c.IsVolume) || !Layers.Includes(mask, c.Layer))
        {
            return false;
        }

        // Only a collider that passes the cheap checks reads its world pose.
        c.SyncPose();
        // A collider that strictly contains the origin is skipped, so a ray starting inside a
        // solid passes out of it unreported.
        return BoundsOnRay(c, origin, d, maxDistance) && !c.ContainsStrictly(origin);
    }

    private static bool BoundsOnRay(Collider c, Vector3 origin, Vector3 d, float maxDistance)
    {
        Vector3 centre = (c.BoundsMin + c.BoundsMax) * 0.5f;
        Vector3 half = ((c.BoundsMax - c.BoundsMin) * 0.5f) + new Vector3(Collider.ContactTolerance);
        // Enter is negative when the origin is already within the bounds, which still passes.
        return RayMath.Slabs(origin - centre, d, half, out float enter, out _, out _, out _) && enter <= maxDistance;
    }

    /// <summary>Keeps the buffer sorted by distance, dropping the farthest when it is full.</summary>
    private static int Insert(RayHit[] buffer, int count, RayHit hit)
    {
        // Needs a non-empty buffer, which All ensures. With 2, 5, 9 in a buffer of three,
        // inserting 4 overwrites 9 and shifts 5, leaving 2, 4, 5.
        int at = count < buffer.Length ? count : buffer.Length - 1;
        if (count == buffer.Length && hit.Distance >= buffer[at].Distance)
        {
            return count;
        }

        while (at > 0 && buffer[at - 1].Distance > hit.Distance)
        {
            buffer[at] = buffer[at - 1];
            at--;
        }

        buffer[at] = hit;
        return Math.Min(count + 1, buffer.Length);
    }
}
