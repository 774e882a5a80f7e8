using System.Numerics;

namespace Ringfall.Engine.Physics;

/// <summary>
/// Ray casts over the broad phase. Colliders are visited in height order from the origin in the ray's vertical
/// direction, so a ray straight down stops scanning once the rest of the tower lies below the nearest hit.
/// </summary>
internal sealed class RayQuery
{
    private readonly BroadPhase broad;

    public RayQuery(BroadPhase broad) => this.broad = broad;

    public bool Nearest(Vector3 origin, Vector3 direction, float maxDistance, int mask, bool triggers, out RayHit hit)
    {
        hit = default;
        if (!Normalise(direction, out Vector3 d) || !(maxDistance >= 0f))
        {
            return false;
        }

        float best = maxDistance;
        Collider? found = null;
        Vector3 normal = Vector3.Zero;
        float height = broad.MaxHeight;
        if (d.Y < 0f)
        {
            for (int i = broad.LowerBound(MathF.BitIncrement(origin.Y)) - 1; i >= 0; i--)
            {
                if (broad.Bottom(i) + height < origin.Y + (d.Y * best))
                {
                    break;
                }

                if (!broad.IsTallAt(i))
                {
                    Test(broad[i], origin, d, mask, triggers, ref best, ref found, ref normal);
                }
            }
        }
        else
        {
            for (int i = broad.LowerBound(origin.Y - height); i < broad.Count; i++)
            {
                if (broad.Bottom(i) > (d.Y > 0f ? origin.Y + (d.Y * best) : origin.Y))
                {
                    break;
                }

                if (!broad.IsTallAt(i))
                {
                    Test(broad[i], origin, d, mask, triggers, ref best, ref found, ref normal);
                }
            }
        }

        for (int i = 0; i < broad.TallCount; i++)
        {
            Test(broad.Tall(i), origin, d, mask, triggers, ref best, ref found, ref normal);
        }

        if (found is null)
        {
            return false;
        }

        hit = new RayHit(found, origin + (d * best), normal, best);
        return true;
    }

    public int All(Vector3 origin, Vector3 direction, float maxDistance, int mask, bool triggers, RayHit[] buffer)
    {
        if (buffer.Length == 0 || !Normalise(direction, out Vector3 d) || !(maxDistance >= 0f))
        {
            return 0;
        }

        int count = 0;
        for (int i = 0; i < broad.Count; i++)
        {
            if (broad.IsTallAt(i))
            {
                continue;
            }

            Collider c = broad[i];
            if (!Accepts(c, origin, d, mask, triggers, maxDistance) ||
                !c.CastCurrent(origin, d, maxDistance, out float distance, out Vector3 normal))
            {
                continue;
            }

            count = Insert(buffer, count, new RayHit(c, origin + (d * distance), normal, distance));
        }

        for (int i = 0; i < broad.TallCount; i++)
        {
            Collider c = broad.Tall(i);
            if (Accepts(c, origin, d, mask, triggers, maxDistance) && c.CastCurrent(origin, d, maxDistance, out float distance, out Vector3 normal))
            {
                count = Insert(buffer, count, new RayHit(c, origin + (d * distance), normal, distance));
            }
        }

        return count;
    }

    private static bool Normalise(Vector3 direction, out Vector3 unit)
    {
        float length = direction.Length();
        unit = length > 1e-12f && float.IsFinite(length) ? direction / length : Vector3.Zero;
        return length > 1e-12f && float.IsFinite(length);
    }

    private static void Test(Collider c, Vector3 origin, Vector3 d, int mask, bool triggers, ref float best, ref Collider? found, ref Vector3 normal)
    {
        if (Accepts(c, origin, d, mask, triggers, best) && c.CastCurrent(origin, d, best, out float distance, out Vector3 n) &&
            (found is null || distance < best))
        {
            best = distance;
            found = c;
            normal = n;
        }
    }

    private static bool Accepts(Collider c, Vector3 origin, Vector3 d, int mask, bool triggers, float maxDistance) =>
        !c.IsInert && (triggers || !c.IsVolume) && Layers.Includes(mask, c.Layer) &&
        BoundsOnRay(c, origin, d, maxDistance) && !c.ContainsStrictly(origin);

    private static bool BoundsOnRay(Collider c, Vector3 origin, Vector3 d, float maxDistance)
    {
        Vector3 centre = (c.BoundsMin + c.BoundsMax) * 0.5f;
        Vector3 half = ((c.BoundsMax - c.BoundsMin) * 0.5f) + new Vector3(Collider.ContactTolerance);
        return RayMath.Slabs(origin - centre, d, half, out float enter, out _, out _, out _) && enter <= maxDistance;
    }

    /// <summary>Keeps the buffer sorted by distance, dropping the farthest when it is full.</summary>
    private static int Insert(RayHit[] buffer, int count, RayHit hit)
    {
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
