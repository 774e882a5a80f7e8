using Ringfall.Game.Autoplay;

namespace Ringfall.Game.Tests.Autoplay;

public sealed class SteeringPlanTests
{
    [Theory]
    [InlineData(-9.2f, 91.2f, true)]
    [InlineData(-21.8f, 103.8f, true)]
    [InlineData(-21.8f, -256.2f, false)] // the long way carries it away from the ball
    [InlineData(-176.8f, -256.2f, true)] // ... and this one round to the ball from the far side
    [InlineData(170f, 200f, true)]
    [InlineData(170f, 150f, false)]
    [InlineData(10f, -5f, false)]
    [InlineData(10f, -15f, true)]
    [InlineData(0f, 30f, true)]
    public void An_obstacle_passes_the_ball_when_its_way_holds_the_ball_s_angle_or_a_whole_turn_from_it(float from, float turn, bool passes) =>
        Assert.Equal(passes, SteeringPlan.Passes(from, turn));
}
