/*
 * Checks a coin's flight from a pick-up point to the coin counter by running real frames of a
 * small test level. Launch takes a CoinMove from the coin pool and starts it with Init; the frames
 * that follow move it, and its arrival switches it off and adds a coin. The tests read the flyer's
 * public fields during and after the flight, so each starts from its own PlayWorld, dropped again
 * in Dispose.
 */
using System.Numerics;
using Ringfall.Engine.Objects;
using Ringfall.Game.Play;
using Ringfall.Game.SceneServices;

namespace Ringfall.Game.Tests.Play;

public sealed class CoinFlightTests : IDisposable
{
    private readonly PlayWorld world = PlayWorld.Level();

    public void Dispose() => world.Dispose();

    private CoinMove Launch(Vector3 from)
    {
        CoinMove flyer = PoolManager.Instance.GetObject(PoolName.Coins)!.Find<CoinMove>()!;
        flyer.Init(from);
        return flyer;
    }

    /// <summary>
    /// The side comes from the sign of the start X, and zero counts as right: 0 and 0.4 swing to
    /// positive local X, -0.01 to negative.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.4f, true)]
    [InlineData(-0.01f, false)]
    public void A_flight_swings_towards_its_own_side(float x, bool right)
    {
        CoinMove flyer = Launch(new Vector3(x, 0f, -1f));
        Assert.Equal(right, flyer.right);
        world.Run(0.25f);
        Assert.Equal(right, flyer.child.LocalPosition.X > 0f);
        Assert.True(world.PoolHasActive("Particle_coin"));
    }

    [Fact]
    public void A_flight_ends_on_the_moving_target_at_full_target_scale_and_adds_one_coin()
    {
        int coins = world.Coins;
        CoinMove flyer = Launch(new Vector3(0.3f, 0f, -1f));
        Transform target = world.Play.CoinTarget;
        Vector3 lastScale = Vector3.One;
        Vector3 lastPosition = Vector3.Zero;
        for (int frame = 0; flyer.SceneObject.IsOn && frame < 100; frame++)
        {
            target.Position += new Vector3(0.01f, 0f, 0f);
            lastScale = flyer.child.LocalScale;
            lastPosition = flyer.Transform.Position;
            world.World.RunFrame(PlayWorld.Frame);
            // Arrival happens inside RunFrame, so the samples taken before it are one frame old.
            // Reading again once the flyer is off catches the final scale and position, which must
            // equal the target exactly.
            if (!flyer.SceneObject.IsOn)
            {
                lastScale = flyer.child.LocalScale;
                lastPosition = flyer.Transform.Position;
            }
        }

        Assert.False(flyer.SceneObject.IsOn);
        Assert.Equal(flyer.targetScale, lastScale);
        Assert.Equal(target.Position, lastPosition);
        Assert.Equal(coins + 1, world.Coins);
        // A timer back at zero lets the same pooled flyer start its next flight from the
        // beginning.
        Assert.Equal(0f, flyer.timer);
    }

    [Fact]
    public void Parallel_flights_each_add_one_coin()
    {
        int coins = world.Coins;
        Launch(new Vector3(0.3f, 0f, -1f));
        Launch(new Vector3(-0.3f, 0f, -1f));
        Launch(new Vector3(0f, 0.5f, -1f));
        world.Run(0.7f);
        Assert.Equal(coins + 3, world.Coins);
    }
}
