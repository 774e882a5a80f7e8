/*
 * Checks the mesh builders by geometry instead of by stored vertex lists. Closed shapes come from
 * a table that pairs a builder with its exact volume, and MeshChecks judges their edges, winding
 * and volume. Flat shapes enclose nothing, so they are checked by facing direction alone. The
 * remaining tests cover sharing of equal meshes, the angle convention of ring pieces, their split
 * into two sub-meshes and the refusal of an empty span.
 */
using System.Numerics;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Rendering;

namespace Ringfall.Engine.Tests.Rendering;

public sealed class MeshesTests
{
    /// <summary>
    /// Volumes come from the textbook formulas. The ring piece spans 10 to 100 degrees, a quarter
    /// turn, so it holds 0.25 * pi * (1.44 - 0.16) * 0.2, about 0.201. The pie slice has inner
    /// radius 0 and so covers the case without an inner wall.
    /// </summary>
    public static TheoryData<string, Func<Mesh>, float> ClosedShapes => new()
    {
        { "box", () => Meshes.Box(new Vector3(1f, 2f, 3f)), 6f },
        { "sphere", () => Meshes.Sphere(0.5f), 4f / 3f * MathF.PI * 0.125f },
        { "cylinder", () => Meshes.Cylinder(0.5f, 2f), MathF.PI * 0.25f * 2f },
        { "cone", () => Meshes.Cone(0.5f, 1.5f), MathF.PI * 0.25f * 1.5f / 3f },
        { "ring piece", () => Meshes.Sector(0.4f, 1.2f, 0.2f, 10f, 100f), 0.25f * MathF.PI * ((1.2f * 1.2f) - (0.4f * 0.4f)) * 0.2f },
        { "whole ring", () => Meshes.Sector(0.4f, 1.2f, 0.2f, 0f, 360f), MathF.PI * ((1.2f * 1.2f) - (0.4f * 0.4f)) * 0.2f },
        { "pie slice", () => Meshes.Sector(0f, 1f, 0.5f, -45f, 45f), 0.25f * MathF.PI * 0.5f },
    };

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void Closed_shapes_are_watertight_wound_outwards_and_have_the_right_volume(string shape, Func<Mesh> build, float volume)
    {
        Mesh mesh = build();

        Assert.True(MeshChecks.IsWatertight(mesh), $"{shape} has an edge that is not shared by exactly two triangles facing opposite ways");
        Assert.All(MeshChecks.TriangleFacings(mesh), facing => Assert.True(facing > 0f, $"{shape} has a triangle wound against its normals"));
        // The signed volume is positive only when every face winds outwards; round shapes lose a little to their facets.
        Assert.InRange(MeshChecks.SignedVolume(mesh), volume * 0.98f, volume * 1.001f);
    }

    [Theory]
    [InlineData("disc")]
    [InlineData("quad")]
    public void Flat_shapes_face_the_documented_way(string shape)
    {
        (Mesh mesh, Vector3 facing) = shape == "disc" ? (Meshes.Disc(0.3f), Axes.Up) : (Meshes.Quad(2f, 1f), -Vector3.UnitZ);

        // A dot product above 0.999 allows a tilt of about 2.5 degrees. This tests the winding,
        // while the next line tests the stored normals, which could disagree with it.
        Assert.All(MeshChecks.TriangleNormals(mesh), n => Assert.True(Vector3.Dot(n, facing) > 0.999f, $"{shape} triangle faces {n}"));
        Assert.All(mesh.Normals.ToArray(), n => Assert.Equal(facing, n));
    }

    [Fact]
    public void The_same_parameters_give_the_same_shared_mesh()
    {
        Assert.Same(Meshes.Sector(0.3f, 1f, 0.2f, 0f, 90f), Meshes.Sector(0.3f, 1f, 0.2f, 0f, 90f));
        // One degree of difference must give another mesh, and so must another shape with equal
        // numbers, as the cylinder and cone below show. Sharing by numbers alone would mix those
        // two up.
        Assert.NotSame(Meshes.Sector(0.3f, 1f, 0.2f, 0f, 90f), Meshes.Sector(0.3f, 1f, 0.2f, 0f, 91f));
        Assert.NotSame(Meshes.Cylinder(1f, 2f), Meshes.Cone(1f, 2f));
    }

    [Fact]
    public void A_ring_piece_spans_its_angles_measured_from_z_towards_x()
    {
        Mesh piece = Meshes.Sector(0.5f, 1f, 0.2f, 60f, 120f);

        foreach (Vector3 v in piece.Vertices)
        {
            // With x as the first argument the angle is 0 on +z and 90 on +x. The limits below
            // leave a little room for float rounding.
            float degrees = MathF.Atan2(v.X, v.Z) * 180f / MathF.PI;
            Assert.InRange(degrees, 59.99f, 120.01f);
            Assert.InRange(MathF.Sqrt((v.X * v.X) + (v.Z * v.Z)), 0.4999f, 1.0001f);
            Assert.InRange(v.Y, -0.1001f, 0.1001f);
        }

        // The x values run from 0.5 * sin 60, about 0.433, to about 1, so their middle is near
        // 0.72.
        Assert.True(piece.BoundsCenter.X > 0.5f, "a piece around 90 degrees lies on the +x side");
    }

    [Fact]
    public void Ring_pieces_keep_their_top_in_a_second_sub_mesh()
    {
        Mesh piece = Meshes.Sector(0.5f, 1f, 0.2f, 0f, 45f);

        Assert.Equal(2, piece.SubMeshes.Length);
        // The two counts must add up to the whole index list, so that no triangle is left undrawn
        // between them.
        Assert.Equal(piece.Indices.Length, piece.SubMeshes[0].IndexCount + piece.SubMeshes[1].IndexCount);
        SubMesh top = piece.SubMeshes[1];
        for (int i = top.IndexStart; i < top.IndexStart + top.IndexCount; i++)
        {
            // A thickness of 0.2 centred on y = 0 puts the top at 0.1.
            Assert.Equal(0.1f, piece.Vertices[piece.Indices[i]].Y, 5);
            Assert.Equal(Axes.Up, piece.Normals[piece.Indices[i]]);
        }
    }

    [Fact]
    public void A_ring_piece_with_its_end_before_its_start_is_refused()
    {
        // Equal angles are the boundary case: a span of zero degrees is refused, not built as an
        // empty mesh or a full ring.
        Assert.Throws<ArgumentException>(() => Meshes.Sector(0.5f, 1f, 0.2f, 90f, 90f));
    }
}
