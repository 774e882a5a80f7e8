namespace Ringfall.Engine.Curves;

/// <summary>
/// A value over time through keys: cubic Hermite between two keys, from the left key's out-slope to the right key's
/// in-slope, and held at the first or last value outside them. One key gives a constant, no keys give 0.
/// </summary>
public sealed class TimeCurve
{
    private CurveKey[] keys;

    public TimeCurve(params CurveKey[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        this.keys = [.. keys];
        SortByTime(this.keys);
    }

    public IReadOnlyList<CurveKey> Keys => keys;

    /// <summary>
    /// Gives the curve new keys, in the array it has when their number is the same, so a curve reshaped for every
    /// use (a coin's swing) allocates nothing.
    /// </summary>
    public void Reshape(ReadOnlySpan<CurveKey> newKeys)
    {
        if (keys.Length != newKeys.Length)
        {
            keys = new CurveKey[newKeys.Length];
        }

        newKeys.CopyTo(keys);
        SortByTime(keys);
    }

    public int Length => keys.Length;

    /// <summary>A straight line from (t0, v0) to (t1, v1).</summary>
    public static TimeCurve Linear(float t0, float v0, float t1, float v1)
    {
        float slope = t1 == t0 ? 0f : (v1 - v0) / (t1 - t0);
        return new TimeCurve(new CurveKey(t0, v0, slope, slope), new CurveKey(t1, v1, slope, slope));
    }

    public float ValueAt(float time)
    {
        if (keys.Length == 0)
        {
            return 0f;
        }

        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }

        CurveKey last = keys[^1];
        if (time >= last.Time)
        {
            return last.Value;
        }

        int right = FirstKeyAfter(time);
        CurveKey a = keys[right - 1];
        CurveKey b = keys[right];
        float span = b.Time - a.Time;
        float s = (time - a.Time) / span;
        float s2 = s * s;
        float s3 = s2 * s;
        float h00 = (2f * s3) - (3f * s2) + 1f;
        float h10 = s3 - (2f * s2) + s;
        float h01 = (-2f * s3) + (3f * s2);
        float h11 = s3 - s2;
        return (h00 * a.Value) + (h10 * span * a.OutTangent) + (h01 * b.Value) + (h11 * span * b.InTangent);
    }

    /// <summary>Insertion sort: stable, so keys sharing a time keep their order and make a jump at that time.</summary>
    private static void SortByTime(CurveKey[] items)
    {
        for (int i = 1; i < items.Length; i++)
        {
            CurveKey item = items[i];
            int j = i - 1;
            while (j >= 0 && items[j].Time > item.Time)
            {
                items[j + 1] = items[j];
                j--;
            }

            items[j + 1] = item;
        }
    }

    /// <summary>Index of the first key later than <paramref name="time"/>; the caller keeps time inside the keys.</summary>
    private int FirstKeyAfter(float time)
    {
        int low = 1;
        int high = keys.Length - 1;
        while (low < high)
        {
            int mid = (low + high) >> 1;
            if (keys[mid].Time > time)
            {
                high = mid;
            }
            else
            {
                low = mid + 1;
            }
        }

        return low;
    }
}
