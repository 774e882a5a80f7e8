/*
 * Checks PortableMath's matrix, point, direction, inverse and blending functions against
 * System.Numerics. Most comparisons go through the AssertClose helpers with a tolerance of 1e-4.
 * Where rounding itself is the subject, in the product test and at the ends of a blend, the values
 * must be exactly equal. Matrices act on row vectors, so in a product the left one applies first.
 */
using System.Numerics;
using Ringfall.Engine.Maths;

namespace Ringfall.Engine.Tests.Maths;

public sealed class PortableMathTests
{
    // (1 + 2^-12)^2 = 1 + 2^-11 + 2^-24: the last term is half a unit in the last place, so a product rounded on its
    // own loses it and a fused multiply-add keeps it.
    private const float JustOverOne = 1f + (1f / 4096f);
    /// <summary>
    /// The square of JustOverOne as a float: the half unit is a tie and rounds to the even
    /// neighbour, which drops it. Subtracting this leaves 0 after a rounded product and 2^-24 after
    /// a fused one.
    /// </summary>
    private const float SquareRounded = 1f + (1f / 2048f);

    /// <summary>
    /// Each row gives position, angles, scale and point. The first leaves the point where it is;
    /// the last shrinks to a tenth, so its inverse enlarges by ten and magnifies rounding errors.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3, Vector3> Placements => new()
    {
        { Vector3.Zero, Vector3.Zero, Vector3.One, new Vector3(1f, 2f, 3f) },
        { new Vector3(0f, 3.125f, 0f), new Vector3(0f, 47f, 0f), Vector3.One, new Vector3(0.7f, -0.2f, 1.05f) },
        { new Vector3(-2f, 0.18f, 5f), new Vector3(30f, 200f, 10f), new Vector3(1.5f, 0.5f, 2f), new Vector3(-1f, 4f, 0.25f) },
        { new Vector3(9f, -7f, 0.01f), new Vector3(355f, 90f, 181f), new Vector3(0.1f, 0.1f, 0.1f), new Vector3(3f, 3f, -3f) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Matrix_products_points_and_inverses_agree_with_the_library_to_rounding(Vector3 position, Vector3 angles, Vector3 scale, Vector3 point)
    {
        // Scale, then rotation, then translation: in another order the scale or rotation would
        // also act on the position.
        Matrix4x4 local = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(Euler.ToRotation(angles)) * Matrix4x4.CreateTranslation(position);
        Matrix4x4 parent = Matrix4x4.CreateFromQuaternion(Euler.ToRotation(10f, 20f, 30f)) * Matrix4x4.CreateTranslation(0f, -0.18f, 0f);

        AssertClose(local * parent, PortableMath.Multiply(local, parent));
        AssertClose(Vector3.Transform(point, local), PortableMath.PointThrough(point, local));
        // A direction takes the scale and rotation but not the translation.
        AssertClose(Vector3.TransformNormal(point, local), PortableMath.DirectionThrough(point, local));
        Assert.True(PortableMath.Invert(local, out Matrix4x4 inverse));
        Matrix4x4.Invert(local, out Matrix4x4 expected);
        AssertClose(expected, inverse);
        AssertClose(point, PortableMath.PointThrough(PortableMath.PointThrough(point, local), inverse));
    }

    [Fact]
    public void A_general_matrix_times_its_inverse_is_the_identity()
    {
        // The last column is not 0, 0, 0, 1, so an inverse that takes that column for granted
        // fails here.
        var m = new Matrix4x4(2f, -1f, 0.5f, 3f, 0f, 1.5f, -2f, 1f, 4f, 0.25f, 1f, -1f, 1f, 2f, 3f, 5f);

        Assert.True(PortableMath.Invert(m, out Matrix4x4 inverse));

        AssertClose(Matrix4x4.Identity, PortableMath.Multiply(m, inverse));
        AssertClose(Matrix4x4.Identity, PortableMath.Multiply(inverse, m));
    }

    [Fact]
    public void A_flattened_matrix_has_no_inverse()
    {
        // A scale of zero on one axis loses that coordinate, so nothing can undo it. The result is
        // filled with not-a-number, so a caller that ignores the false return does not get
        // plausible figures.
        Assert.False(PortableMath.Invert(Matrix4x4.CreateScale(1f, 0f, 1f), out Matrix4x4 inverse));
        Assert.True(float.IsNaN(inverse.M11) && float.IsNaN(inverse.M44));
    }

    [Fact]
    public void Every_product_is_rounded_before_it_is_added()
    {
        var m = Matrix4x4.Identity;
        // With M41 below, the X of the point is JustOverOne * JustOverOne - SquareRounded, which
        // is 0 only if the product is rounded before the sum.
        m.M11 = JustOverOne;
        m.M41 = -SquareRounded;
        var p = new Vector3(JustOverOne, 0f, 0f);

        // The 1 in the fourth column brings M41 into the product's first entry, so Multiply has to
        // work out the same sum as PointThrough.
        var row = new Matrix4x4(JustOverOne, 0f, 0f, 1f, 0f, 1f, 0f, 0f, 0f, 0f, 1f, 0f, 0f, 0f, 0f, 1f);

        Assert.Equal(0f, PortableMath.PointThrough(p, m).X);
        Assert.Equal(0f, PortableMath.Multiply(row, m).M11);
        // 4098 * (1 - t) is exactly -SquareRounded for this t.
        Assert.Equal(0f, PortableMath.Lerp(4098f, JustOverOne, JustOverOne));
    }

    /// <summary>
    /// Exact equality on purpose: from + (to - from) * t can miss the far end at t = 1, because the
    /// difference is rounded.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.3f)]
    [InlineData(-7.3f, 1e-3f)]
    [InlineData(3.125f, 3.1250002f)]
    public void A_blend_lands_exactly_on_its_ends(float from, float to)
    {
        Assert.Equal(from, PortableMath.Lerp(from, to, 0f));
        Assert.Equal(to, PortableMath.Lerp(from, to, 1f));
        Assert.Equal(new Vector3(to, from, to), PortableMath.Lerp(new Vector3(from, to, from), new Vector3(to, from, to), 1f));
    }

    [Fact]
    public void Blended_rotations_stay_unit_length()
    {
        // The plain average of two different unit quaternions is shorter than 1, so the blend has
        // to restore the length.
        Quaternion q = PortableMath.Blend(Euler.ToRotation(0f, 10f, 0f), Euler.ToRotation(0f, 80f, 0f), 0.5f);

        Assert.Equal(1f, q.Length(), 5);
        // Compares what the rotations do to a vector, since q and -q are the same rotation with
        // different components.
        AssertClose(Vector3.Transform(Vector3.UnitZ, Euler.ToRotation(0f, 45f, 0f)), Vector3.Transform(Vector3.UnitZ, q));
    }

    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        // Written as a less-than, so a not-a-number in either vector makes it false and fails the
        // test.
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }

    private static void AssertClose(Matrix4x4 expected, Matrix4x4 actual)
    {
        for (int row = 0; row < 4; row++)
        {
            for (int column = 0; column < 4; column++)
            {
                Assert.True(MathF.Abs(expected[row, column] - actual[row, column]) < 1e-4f, $"entry {row},{column}: expected {expected[row, column]}, got {actual[row, column]}");
            }
        }
    }
}
