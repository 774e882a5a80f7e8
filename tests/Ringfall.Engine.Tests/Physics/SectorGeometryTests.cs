/*
 * Checks the distance, nearest point and ray entry of a sector slab in two ways: against values
 * worked out by hand, and against SectorReference on random points and rays. Angles are in
 * degrees, measured from +z towards +x, so a point at angle a has x = r sin a and z = r cos a. The
 * random tests take an index into Shapes, build the float shape with Real and seed their generator
 * from that index, so a failing case can be repeated.
 */
using System.Numerics;
using Ringfall.Engine.Physics;

namespace Ringfall.Engine.Tests.Physics;

public sealed class SectorGeometryTests
{
    /// <summary>
    /// Between them these cover a span below 180 degrees, a negative start, a span of 270 degrees,
    /// a closed ring without side faces, and an inner radius of zero.
    /// </summary>
    private static readonly SectorReference[] Shapes =
    [
        new("narrow", 1.0, 2.0, 10.0, 25.0, 0.05),
        new("across zero", 0.6, 1.8, -40.0, 30.0, 0.1),
        new("wide", 0.5, 1.5, 20.0, 290.0, 0.05),
        new("full ring", 0.8, 1.6, 0.0, 360.0, 0.05),
        new("pie", 0.0, 1.0, 100.0, 170.0, 0.2),
    ];

    /// <summary>
    /// Must hold one index per entry of Shapes; a shape added there is not tested until its index
    /// is added here.
    /// </summary>
    public static TheoryData<int> ShapeIndices => [0, 1, 2, 3, 4];

    private static SectorShape Real(SectorReference s) =>
        new((float)s.Inner, (float)s.Outer, (float)s.Start, (float)s.End, (float)s.Half);

    [Theory]
    [InlineData(0f, 0.5f, 1.5f, 0.4f)] // above the middle of the start edge
    [InlineData(-1.5f, 0f, 0f, 1.8027756f)] // a quarter turn before the start: the start edge's inner end is nearest
    [InlineData(0f, 0f, 0.5f, 0.5f)] // in the hole, on the start edge's line
    [InlineData(0f, 0f, 2.5f, 0.5f)] // beyond the outer edge
    [InlineData(1.2990381f, 0.03f, 0.75f, 0.75f)] // 60 degrees, radius 1.5: 1.5 sin 30 past the end edge along its normal
    [InlineData(0.5f, 0.2f, 1.2f, 0.1f)] // over the face, inside the angle range
    public void Distance_matches_hand_computed_values(float x, float y, float z, float expected)
    {
        // In the first row the point is over the slab, so only the height counts: 0.5 - 0.1 = 0.4.
        // In the second the nearest point is (0, 0, 1), giving sqrt(1.5² + 1²) = 1.8027756.
        var sector = new SectorShape(1f, 2f, 0f, 30f, 0.1f);
        Assert.Equal(expected, sector.Distance(new Vector3(x, y, z)), 1e-5f);
    }

    [Theory]
    [MemberData(nameof(ShapeIndices))]
    public void Distance_agrees_with_sampled_outline(int shape)
    {
        SectorReference reference = Shapes[shape];
        SectorShape real = Real(reference);
        var random = new Random(17 + shape);
        for (int i = 0; i < 60; i++)
        {
            // The ranges reach past the largest outer radius (2) and half thickness (0.2), so
            // points can fall inside, above and beside the shape.
            var p = new Vector3(Coordinate(random, 2.5f), Coordinate(random, 0.4f), Coordinate(random, 2.5f));
            double expected = reference.Distance(p);
            // The reference samples the outline at most about 5e-4 apart (the full ring at radius
            // 1.6), so its error stays below this tolerance.
            Assert.True(Math.Abs(expected - real.Distance(p)) < 1e-3, $"{reference} at {p}: {real.Distance(p)} vs {expected}");
            Vector3 closest = real.NearestPoint(p);
            Assert.True(reference.Distance(closest) < 1e-3, $"{reference}: closest point {closest} of {p} is not on the sector");
        }
    }

    [Theory]
    [MemberData(nameof(ShapeIndices))]
    public void Ray_entry_agrees_with_marching(int shape)
    {
        SectorReference reference = Shapes[shape];
        SectorShape real = Real(reference);
        var random = new Random(101 + shape);
        int hits = 0;
        for (int i = 0; i < 120; i++)
        {
            Vector3 origin = OutsidePoint(random, reference);
            // Every fourth ray aims at a random point and may miss; the others aim into the shape
            // so that enough of them hit.
            Vector3 target = i % 4 == 0 ? new(Coordinate(random, 2f), Coordinate(random, 0.3f), Coordinate(random, 2f)) : InsidePoint(random, reference);
            Vector3 direction = Vector3.Normalize(target - origin);
            double marched = reference.March(origin, direction, 1e-3, 6.0);
            bool hit = SectorRay.Cast(real, origin, direction, 8f, out float distance, out Vector3 normal);
            if (double.IsPositiveInfinity(marched))
            {
                // The march stops at 6 while the cast goes on to 8, so a hit from 5.99 onwards
                // does not contradict an empty march.
                Assert.False(hit && distance < 5.99f, $"{reference}: ray {origin} {direction} hit at {distance}, march found nothing");
                continue;
            }

            hits++;
            Assert.True(hit, $"{reference}: ray {origin} {direction} missed, march entered at {marched}");
            // The march reports the first step inside, up to 1e-3 after the true entry, so the
            // tolerance is two steps.
            Assert.True(Math.Abs(distance - marched) < 2e-3, $"{reference}: ray {origin} {direction} at {distance}, march {marched}");
            Vector3 point = origin + (direction * distance);
            // A small move along an outward normal must leave the shape. The next check also
            // requires the normal to face the ray, as it does at an entry and not at an exit.
            Assert.False(reference.Inside(point + (normal * 2e-3f)), $"{reference}: normal {normal} at {point} points inwards");
            Assert.True(Vector3.Dot(normal, direction) < 0f);
        }

        // Rays that miss skip the checks above, so without this minimum a shape that was never hit
        // would pass.
        Assert.True(hits > 20, $"{reference}: only {hits} rays hit; the table does not exercise the shape");
    }

    [Theory]
    [InlineData(0f, 1f, 1.5f, 0f, -1f, 0f, 0.9f, 0f, 1f, 0f)] // down on the top face
    [InlineData(0f, -1f, 1.5f, 0f, 1f, 0f, 0.9f, 0f, -1f, 0f)] // up into the bottom face
    [InlineData(-1f, 0f, 1.5f, 1f, 0f, 0f, 1f, -1f, 0f, 0f)] // sideways into the start face
    [InlineData(0.77645713f, 0f, 2.8977774f, -0.25881905f, 0f, -0.9659258f, 1f, 0.25881905f, 0f, 0.9659258f)] // inwards on to the outer wall at 15 degrees
    [InlineData(0f, 0f, 0f, 0.25881905f, 0f, 0.9659258f, 1f, -0.25881905f, 0f, -0.9659258f)] // from the axis out on to the inner wall
    public void Ray_matches_hand_computed_faces(float ox, float oy, float oz, float dx, float dy, float dz, float distance, float nx, float ny, float nz)
    {
        // In the fourth row the ray starts at radius 3 and meets the outer wall at 2, in the last
        // it runs from the axis to the inner wall at 1; both travel 1. The inner wall's normal
        // points back to the axis.
        var sector = new SectorShape(1f, 2f, 0f, 30f, 0.1f);
        Assert.True(SectorRay.Cast(sector, new Vector3(ox, oy, oz), new Vector3(dx, dy, dz), 10f, out float d, out Vector3 n));
        Assert.Equal(distance, d, 1e-5f);
        Near.Equal(new Vector3(nx, ny, nz), n);
    }

    /// <summary>
    /// NextDouble is in [0, 1), so the result runs from -extent up to extent.
    /// </summary>
    private static float Coordinate(Random random, float extent) => (float)((random.NextDouble() * 2.0) - 1.0) * extent;

    /// <summary>
    /// Draws angle, radius and height separately and evenly, so points are denser near the axis
    /// than an even spread over the volume would be.
    /// </summary>
    private static Vector3 InsidePoint(Random random, SectorReference reference)
    {
        double span = reference.Full ? 360.0 : reference.End - reference.Start;
        double angle = (reference.Start + (span * random.NextDouble())) * Math.PI / 180.0;
        double radius = reference.Inner + ((reference.Outer - reference.Inner) * random.NextDouble());
        double height = reference.Half * ((random.NextDouble() * 2.0) - 1.0);
        return new Vector3((float)(radius * Math.Sin(angle)), (float)height, (float)(radius * Math.Cos(angle)));
    }

    /// <summary>
    /// Draws again until the point is more than 0.01 from the shape, so a ray from it has to enter
    /// from outside. The loop ends because the box drawn from is larger than each of the shapes.
    /// </summary>
    private static Vector3 OutsidePoint(Random random, SectorReference reference)
    {
        while (true)
        {
            var p = new Vector3(Coordinate(random, 3f), Coordinate(random, 1f), Coordinate(random, 3f));
            if (reference.Distance(p) > 0.01)
            {
                return p;
            }
        }
    }
}
