using System.Numerics;

namespace Ringfall.Desktop.UI;

/// <summary>
/// The outline of a rounded rectangle in window pixels: points with outward normals, clockwise on screen from
/// the middle of the top edge, closed by repeating the first point. Rebuilt in place, so drawing allocates nothing.
/// </summary>
internal sealed class RoundedOutline
{
    private Vector2[] points = new Vector2[160];
    private Vector2[] normals = new Vector2[160];

    public int Count { get; private set; }

    public Vector2 Center { get; private set; }

    public Vector2 Point(int index) => points[index];

    public Vector2 Normal(int index) => normals[index];

    /// <summary>
    /// Builds the outline; each corner gets just enough segments that none strays more than
    /// <paramref name="strayPixels"/> from the true arc (a soft shadow can afford more than a crisp edge).
    /// </summary>
    public void Build(float x, float y, float width, float height, float radius, float strayPixels = 0.25f)
    {
        // In a small window a shape can be narrower than one pixel: the corner then shrinks with it, never past
        // half the shape, and a shape of no size is a point.
        float half = MathF.Max(0f, MathF.Min(width, height) * 0.5f);
        float r = MathF.Min(MathF.Max(float.IsFinite(radius) ? radius : 0f, 0.5f), half);
        int segments = SegmentsPerCorner(r, strayPixels);
        Ensure((4 * (segments + 1)) + 2);
        Count = 0;
        Center = new Vector2(x + (width * 0.5f), y + (height * 0.5f));
        Add(new Vector2(Center.X, y), new Vector2(0f, -1f));
        Corner(new Vector2(x + width - r, y + r), r, -90f, segments);
        Corner(new Vector2(x + width - r, y + height - r), r, 0f, segments);
        Corner(new Vector2(x + r, y + height - r), r, 90f, segments);
        Corner(new Vector2(x + r, y + r), r, 180f, segments);
        Add(points[0], normals[0]);
    }

    /// <summary>Clockwise angle from straight up, in turns (0..1), of a point as seen from the centre.</summary>
    public float TurnOf(Vector2 point)
    {
        float angle = MathF.Atan2(point.X - Center.X, Center.Y - point.Y);
        return angle < 0f ? (angle / MathF.Tau) + 1f : angle / MathF.Tau;
    }

    /// <summary>
    /// How far along the clockwise walk from straight up a point lies, in turns: 0 at the first point, 1 at the
    /// closing one, never falling on the way. Rounding can put a point at the top a hair left of the centre,
    /// where the raw angle reads as almost a whole turn; in the first corner such a point is at the start, in the last one at the end.
    /// </summary>
    public float SweepTurn(int index)
    {
        if (index <= 0)
        {
            return 0f;
        }

        if (index >= Count - 1)
        {
            return 1f;
        }

        float turn = TurnOf(points[index]);
        if (index < Count / 4 && turn > 0.5f)
        {
            return 0f; // the top-right corner's first point
        }

        return index > Count * 3 / 4 && turn < 0.5f ? 1f : turn; // the top-left corner's last point
    }

    /// <summary>The last point of the walk that lies before <paramref name="amount"/> of a turn.</summary>
    public int LastWholePointOf(float amount)
    {
        int last = 0;
        while (last + 1 < Count - 1 && SweepTurn(last + 1) < amount)
        {
            last++;
        }

        return last;
    }

    // A chord spanning angle a of an arc of radius r strays r (1 - cos(a / 2)) from it; a quarter turn is
    // cut into as few chords as keep that within the allowance.
    private static int SegmentsPerCorner(float r, float strayPixels)
    {
        float most = 2f * MathF.Acos(Math.Clamp(1f - (strayPixels / r), -1f, 1f));
        return most <= 0f ? 24 : Math.Clamp((int)MathF.Ceiling(MathF.PI * 0.5f / most), 2, 24);
    }

    private void Corner(Vector2 centre, float r, float startDegrees, int segments)
    {
        for (int i = 0; i <= segments; i++)
        {
            float a = (startDegrees + (90f * i / segments)) * (MathF.PI / 180f);
            var n = new Vector2(MathF.Cos(a), MathF.Sin(a));
            Add(centre + (n * r), n);
        }
    }

    private void Add(Vector2 point, Vector2 normal)
    {
        points[Count] = point;
        normals[Count] = normal;
        Count++;
    }

    private void Ensure(int capacity)
    {
        if (points.Length < capacity)
        {
            points = new Vector2[capacity];
            normals = new Vector2[capacity];
        }
    }
}
