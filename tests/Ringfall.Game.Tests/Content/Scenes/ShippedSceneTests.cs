/*
 * Boots the game in a world with a manual clock and a fixed seed, then drives it frame by frame
 * through whole levels. Boot must come first, because the tests reach the running level through
 * GamePlay.Instance. EmptyTheTower calls Up directly in place of a falling ball, and a collision
 * on the finish platform's button starts the change of level. Run then passes enough game time for
 * the next level to replace the current one, and the results are read from the new instance, the
 * player data and the logged events.
 */
using Ringfall.Engine;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Randomness;
using Ringfall.Engine.Templates;
using Ringfall.Engine.Timing;
using Ringfall.Game.Content;
using Ringfall.Game.Content.Levels;
using Ringfall.Game.Play;
using Ringfall.Game.PlayerData;
using Ringfall.Game.Screens;
using Ringfall.Game.Tests.TestSupport;

namespace Ringfall.Game.Tests.Content.Scenes;

/// <summary>
/// The shipped "Level" and "Reward" scenes with the shipped ring designs, finish platform and level table, booted
/// as the game boots them: the tower they build, the lifts that empty it, and the way through the cage to the
/// reward level and back.
/// </summary>
public sealed class ShippedSceneTests : FreshGameState
{
    private const float Frame = 1f / 60f;

    private readonly World world;

    public ShippedSceneTests()
    {
        world = new World(new ManualClock(), Clock);
    }

    /// <summary>
    /// Read afresh at each use, so after a level change it gives the new level; a test that needs
    /// the old one must keep it in a local.
    /// </summary>
    private static GamePlay Play => GamePlay.Instance!;

    /// <summary>
    /// Logged events without their prefix, with the five-space gaps between fields closed to one
    /// space: "levelstart     1" reads "levelstart 1".
    /// </summary>
    private List<string> Events => [.. Logs.Messages.Where(l => l.StartsWith("EventRecord:  ", StringComparison.Ordinal))
        .Select(l => string.Join(' ', l["EventRecord:  ".Length..].Split("     ")))];

    [Theory]
    [InlineData(3)]
    [InlineData(8)]
    public void The_shipped_level_builds_its_tower_from_the_draws_in_order(int seed)
    {
        Boot(seed);
        Template[] designs = GameContent.Instance.Rings;
        // A second generator with the same seed replays the level's draws. The order matters: for
        // each ring the turn is drawn before the design, and a swap would shift the later draws
        // too.
        var rolls = new GameRandom();
        rolls.Reseed(seed);
        var expected = new List<(string Design, int Yaw)>();
        for (int i = 0; i < LevelTable.NormalTier; i++)
        {
            int turn = rolls.Range(0, 72);
            expected.Add((designs[rolls.Range(0, designs.Length)].Name, 5 * turn));
        }

        // The last ring keeps its design but gets its yaw from one more draw after the loop: -1, 0
        // or 1 gives 300, 30 or 120 degrees.
        expected[^1] = (expected[^1].Design, (360 + (90 * rolls.Range(-1, 2)) + 30) % 360);

        Assert.Equal(LevelTable.NormalTier, Play.tier);
        // Rounding comes before the remainder, so an angle read back as 359.99 counts as 0.
        Assert.Equal(expected, Play.m_tierList.Select(r => (r.SceneObject.Name, (int)MathF.Round(r.Transform.Angles.Y) % 360)));
        Assert.Equal(0f, Play.m_tierList[^1].Transform.Position.Y, 4);
        // The list runs from the bottom up: its last ring is at height 0, and the finish platform
        // hangs 0.36 below its first.
        Assert.Equal(-0.36f, Play.m_LastPlatformObj.Transform.Position.Y - Play.m_tierList[0].Transform.Position.Y, 4);
    }

    [Fact]
    public void Emptying_the_shipped_tower_turns_its_last_six_rings_and_shows_the_caged_skin()
    {
        Boot(5);
        GamePlay play = Play;
        int built = play.tier;

        for (int left = built - 1; left >= 0; left--)
        {
            play.Up();
            Assert.Equal(left, play.m_tierList.Count);
            // The remaining rings start to turn once six are left, and not before.
            Assert.All(play.m_tierList, r => Assert.Equal(left <= 6, r.turn));
            // Progress is the share of rings passed: 5 gone out of 20 would fill 0.25.
            Assert.Equal((float)(built - left) / built, ((GameView)play.m_GameView).imgProgress.FillFraction, 5);
        }

        Assert.True(play.m_LastPlatformObj.show);
        Assert.True(play.m_LastPlatformObj.showGameObjs[0].IsOn);
        Run(1f);
        Assert.Same(play, GamePlay.Instance); // the cage waits for the press
    }

    [Fact]
    public void A_press_on_the_shipped_button_wins_the_level_and_the_next_one_is_built()
    {
        Boot(6);
        GamePlay play = Play;
        play.StartGame();
        EmptyTheTower();

        play.m_LastPlatformObj.m_AnNuiObj.OnCollision();
        Run(3.2f);

        Assert.NotSame(play, GamePlay.Instance);
        Assert.False(Play.m_Reward);
        Assert.Equal(LevelTable.NormalTier, Play.m_tierList.Count);
        Assert.Equal(1, PlayerManager.Instance.CurrentLevel);
        Assert.Equal(["levelstart 1", "levelfinish 1"], Events);
    }

    [Fact]
    public void The_last_lock_leads_to_the_shipped_reward_level_which_frees_the_skin_and_goes_back()
    {
        Boot(7);
        Car prize = CarManager.Instance.nextCar!;
        // With a single lock left, this win opens the prize and leads to the reward level instead
        // of the next normal one.
        prize.LockedNum = 1;
        EmptyTheTower();

        Play.m_LastPlatformObj.m_AnNuiObj.OnCollision();
        Run(3.2f);

        GamePlay reward = Play;
        Assert.True(reward.m_Reward);
        Assert.Equal(LevelTable.RewardTier, reward.m_tierList.Count);
        Assert.All(reward.m_tierList, r => Assert.Equal(GameContent.Instance.RewardRing.Name, r.SceneObject.Name));
        Assert.Same(reward.player0, reward.player1!.Parent);
        // Entering the reward level must not move on to another prize: the same skin is freed
        // below.
        Assert.Same(prize, CarManager.Instance.nextCar);

        EmptyTheTower();
        Assert.DoesNotContain(reward.m_tierList, r => r.turn);
        Run(2.6f);

        Assert.False(Play.m_Reward);
        Assert.Same(prize, CarManager.Instance.currentCar);
        // The win counts once; finishing the reward level does not raise the level again.
        Assert.Equal(1, PlayerManager.Instance.CurrentLevel);
        Assert.Equal(["levelfinish 1", $"unlockSkin {prize.ID}"], Events);
    }

    private void Boot(int seed)
    {
        // The expected draws in the tower test start from this seed, so nothing may draw from the
        // world's generator between here and the boot.
        world.Random.Reseed(seed);
        (world.Viewport.Width, world.Viewport.Height) = (540, 960);
        Assert.True(GameBoot.Start(world, new GameOptions { Seed = seed }));
        world.RunFrame(0f);
    }

    private static void EmptyTheTower()
    {
        // Held in a local so the loop stays with one level's list; it ends because Up takes a ring
        // off at each call.
        GamePlay play = Play;
        while (play.m_tierList.Count > 0)
        {
            play.Up();
        }
    }

    private void Run(float seconds)
    {
        // Rounded because the float division can fall just short of a whole number, and the cast
        // alone would then drop a frame: 3.2 seconds is 192 frames.
        for (int i = 0; i < (int)MathF.Round(seconds / Frame); i++)
        {
            world.RunFrame(Frame);
        }
    }
}
