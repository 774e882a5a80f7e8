namespace Ringfall.Game.Tests.Play;

/// <summary>The ring of light a PERFECT break sets off: out for three seconds of game time, then back in its pool.</summary>
public sealed class PerfectEffectTests : IDisposable
{
    private readonly PlayWorld world = PlayWorld.Level(tier: 40);

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(PlayWorld.Frame, true)]
    [InlineData(1.5f, true)]
    [InlineData(2.9f, true)]
    [InlineData(3.05f, false)]
    public void The_perfect_ring_shows_for_three_seconds(float seconds, bool showing)
    {
        world.Play.PerfectUp();

        world.Run(seconds);

        Assert.Equal(showing, world.PoolHasActive("Partical_Ring"));
    }

    [Fact]
    public void A_pause_holds_the_perfect_ring_on_screen()
    {
        world.Play.PerfectUp();
        world.Run(2f);

        world.World.Time.TimeScale = 0f;
        world.Run(5f);
        bool heldThroughThePause = world.PoolHasActive("Partical_Ring");
        world.World.Time.TimeScale = 1f;
        world.Run(1.05f);

        Assert.True(heldThroughThePause);
        Assert.False(world.PoolHasActive("Partical_Ring"));
    }
}
