/*
 * Checks what happens to a ring's markers, obstacles, coins and solid parts when it is turned or
 * broken. Each test gets its own level of 12 rings, and LockedRing adds extra rings to it when a
 * locked one is needed. Destroyed objects are checked only after a frame has run, since removal is
 * complete by then.
 */
using Ringfall.Engine.Objects;
using Ringfall.Engine.Randomness;
using Ringfall.Game.Play;

namespace Ringfall.Game.Tests.Play;

public sealed class RingStateTests : IDisposable
{
    private readonly PlayWorld world = PlayWorld.Level(tier: 12);

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Tries seeds from 0 upwards and stops at the first that fits, leaving the world's generator
    /// reseeded. The placed objects are handed out as a separate list, so they can still be checked
    /// after the ring's own list changes.
    /// </summary>
    private PlatformObj LockedRing(out List<SceneObject> placed)
    {
        // Lay out copies until one comes out locked, with at least one coin.
        for (int seed = 0; ; seed++)
        {
            world.World.Random.Reseed(seed);
            PlatformObj ring = PlayTemplates.Ring("Test", canLock: true).Copy(world.Play.m_RotateTransform).Find<PlatformObj>()!;
            ring.SpwanObjects = [];
            new SpawnLevel6(1, 2, false, true, false, true).Spwan(ring, ring.SpawnPoints, ring.m_WallPoint);
            if (ring.locked && CoinsOn(ring) > 0)
            {
                placed = [.. ring.SpwanObjects];
                return ring;
            }

            // Rejected rings are removed so that they do not pile up in the tower.
            ring.SceneObject.Destroy();
        }
    }

    private static int CoinsOn(PlatformObj ring)
    {
        var coins = new List<CoinAni>();
        ring.SceneObject.CollectInTree(coins, includeInactive: true);
        return coins.Count;
    }

    [Fact]
    public void A_turned_ring_ignores_its_markers_and_its_layout()
    {
        PlatformObj ring = world.Play.m_tierList[3];
        ring.Turn();
        ring.SetPian(true);
        ring.Spawn();
        Assert.All(ring.pians, p => Assert.False(p.IsOn));
        Assert.Empty(ring.SpwanObjects);
        Assert.Same(world.Play.Transform, ring.Transform.Parent);
    }

    [Fact]
    public void Turning_a_locked_ring_unlocks_it_and_removes_its_obstacles_but_not_its_coins()
    {
        PlatformObj ring = LockedRing(out List<SceneObject> placed);
        // The second ring is a control: turning the first must leave its lock and obstacles alone.
        PlatformObj other = LockedRing(out List<SceneObject> otherPlaced);
        int coins = CoinsOn(ring);

        ring.Turn();
        world.World.RunFrame(0f);

        Assert.False(ring.locked);
        Assert.All(placed, p => Assert.False(p.Alive()));
        Assert.Equal(coins, CoinsOn(ring));
        Assert.True(other.locked);
        Assert.All(otherPlaced, p => Assert.True(p.Alive()));
    }

    [Fact]
    public void A_broken_reward_ring_pays_once_even_if_broken_twice()
    {
        using var reward = new PlayWorld(rewardTier: 3);
        reward.Load("Reward");
        PlatformObj ring = reward.Top;
        // A kinematic ball does not fall, so it cannot break rings and add coins during the run.
        reward.Ball.m_Body.IsKinematic = true;
        int coins = reward.Coins;

        ring.Clear();
        ring.Clear();
        reward.Run(0.8f);

        // Two coins rather than four, although Clear ran twice.
        Assert.Equal(coins + 2, reward.Coins);
        Assert.True(ring.getReward);
        Assert.False(ring.Alive());
    }

    [Fact]
    public void A_broken_ring_leaves_its_solid_parts_flying_as_debris_and_is_gone_at_the_end_of_the_frame()
    {
        PlatformObj ring = world.Top;
        // Taken before the break, because the part leaves the ring and the ring itself is gone
        // afterwards.
        SceneObject solid = ring.Yuanhuans[0].SceneObject;

        ring.Clear();
        world.World.RunFrame(0f);

        Assert.False(ring.Alive());
        Assert.True(solid.Alive());
        // Having no parent is what lets the part outlive the destroyed ring.
        Assert.Null(solid.Transform.Parent);
        Assert.NotNull(solid.Find<PlatformMove>());
        Assert.False(solid.Find<Engine.Physics.Collider>()!.Enabled);
        // Slightly longer than the 4.2 s a flying part lasts.
        world.Run(4.3f);
        Assert.False(solid.Alive());
    }
}
