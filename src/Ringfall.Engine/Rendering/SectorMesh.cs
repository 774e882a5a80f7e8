/*
 * Turns two radii, a thickness and an angle range into one closed mesh. Build clamps the input,
 * picks a segment count and hands it with the same start and span to AddWall and AddFlat, so walls
 * and flat faces have their rim points at the same angles and meet. AddEnd closes the two cut
 * sides of a partial ring. Each helper appends its own vertices to the one MeshBuilder, since
 * faces that share an edge need different normals there. The order of calls sets the sub-meshes:
 * only the top comes after EndSubMesh.
 */
using System.Numerics;
using Ringfall.Engine.Maths;

namespace Ringfall.Engine.Rendering;

/// <summary>Builds the ring-piece mesh: top, underside, outer and inner walls, and end faces when not a whole ring.</summary>
internal static class SectorMesh
{
    private const float DegToRad = MathF.PI / 180f;

    public static Mesh Build(float inner, float outer, float thickness, float startDeg, float endDeg)
    {
        // An inner radius above the outer one is pulled down to it, and a negative one becomes 0,
        // which gives a pie slice.
        inner = MathF.Max(0f, MathF.Min(inner, outer));
        // Angles may run past 360 but do not wrap: 350 to 370 is a 20 degree piece, while 350 to
        // 10 gives -340 and throws.
        float span = MathF.Min(endDeg - startDeg, 360f);
        if (span <= 0f)
        {
            throw new ArgumentException($"A sector needs its end angle after its start angle ({startDeg} .. {endDeg}).");
        }

        bool whole = span >= 360f;
        float degreesPerSegment = 360f / RoundFacets.ForCircle(outer);
        // Radius 1 has 64 segments to the circle, 5.625 degrees each, so a 100 degree piece needs
        // 17.8 and gets 18 slightly narrower ones.
        int segments = Math.Max(1, (int)MathF.Ceiling(span / degreesPerSegment));
        float half = thickness * 0.5f;
        var builder = new MeshBuilder();

        AddWall(builder, outer, -half, half, startDeg, span, segments, outward: true);
        // Must use the same limit as the pie test in AddFlat, where the flat faces then run to a
        // centre point and leave no hole to wall.
        if (inner > 1e-4f)
        {
            AddWall(builder, inner, -half, half, startDeg, span, segments, outward: false);
        }

        AddFlat(builder, inner, outer, -half, startDeg, span, segments, up: false);
        if (!whole)
        {
            AddEnd(builder, inner, outer, half, startDeg, atStart: true);
            AddEnd(builder, inner, outer, half, startDeg + span, atStart: false);
        }

        builder.EndSubMesh();
        AddFlat(builder, inner, outer, half, startDeg, span, segments, up: true);
        return builder.Build($"Sector({inner}, {outer}, {thickness}, {startDeg}, {endDeg})");
    }

    private static Vector3 Radial(float degrees) => new(PortableFunctions.Sin(degrees * DegToRad), 0f, PortableFunctions.Cos(degrees * DegToRad));

    private static void AddWall(MeshBuilder b, float radius, float y0, float y1, float start, float span, int segments, bool outward)
    {
        int first = -1;
        for (int i = 0; i <= segments; i++)
        {
            float t = (float)i / segments;
            Vector3 dir = Radial(start + (span * t));
            Vector3 normal = outward ? dir : -dir;
            int bottom = b.AddVertex((dir * radius) + new Vector3(0f, y0, 0f), normal, new Vector2(t, 0f));
            b.AddVertex((dir * radius) + new Vector3(0f, y1, 0f), normal, new Vector2(t, 1f));
            if (first >= 0)
            {
                // Each step adds a bottom and then a top vertex, so bottom - 2 and bottom - 1 are
                // the previous pair. The corner order is the same for both wall directions; only
                // the normals differ.
                b.AddQuad(bottom - 2, bottom, bottom + 1, bottom - 1);
            }

            first = bottom;
        }
    }

    private static void AddFlat(MeshBuilder b, float inner, float outer, float y, float start, float span, int segments, bool up)
    {
        var normal = new Vector3(0f, up ? 1f : -1f, 0f);
        bool pie = inner <= 1e-4f;
        int centre = pie ? b.AddVertex(new Vector3(0f, y, 0f), normal, new Vector2(0f, 0f)) : -1;
        int previous = -1;
        for (int i = 0; i <= segments; i++)
        {
            float t = (float)i / segments;
            Vector3 dir = Radial(start + (span * t));
            int outerVertex = b.AddVertex((dir * outer) + new Vector3(0f, y, 0f), normal, new Vector2(t, 1f));
            int innerVertex = pie ? centre : b.AddVertex((dir * inner) + new Vector3(0f, y, 0f), normal, new Vector2(t, 0f));
            if (previous >= 0)
            {
                if (pie)
                {
                    b.AddTriangle(centre, previous, outerVertex);
                }
                else
                {
                    // The outer vertex is added just before the inner one, so previous + 1 is the
                    // previous step's inner vertex.
                    b.AddQuad(previous, outerVertex, innerVertex, previous + 1);
                }
            }

            previous = outerVertex;
        }
    }

    private static void AddEnd(MeshBuilder b, float inner, float outer, float half, float degrees, bool atStart)
    {
        Vector3 dir = Radial(degrees);
        // At 0 degrees dir is +z and this gives +x, so the start face looks along -x, away from
        // the piece.
        var tangent = new Vector3(dir.Z, 0f, -dir.X); // direction of growing angle
        Vector3 normal = atStart ? -tangent : tangent;
        var down = new Vector3(0f, -half, 0f);
        var up = new Vector3(0f, half, 0f);
        int a = b.AddVertex((dir * inner) + down, normal, new Vector2(0f, 0f));
        int c = b.AddVertex((dir * outer) + down, normal, new Vector2(1f, 0f));
        int d = b.AddVertex((dir * outer) + up, normal, new Vector2(1f, 1f));
        int e = b.AddVertex((dir * inner) + up, normal, new Vector2(0f, 1f));
        b.AddQuad(a, c, d, e);
    }
}
