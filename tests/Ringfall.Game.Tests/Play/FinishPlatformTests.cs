/*
 * Follows the prize car in its cage on the finish platform, from the lock markers through a button
 * press to the next level. EmptyTower stores the lock count on the shared CarManager, loads the
 * level and climbs both tiers to the platform. A press takes one lock away; the last one also
 * opens the cage, drops the car and leads to a reward level, which makes that car the current one.
 * Results are read from global managers and from GamePlay.Instance, which a level change replaces,
 * so a test must keep its old reference if it wants to compare.
 */
using System.Numerics;
using Ringfall.Engine.Objects;
using Ringfall.Game.Play;
using Ringfall.Game.PlayerData;

namespace Ringfall.Game.Tests.Play;

public sealed class FinishPlatformTests : IDisposable
{
    private readonly PlayWorld world = new(tier: 2);

    public void Dispose() => world.Dispose();

    private static Car Prize => CarManager.Instance.nextCar!;

    /// <summary>
    /// The lock count has to be set before the load, because the level builds its display from it.
    /// The two Up calls match the tier count of 2 given to PlayWorld.
    /// </summary>
    private LastPlatformObj EmptyTower(int locksLeft)
    {
        Prize.LockedNum = locksLeft;
        world.Load("Level");
        world.Play.Up();
        world.Play.Up();
        return world.Play.m_LastPlatformObj;
    }

    /// <summary>
    /// Entries 0 and 1 are the parts that stay on with any lock count; the three after them are the
    /// markers.
    /// </summary>
    private static bool[] Markers(LastPlatformObj platform) =>
        [.. platform.showGameObjs.Skip(2).Select(o => o.Alive() && o.IsOn)];

    /// <summary>
    /// Markers go out in the order first, third, middle: two locks leave the second and third lit,
    /// one lock leaves just the middle.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { true, true, true })]
    [InlineData(2, new[] { false, true, true })]
    [InlineData(1, new[] { false, true, false })]
    [InlineData(0, new[] { false, false, false })]
    public void The_cage_shows_one_lock_marker_per_win_still_needed(int locksLeft, bool[] shown)
    {
        LastPlatformObj platform = EmptyTower(locksLeft);
        Assert.True(platform.showGameObjs[0].IsOn);
        Assert.True(platform.showGameObjs[1].IsOn);
        Assert.Equal(shown, Markers(platform));
        Assert.NotNull(platform.rig);
        Assert.True(platform.rig!.IsKinematic);
        Assert.Same(platform.spawnPoint, platform.rig.Transform.Parent);
    }

    [Fact]
    public void Show_sets_the_display_up_once()
    {
        LastPlatformObj platform = EmptyTower(3);
        platform.Show();
        Assert.Single(platform.spawnPoint.Children);
    }

    /// <summary>
    /// Marker indexes count from the start of showGameObjs, so 2 is the first marker and 4 the
    /// third.
    /// </summary>
    [Theory]
    [InlineData(3, 2)]
    [InlineData(2, 4)]
    public void A_press_breaks_one_lock_and_the_next_level_follows_3_seconds_later(int locksLeft, int markerIndex)
    {
        LastPlatformObj platform = EmptyTower(locksLeft);
        var marker = platform.showGameObjs[markerIndex];
        GamePlay play = world.Play;

        // The second press must change nothing: the count drops by one, not two.
        platform.m_AnNuiObj.OnCollision();
        platform.m_AnNuiObj.OnCollision();

        Assert.Equal(locksLeft - 1, Prize.LockedNum);
        Assert.False(world.Touch.Enabled);
        Assert.Same(platform.Transform, play.ballController.Transform.Parent);
        world.Run(0.55f);
        Assert.False(marker.Alive());
        Assert.True(world.PoolHasActive("Particle_suo"));
        Assert.True(Prize.Locked);
        // Together with the 0.55 seconds above this makes 3.05, just past the 3 second wait.
        world.Run(2.5f);
        Assert.NotSame(play, GamePlay.Instance);
        Assert.False(GamePlay.Instance!.m_Reward);
        Assert.Equal(1, PlayerManager.Instance.CurrentLevel);
    }

    [Fact]
    public void The_last_lock_opens_the_cage_frees_the_skin_and_leads_to_the_reward_level_which_selects_it()
    {
        LastPlatformObj platform = EmptyTower(1);
        Car prize = Prize;
        Vector3 hangingAt = platform.rig!.Transform.Position;

        platform.m_AnNuiObj.OnCollision();
        // By now the lock has broken and the rig is no longer kinematic, so gravity can pull it
        // below its hanging height in the next half second.
        world.Run(0.55f);
        Assert.Equal(0, prize.LockedNum);
        Assert.False(prize.Locked);
        Assert.False(platform.rig.IsKinematic);
        world.Run(0.5f);
        Assert.True(platform.rig.Transform.Position.Y < hangingAt.Y);
        Assert.Contains(world.State.Logs.Messages, l => l.Contains("笼子", StringComparison.Ordinal));

        world.Run(2f);
        GamePlay reward = GamePlay.Instance!;
        Assert.True(reward.m_Reward);
        Assert.Equal(1, PlayerManager.Instance.CurrentLevel);
        Assert.Same(prize, CarManager.Instance.nextCar);
        Assert.NotNull(reward.player1);
        Assert.Same(reward.player0, reward.player1!.Parent);

        // One Up per tier clears the reward tower and so finishes the reward level.
        for (int i = 0; i < world.RewardTier; i++)
        {
            reward.Up();
        }

        world.Run(2.6f);
        Assert.False(GamePlay.Instance!.m_Reward);
        Assert.Same(prize, CarManager.Instance.currentCar);
        Assert.NotSame(prize, CarManager.Instance.nextCar);
        Assert.Equal(1, PlayerManager.Instance.CurrentLevel);
        // One levelfinish for two finished levels: the reward level reports the unlocked skin
        // instead and leaves CurrentLevel at 1.
        Assert.Equal(["levelfinish 1", $"unlockSkin {prize.ID}"], world.Events);
    }
}
