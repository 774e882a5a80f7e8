/*
 * Checks Euler, which converts between angles in degrees and quaternions, by its effect on the
 * forward vector, by a round trip and by its order of axes.
 */
using System.Numerics;
using Ringfall.Engine.Maths;

namespace Ringfall.Engine.Tests.Maths;

public sealed class EulerTests
{
    [Theory]
    [InlineData(0f, 90f, 0f, 1f, 0f, 0f)]   // a quarter yaw turns forward (+z) to the right (+x)
    [InlineData(0f, 180f, 0f, 0f, 0f, -1f)]
    [InlineData(90f, 0f, 0f, 0f, -1f, 0f)]  // a quarter pitch tips forward down
    [InlineData(0f, 0f, 90f, 0f, 0f, 1f)]   // roll leaves forward alone
    public void Rotates_forward_as_the_game_expects(float x, float y, float z, float fx, float fy, float fz)
    {
        Vector3 forward = Vector3.Transform(Vector3.UnitZ, Euler.ToRotation(x, y, z));
        Assert.Equal(fx, forward.X, 4);
        Assert.Equal(fy, forward.Y, 4);
        Assert.Equal(fz, forward.Z, 4);
    }

    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(0f, 300f, 0f)]
    [InlineData(45f, 135f, 270f)]
    [InlineData(350f, 5f, 15f)]
    public void Angles_round_trip(float x, float y, float z)
    {
        Vector3 back = Euler.FromRotation(Euler.ToRotation(x, y, z));
        Quaternion a = Euler.ToRotation(x, y, z);
        Quaternion b = Euler.ToRotation(back);
        // Compares rotations, not angles, since different angles can describe the same turn. The
        // absolute value is needed because q and -q are the same rotation, with a dot product of
        // -1.
        Assert.True(MathF.Abs(Quaternion.Dot(a, b)) > 0.99999f, $"got {back}");
    }

    [Fact]
    public void Applies_z_then_x_then_y()
    {
        // Quaternion.Concatenate applies its first argument first, so this turns 30 about z, then
        // 20 about x, then 10 about y. ToRotation takes the same angles as x, y, z.
        Quaternion composed = Quaternion.Concatenate(
            Quaternion.Concatenate(Euler.AboutAxis(30f, Vector3.UnitZ), Euler.AboutAxis(20f, Vector3.UnitX)),
            Euler.AboutAxis(10f, Axes.Up));
        Assert.True(MathF.Abs(Quaternion.Dot(composed, Euler.ToRotation(20f, 10f, 30f))) > 0.99999f);
    }
}
