using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;
using Ringfall.Game.Play;

namespace Ringfall.Game.Tests.Play;

/// <summary>
/// How often a seeded run of ring layouts gets each obstacle, and how long its spike clusters are: the odds the
/// level table's difficulty is built on, counted over many rings.
/// </summary>
public sealed class ObstacleOddsTests : IDisposable
{
    private const int Rings = 3000;
    private readonly PlayWorld world = PlayWorld.Level();

    public void Dispose() => world.Dispose();

    public enum Obstacle
    {
        MovingSpike,
        MovingWall,
        Wall,
        Lock,
    }

    // A ring that cannot lock rolls one of two kinds, one that can one of three; the kind's obstacle then stands
    // on 4 rolls in 10 (a lock, on its own roll, on 5 in 10).
    [Theory]
    [InlineData(Obstacle.MovingSpike, 0.5 * 0.4)]
    [InlineData(Obstacle.MovingWall, 0.5 * 0.4)]
    [InlineData(Obstacle.Wall, 1.0 / 3.0 * 0.4)]
    [InlineData(Obstacle.Lock, 0.5)]
    public void Each_obstacle_stands_on_its_share_of_rings(Obstacle obstacle, double share)
    {
        world.World.Random.Reseed(11);
        int with = 0;
        for (int i = 0; i < Rings; i++)
        {
            PlatformObj ring = LaidOut(obstacle switch
            {
                Obstacle.MovingSpike => new SpawnLevel6(0, 1, true, false, false, false),
                Obstacle.MovingWall => new SpawnLevel6(0, 1, false, false, true, false),
                Obstacle.Wall => new SpawnLevel6(0, 1, false, true, false, false),
                _ => new SpawnLevel6(0, 1, false, false, false, true),
            }, canLock: obstacle is Obstacle.Wall or Obstacle.Lock, i, wallsClearOfTheBall: obstacle is Obstacle.Wall);
            bool has = obstacle switch
            {
                Obstacle.MovingSpike => Placed(ring, "RotateSpike") > 0,
                Obstacle.MovingWall => Placed(ring, "RotateWall") > 0,
                Obstacle.Wall => Placed(ring, "Wall") > 0,
                _ => ring.locked,
            };
            with += has ? 1 : 0;
            Clear(ring);
        }

        Assert.InRange(with / (double)Rings, share - 0.035, share + 0.035);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Cluster_lengths_run_evenly_from_one_spike_to_the_levels_most(int most)
    {
        world.World.Random.Reseed(5);
        var lengths = new int[most + 1];
        for (int i = 0; i < Rings; i++)
        {
            PlatformObj ring = LaidOut(new SpawnLevel6(1, most, false, false, false, false), canLock: false, i);
            lengths[Placed(ring, "Spike")]++;
            Clear(ring);
        }

        Assert.Equal(0, lengths[0]);
        for (int length = 1; length <= most; length++)
        {
            Assert.InRange(lengths[length] / (double)Rings, (1.0 / most) - 0.035, (1.0 / most) + 0.035);
        }
    }

    /// <param name="wallsClearOfTheBall">
    /// Turns the ring so that its four wall points stand 45 degrees from the ball, where a wall may always stand;
    /// otherwise ring after ring is turned another 5 degrees.
    /// </param>
    private PlatformObj LaidOut(SpawnLevel6 layout, bool canLock, int i, bool wallsClearOfTheBall = false)
    {
        SceneObject ring = PlayTemplates.Ring("Odds" + i, canLock).Copy(world.Play.m_RotateTransform);
        ring.Transform.Rotation = Euler.ToRotation(0f, wallsClearOfTheBall ? 45f : 5f * (i % 72), 0f);
        PlatformObj platform = ring.Find<PlatformObj>()!;
        layout.Spwan(platform, platform.SpawnPoints, platform.m_WallPoint);
        return platform;
    }

    private void Clear(PlatformObj ring)
    {
        ring.SceneObject.Destroy();
        world.World.RunFrame(0f);
    }

    private static int Placed(PlatformObj ring, string templateName)
    {
        int count = 0;
        foreach (Transform child in ring.Transform.Children)
        {
            count += child.Name == templateName ? 1 : 0;
            foreach (Transform placed in child.Children)
            {
                count += placed.Name == templateName ? 1 : 0;
            }
        }

        return count;
    }
}
