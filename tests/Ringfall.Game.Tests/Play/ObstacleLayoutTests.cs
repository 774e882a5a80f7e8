/*
 * Runs SpawnLevel6 on single rings and checks the rules for where spikes, walls, coins and lock
 * buttons may stand. NewRing copies a test ring into the level, LayOut fills it, and HoldersOf
 * finds what was placed by template name. Layouts draw from the world's shared random generator,
 * so each case reseeds it first, and many rules are tried over hundreds of seeds. Angles are in
 * degrees around the axis, with the ball over world angle 180.
 */
using System.Numerics;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Randomness;
using Ringfall.Engine.Templates;
using Ringfall.Game.Content.Rings;
using Ringfall.Game.Play;

namespace Ringfall.Game.Tests.Play;

public sealed class ObstacleLayoutTests : IDisposable
{
    private readonly PlayWorld world = PlayWorld.Level();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Derived from the forward direction, not the position: forward +Z gives 0, +X gives 90 and -Z
    /// gives 180.
    /// </summary>
    private static float WorldAngleOf(Transform point)
    {
        Vector3 f = point.Forward;
        return Euler.Wrap360(MathF.Atan2(f.X, f.Z) * Euler.DegreesPerRadian);
    }

    // The ball starts over world angle 180.
    private static float FromBall(Transform point) => MathF.Abs(Euler.ShortestTurn(180f, WorldAngleOf(point)));

    /// <summary>
    /// The ring hangs under the level's rotating transform, but its world rotation is set, so yaw
    /// is a world angle whatever the parent's turn.
    /// </summary>
    private PlatformObj NewRing(bool canLock, float yaw)
    {
        SceneObject ring = PlayTemplates.Ring("Test", canLock).Copy(world.Play.m_RotateTransform);
        ring.Transform.Rotation = Euler.ToRotation(0f, yaw, 0f);
        return ring.Find<PlatformObj>()!;
    }

    /// <summary>
    /// Passes the ring's own SpawnPoints list, which the layout shortens as it uses points up;
    /// tests read the list afterwards to see what is still free.
    /// </summary>
    private static void LayOut(PlatformObj ring, SpawnLevel6 layout) => layout.Spwan(ring, ring.SpawnPoints, ring.m_WallPoint);

    /// <summary>
    /// Returns the points, not the placed objects: a point is a child of the ring, and what it
    /// carries is a child of the point. A point carrying two such objects would be listed twice.
    /// </summary>
    private static List<Transform> HoldersOf(PlatformObj ring, string templateName)
    {
        var holders = new List<Transform>();
        foreach (Transform child in ring.Transform.Children)
        {
            foreach (Transform placed in child.Children)
            {
                if (placed.Name == templateName)
                {
                    holders.Add(child);
                }
            }
        }

        return holders;
    }

    [Fact]
    public void Fixed_spikes_and_walls_never_come_within_30_degrees_and_after_a_cluster_neither_do_coins_or_buttons()
    {
        for (int seed = 0; seed < 200; seed++)
        {
            // The seed also picks the yaw, a multiple of 5 from 0 to 355, so the ball meets the
            // ring at many angles. Spawn15 at yaw 135 lies at 150, exactly 30 from the ball.
            world.World.Random.Reseed(seed);
            PlatformObj ring = NewRing(canLock: true, yaw: 5f * world.World.Random.Range(0, 72));
            LayOut(ring, new SpawnLevel6(2, 2, false, true, false, true));

            foreach (Transform point in HoldersOf(ring, "Spike").Concat(HoldersOf(ring, "Coin")).Concat(HoldersOf(ring, "AnNui")))
            {
                // Spawn points can sit exactly 30 degrees away; there the rounding of the angle decides.
                Assert.True(FromBall(point) > 29.999f, $"seed {seed}: {point.Name} at {FromBall(point)} degrees");
            }

            // Walls are measured with SpawnLevel6's own Angle, so this bound is strict and has no
            // rounding allowance.
            foreach (Transform point in HoldersOf(ring, "Wall"))
            {
                Assert.True(Angle3(point) > 30f, $"seed {seed}: wall at {Angle3(point)} degrees");
            }

            ring.SceneObject.Destroy();
        }
    }

    /// <summary>
    /// The fixed vector points along -Z, which is world angle 180, where the ball starts.
    /// </summary>
    private static float Angle3(Transform point) => SpawnLevel6.Angle(point.Forward, new Vector3(0f, 0f, -1.286f));

    [Fact]
    public void A_one_spike_cluster_takes_three_consecutive_far_points_with_the_spike_in_the_middle()
    {
        world.World.Random.Reseed(3);
        PlatformObj ring = NewRing(canLock: false, yaw: 0f);
        // A copy of the list, since the layout removes points from the ring's own one.
        List<Transform> before = [.. ring.SpawnPoints];
        LayOut(ring, new SpawnLevel6(1, 1, false, false, false, false));

        // Far from the ball (world 180) in list order: 15, 45, 75, ...; 165 and 195 are within 30 degrees.
        List<Transform> spikes = HoldersOf(ring, "Spike");
        // The first three far points are 15, 45 and 75, so the spike stands on 45.
        Assert.Equal(["Spawn45"], spikes.Select(p => p.Name));
        string[] taken = ["Spawn15", "Spawn45", "Spawn75", "Spawn165", "Spawn195"];
        List<string> coins = [.. HoldersOf(ring, "Coin").Select(p => p.Name)];
        // Five of the twelve points are gone: three used by the cluster, two stripped for being 15
        // degrees from the ball. The comparison also covers the order of those left.
        Assert.Equal(
            before.Select(p => p.Name).Where(n => !taken.Contains(n) && !coins.Contains(n)),
            ring.SpawnPoints.Select(p => p.Name));
        Assert.DoesNotContain(coins, taken.Contains);
        // SpwanObjects holds just the spike; coins placed on the ring are not entered there.
        Assert.Single(ring.SpwanObjects);
    }

    [Fact]
    public void Without_clusters_nothing_is_stripped_so_coins_may_sit_near_the_ball()
    {
        bool nearCoin = false;
        for (int seed = 0; seed < 100 && !nearCoin; seed++)
        {
            world.World.Random.Reseed(seed);
            PlatformObj ring = NewRing(canLock: false, yaw: 0f);
            LayOut(ring, new SpawnLevel6(0, 1, false, false, false, false));
            // One seed with a coin within 30 degrees is enough, so the loop stops at the first.
            nearCoin = HoldersOf(ring, "Coin").Any(p => FromBall(p) <= 30f);
            ring.SceneObject.Destroy();
        }

        Assert.True(nearCoin);
    }

    [Fact]
    public void Two_points_left_and_two_coins_drawn_give_one_coin()
    {
        // Replay the draws of a ring without a lock flag and no cluster: the kind, then the coin chance and count.
        int seed = Enumerable.Range(0, 1000).First(s =>
        {
            world.World.Random.Reseed(s);
            // This draw's value is not needed, but it must be taken to bring the generator to the
            // coin draws. If the layout draws in another order, the seed found here no longer
            // means two coins.
            world.World.Random.Range(0, 2);
            return world.World.Random.Range(0, 10) >= 4 && world.World.Random.Range(1, 3) == 2;
        });
        // Reseeding replays the same sequence, so nothing may draw between here and LayOut.
        world.World.Random.Reseed(seed);
        PlatformObj ring = NewRing(canLock: false, yaw: 0f);
        // Leaves Spawn15 and Spawn45.
        ring.SpawnPoints.RemoveRange(2, ring.SpawnPoints.Count - 2);

        LayOut(ring, new SpawnLevel6(0, 1, false, false, false, false));

        Assert.Single(HoldersOf(ring, "Coin"));
        // One of the two points stays free although a second coin was drawn.
        Assert.Single(ring.SpawnPoints);
    }

    [Fact]
    public void A_ring_that_cannot_lock_never_gets_a_wall_or_a_lock()
    {
        for (int seed = 0; seed < 200; seed++)
        {
            world.World.Random.Reseed(seed);
            PlatformObj ring = NewRing(canLock: false, yaw: 5f * world.World.Random.Range(0, 72));
            LayOut(ring, new SpawnLevel6(1, 1, false, true, false, true));
            Assert.Empty(HoldersOf(ring, "Wall"));
            Assert.False(ring.locked);
            ring.SceneObject.Destroy();
        }
    }

    [Fact]
    public void No_wall_stands_when_every_wall_point_is_within_30_degrees_of_the_ball()
    {
        for (int seed = 0; seed < 100; seed++)
        {
            world.World.Random.Reseed(seed);
            PlatformObj ring = NewRing(canLock: true, yaw: 0f);
            foreach (Transform point in ring.m_WallPoint)
            {
                // Turns all four wall points to between 170 and 189 degrees, at most 10 from the
                // ball. Their positions stay put, as the direction they face is what counts.
                point.LocalAngles = new Vector3(0f, 170f + (seed % 20), 0f);
            }

            LayOut(ring, new SpawnLevel6(0, 1, false, true, false, false));
            Assert.Empty(HoldersOf(ring, "Wall"));
            ring.SceneObject.Destroy();
        }
    }

    [Fact]
    public void Moving_obstacles_stand_on_the_axis_at_a_yaw_from_minus_60_to_59()
    {
        var yaws = new HashSet<int>();
        for (int seed = 0; seed < 300; seed++)
        {
            world.World.Random.Reseed(seed);
            PlatformObj ring = NewRing(canLock: false, yaw: 0f);
            LayOut(ring, new SpawnLevel6(0, 1, true, false, true, false));
            foreach (Transform child in ring.Transform.Children)
            {
                if (child.Name is "RotateSpike" or "RotateWall")
                {
                    Assert.Equal(Vector3.Zero, child.Position);
                    // Brings an angle such as 300 to the signed form -60, so it can be compared
                    // with the range.
                    int yaw = (int)MathF.Round(Euler.ShortestTurn(0f, child.Angles.Y));
                    Assert.InRange(yaw, -60, 59);
                    Assert.Contains(child.SceneObject, ring.SpwanObjects);
                    yaws.Add(yaw);
                }
            }

            ring.SceneObject.Destroy();
        }

        // A fixed yaw would pass the range check, so the spread of values is tested too.
        Assert.True(yaws.Count > 20);
    }

    [Fact]
    public void A_lock_button_never_stands_beside_the_wall_of_its_ring()
    {
        // The game's own lockable rings, with clusters that use up the points near the lock.
        int both = 0;
        Template[] lockable = [.. RingRecipes.Normal.Where(static r => r.CanLock).Select(RingTemplates.Normal)];
        for (int seed = 0; seed < 600; seed++)
        {
            world.World.Random.Reseed(seed);
            // Cycles through the lockable recipes, so each gets its share of the seeds.
            SceneObject copy = lockable[seed % lockable.Length].Copy(world.Play.m_RotateTransform);
            copy.Transform.Rotation = Euler.ToRotation(0f, 5f * world.World.Random.Range(0, 72), 0f);
            PlatformObj ring = copy.Find<PlatformObj>()!;
            LayOut(ring, new SpawnLevel6(3, 3, false, true, false, true));
            foreach (Transform wall in HoldersOf(ring, "Wall"))
            {
                foreach (Transform button in HoldersOf(ring, "AnNui"))
                {
                    // Counts the rings where the rule was really put to the test; without the
                    // minimum at the end, layouts lacking a wall or a button would let it pass
                    // unchecked.
                    both++;
                    float apart = SpawnLevel6.Angle(wall.Forward, button.Forward);
                    Assert.True(apart >= 20f, $"seed {seed}: the button stands {apart} degrees from the wall");
                }
            }

            ring.SceneObject.Destroy();
        }

        Assert.True(both > 20, $"only {both} rings had both a wall and a lock");
    }

    [Fact]
    public void A_lock_puts_its_button_on_the_nearest_free_point_and_the_press_clears_the_ring_but_not_its_coins()
    {
        // Looks for a seed that gives both a lock and a coin; with no coin, the check that coins
        // outlive the press would prove nothing.
        int seed = Enumerable.Range(0, 1000).First(s =>
        {
            world.World.Random.Reseed(s);
            PlatformObj probe = NewRing(canLock: true, yaw: 0f);
            LayOut(probe, new SpawnLevel6(1, 2, false, true, false, true));
            bool wanted = probe.locked && HoldersOf(probe, "Coin").Count > 0;
            probe.SceneObject.Destroy();
            return wanted;
        });
        // An empty frame finishes the destruction of the probe rings. It comes before the reseed,
        // so that nothing drawn in it can shift the layout.
        world.World.RunFrame(0f);
        world.World.Random.Reseed(seed);
        PlatformObj ring = NewRing(canLock: true, yaw: 0f);
        LayOut(ring, new SpawnLevel6(1, 2, false, true, false, true));

        Transform buttonPoint = Assert.Single(HoldersOf(ring, "AnNui"));
        Assert.DoesNotContain(buttonPoint, ring.SpawnPoints);
        float buttonDistance = Vector3.Distance(buttonPoint.Position, ring.m_locked.Position);
        // Free points within 20 degrees of a wall are left out: the button may not stand there, so
        // one of them can be nearer to the lock.
        Assert.All(
            ring.SpawnPoints.Where(p => !HoldersOf(ring, "Wall").Any(w => SpawnLevel6.Angle(w.Forward, p.Forward) < 20f)),
            p => Assert.True(Vector3.Distance(p.Position, ring.m_locked.Position) >= buttonDistance));
        SceneObject lockVisual = Assert.Single(ring.m_locked.Children).SceneObject;
        Assert.Contains(lockVisual, ring.SpwanObjects);

        // Two steps down from the point: first the AnNui copy, then its Press child, which carries
        // the AnNuiObj.
        AnNuiObj button = buttonPoint.ChildAt(0).ChildAt(0).SceneObject.Find<AnNuiObj>()!;
        // Copied before the press, so the objects can still be checked if the ring's list changes.
        List<SceneObject> placed = [.. ring.SpwanObjects];
        int coins = HoldersOf(ring, "Coin").Count;
        button.OnCollision();
        world.World.RunFrame(0f);

        Assert.False(ring.locked);
        Assert.All(placed, p => Assert.False(p.Alive()));
        Assert.Equal(coins, HoldersOf(ring, "Coin").Count);
        // The button outlives its own press, while the lock, the walls and the spikes in the list
        // are gone.
        Assert.True(button.Alive());
    }
}
