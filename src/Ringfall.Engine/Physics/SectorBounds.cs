/*
 * Finds the box from the slab's extreme points in the plane, where a Vector2's Y holds z, and
 * takes the height straight from the shape's half thickness.
 */
using System.Numerics;

namespace Ringfall.Engine.Physics;

/// <summary>The tight box around a sector slab in its own frame, so ray and sweep tests reject parts far away.</summary>
internal static class SectorBounds
{
    public static void Local(in SectorShape s, out Vector3 centre, out Vector3 half)
    {
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        Include(s.StartDirection * s.Inner, ref min, ref max);
        Include(s.StartDirection * s.Outer, ref min, ref max);
        Include(s.EndDirection * s.Inner, ref min, ref max);
        Include(s.EndDirection * s.Outer, ref min, ref max);
        for (int quarter = 0; quarter < 4; quarter++)
        {
            // Between its edges the outline can bulge past the corners only where the outer arc
            // crosses an axis. From 45° to 135° with outer radius 2, the corners reach x = 1.41,
            // but the crossing at 90° extends it to 2.
            Vector2 axis = SectorShape.Direction(quarter * 90f);
            if (s.InAngle(axis.X, axis.Y))
            {
                Include(axis * s.Outer, ref min, ref max);
            }
        }

        Vector2 mid = (min + max) * 0.5f;
        Vector2 size = (max - min) * 0.5f;
        centre = new Vector3(mid.X, 0f, mid.Y);
        half = new Vector3(size.X, s.Half, size.Y);
    }

    private static void Include(Vector2 p, ref Vector2 min, ref Vector2 max)
    {
        min = Vector2.Min(min, p);
        max = Vector2.Max(max, p);
    }
}
