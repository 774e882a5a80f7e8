/*
 * Checks the easing curves as plain functions of progress, then checks through a running tween
 * which curve applies when none is chosen.
 */
using System.Numerics;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Tests.Support;
using Ringfall.Engine.Tweens;

namespace Ringfall.Engine.Tests.Tweens;

public sealed class EasingTests
{
    /// <summary>
    /// Worked values: OutQuad at 0.5 is 1 - 0.5² = 0.75; InOutQuad is 2 * 0.25² = 0.125 at 0.25 and
    /// mirrors to 1 - 0.125 = 0.875 at 0.75; InOutCubic at 0.25 is 4 * 0.25³ = 0.0625.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.1464466f)] // (1 - cos 45°) / 2
    [InlineData(Ease.OutSine, 0.5f, 0.7071068f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]    // 1 + 2.70158 (-1/8) + 1.70158 (1/4): overshoots
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    public void Shapes_progress_as_the_curve_says(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, Easing.ValueAt(ease, t), 5);
    }

    [Fact]
    public void Every_curve_starts_at_0_and_ends_at_1()
    {
        // Goes through the enum itself, so a newly added curve is checked without touching the
        // test.
        foreach (Ease ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, Easing.ValueAt(ease, 0f), 5);
            Assert.Equal(1f, Easing.ValueAt(ease, 1f), 5);
        }
    }

    [Fact]
    public void Out_quad_is_the_default()
    {
        World world = WorldSteps.NewWorld();
        var ball = new SceneObject(world, "ball");
        world.Tweens.MoveTo(ball.Transform, new Vector3(4f, 0f, 0f), 1f);
        world.RunFrames(5, 0.1f);
        // Halfway through, out-quad has covered 0.75 of the 4 units, which is 3; a linear tween
        // would be at 2.
        Assert.Equal(3f, ball.Transform.Position.X, 4);
    }
}
