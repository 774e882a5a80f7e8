/*
 * Checks the tower from its building to the win: ring placement and draws, lifts, obstacles,
 * progress, skins and the reward level. Most tests call Up or NormalUp directly instead of letting
 * the ball break rings. Up takes the top ring off the list at once and then raises the tower by
 * one ring height of 0.18 over the next frames. Each test makes its own world, and those that need
 * other skins or player data change them between the constructor and Load.
 */
using System.Numerics;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Randomness;
using Ringfall.Game.Play;
using Ringfall.Game.PlayerData;

namespace Ringfall.Game.Tests.Play;

public sealed class TowerTests
{
    [Fact]
    public void The_top_ring_turns_to_minus_60_30_or_120_and_sits_at_height_0_above_the_platform()
    {
        var seen = new HashSet<int>();
        for (int seed = 0; seed < 30; seed++)
        {
            using PlayWorld world = PlayWorld.Level(tier: 6, seed: seed);
            GamePlay play = world.Play;
            Assert.Equal(6, play.tier);
            int topYaw = (int)MathF.Round(world.Top.Transform.LocalAngles.Y);
            // The angles are 30 plus -90, 0 or 90, and -60 reads as 300.
            Assert.Contains(topYaw, new[] { 300, 30, 120 });
            seen.Add(topYaw);

            for (int i = 0; i < play.m_tierList.Count - 1; i++)
            {
                float yaw = play.m_tierList[i].Transform.Angles.Y;
                // The rings below the top one are turned in steps of 5 degrees, so a fifth of the
                // angle must be a whole number.
                Assert.True(MathF.Abs(yaw / 5f - MathF.Round(yaw / 5f)) < 1e-3f, $"ring {i} at {yaw}");
                Assert.Equal(0.18f * i, play.m_tierList[i].Transform.LocalPosition.Y, 5);
            }

            // The whole tower is shifted so that its top ring starts at 0, however many rings
            // there are.
            Assert.Equal(0f, world.Top.Transform.Position.Y, 4);
            // Two ring heights of 0.18 lie between the lowest ring and the finish platform.
            Assert.Equal(-0.36f, play.m_LastPlatformObj.Transform.Position.Y - play.m_tierList[0].Transform.Position.Y, 4);
        }

        // The 30 seeds together must show all three angles; as the seeds are fixed, the result
        // does not vary between runs.
        Assert.Equal(3, seen.Count);
    }

    [Fact]
    public void A_seed_reproduces_the_tower()
    {
        // Disposes its world before returning, so the next one is built with the statics cleared.
        float[] Yaws(int seed)
        {
            using PlayWorld world = PlayWorld.Level(tier: 8, seed: seed);
            return [.. world.Play.m_tierList.Select(r => r.Transform.Angles.Y)];
        }

        Assert.Equal(Yaws(11), Yaws(11));
        Assert.NotEqual(Yaws(11), Yaws(12));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(11)]
    public void Each_ring_draws_its_turn_before_its_design_and_the_top_ring_its_quarter_last(int seed)
    {
        // A second generator with the same seed replays the draws of the building code. An added,
        // removed or reordered draw on either side shifts all later values and fails the test.
        var rolls = new GameRandom();
        rolls.Reseed(seed);
        var expected = new List<(string Design, int Yaw)>();
        for (int i = 0; i < 10; i++)
        {
            // The upper bound is exclusive, so the turn is 0 to 71 and the angle 0 to 355.
            int turn = rolls.Range(0, 72);
            int design = rolls.Range(0, 2);
            expected.Add((design == 0 ? "RingA" : "RingB", 5 * turn));
        }

        // The top ring draws a turn like the others, but the quarter drawn after all rings
        // replaces it. A draw of -1 gives (360 - 90 + 30) % 360 = 300.
        expected[^1] = (expected[^1].Design, (360 + (90 * rolls.Range(-1, 2)) + 30) % 360);

        using PlayWorld world = PlayWorld.Level(tier: 10, seed: seed);

        Assert.Equal(expected, world.Play.m_tierList.Select(r => (r.SceneObject.Name, (int)MathF.Round(r.Transform.Angles.Y) % 360)));
    }

    [Fact]
    public void A_lift_takes_an_eighth_of_a_second_and_a_lift_during_a_lift_ends_one_more_ring_higher()
    {
        using PlayWorld world = PlayWorld.Level(tier: 12);
        GamePlay play = world.Play;
        float start = play.Transform.Position.Y;

        play.Up();
        Assert.Equal(1, world.World.Cameras.Shake!.RunningShakes);
        for (int frame = 1; frame <= 7; frame++)
        {
            // Linear: each 1/60 s frame adds 8/60 of the ring height, so seven frames give 0.168.
            world.Run(PlayWorld.Frame);
            Assert.True(play.isUp);
            Assert.Equal(0.18f * 8f * frame / 60f, play.Transform.Position.Y - start, 4);
        }

        // An eighth of a second is 7.5 frames, so the lift ends within the eighth and stops at
        // exactly one ring height.
        world.Run(PlayWorld.Frame);
        Assert.False(play.isUp);
        Assert.Equal(start + 0.18f, play.Transform.Position.Y, 5);

        play.Up();
        world.Run(4 * PlayWorld.Frame);
        // Starts four frames into the lift before it. It takes its own full eight frames and ends
        // a ring height above that lift's goal, so the three lifts add up to 3 × 0.18 = 0.54.
        play.Up();
        world.Run(7 * PlayWorld.Frame);
        Assert.True(play.isUp);
        world.Run(PlayWorld.Frame);
        Assert.False(play.isUp);
        Assert.Equal(start + 0.54f, play.Transform.Position.Y, 5);
        Assert.Equal(0f, world.Top.Transform.Position.Y, 4);
    }

    [Fact]
    public void Once_six_or_fewer_rings_remain_every_ring_of_a_normal_level_is_turned()
    {
        using PlayWorld world = PlayWorld.Level(tier: 10);
        GamePlay play = world.Play;
        // Three lifts leave seven of the ten rings, one more than the limit; the fourth brings the
        // count to six.
        for (int lift = 1; lift <= 3; lift++)
        {
            play.Up();
            Assert.DoesNotContain(play.m_tierList, r => r.turn);
        }

        play.Up();
        Assert.Equal(6, play.m_tierList.Count);
        Assert.All(play.m_tierList, r => Assert.True(r.turn));
        // Under the tower root the rings no longer follow the drag, which turns only the child
        // object.
        Assert.All(play.m_tierList, r => Assert.Same(play.Transform, r.Transform.Parent));

        world.Run(1f);
        Assert.All(play.m_tierList, r => Assert.Equal(180f, r.Transform.Angles.Y, 1));
    }

    [Fact]
    public void The_reward_level_never_turns_its_rings()
    {
        using var world = new PlayWorld(rewardTier: 5);
        world.Load("Reward");
        world.Play.Up();
        world.Play.Up();
        Assert.DoesNotContain(world.Play.m_tierList, r => r.turn);
    }

    [Fact]
    public void The_top_ring_of_a_normal_level_gets_its_obstacles_only_when_a_lift_brings_it_up()
    {
        // Both ends of the range are 2, so the ring must get more than the single obstacle of the
        // default table.
        var table = new List<GamePlay.LevelMessage> { new() { level = 100, jianciduiRange = new Vector2(2f, 2f), jianciMaxNum = 2 } };
        using PlayWorld world = PlayWorld.Level(tier: 12, table: table);
        Assert.Empty(world.Top.SpwanObjects);
        Assert.All(world.Top.pians, p => Assert.True(p.IsOn));

        world.Play.NormalUp();

        Assert.InRange(world.Top.SpwanObjects.Count(o => o.Name == "Spike"), 2, 4);
        Assert.All(world.Top.pians, p => Assert.True(p.IsOn));
        // Only the top ring shows its markers; the ones below keep theirs off.
        Assert.All(world.Play.m_tierList.Take(world.Play.m_tierList.Count - 1), r => Assert.All(r.pians, p => Assert.False(p.IsOn)));
    }

    [Fact]
    public void Emptying_a_tower_with_a_caged_skin_shows_the_cage_and_waits_for_the_press()
    {
        using PlayWorld world = PlayWorld.Level(tier: 3);
        GamePlay play = world.Play;
        for (int i = 0; i < 3; i++)
        {
            play.Up();
        }

        Assert.True(play.m_LastPlatformObj.show);
        Assert.True(play.m_LastPlatformObj.showGameObjs[0].IsOn);
        Assert.Equal(Quaternion.Identity, play.Transform.Rotation);
        // Longer than the 2.5 s a win takes, so the unchanged instance and level show that the
        // tower is waiting.
        world.Run(3f);
        Assert.Same(play, GamePlay.Instance);
        Assert.Equal(0, PlayerManager.Instance.CurrentLevel);
    }

    [Fact]
    public void Emptying_a_tower_with_every_skin_free_wins_2_5_seconds_later()
    {
        using var world = new PlayWorld(tier: 3);
        for (int id = 1; id < CarManager.CarCount; id++)
        {
            CarManager.Instance.cars[id].Locked = false;
        }

        // Has to follow the unlocking, so that the next skin is chosen with no locked one left,
        // and come before Load.
        CarManager.Instance.SetNextCar();
        world.Load("Level");
        GamePlay play = world.Play;
        for (int i = 0; i < 3; i++)
        {
            play.Up();
        }

        // Just short of the 2.5 s delay; the 0.2 s after it carry the run past the end.
        world.Run(2.4f);
        Assert.Same(play, GamePlay.Instance);
        world.Run(0.2f);
        Assert.NotSame(play, GamePlay.Instance);
        Assert.Equal(1, PlayerManager.Instance.CurrentLevel);
        Assert.Equal(["levelfinish 1"], world.Events);
        Assert.True(Global.canShowSign);
    }

    [Fact]
    public void A_win_on_the_last_level_number_stays_there_instead_of_wrapping()
    {
        using var world = new PlayWorld(tier: 3);
        for (int id = 1; id < CarManager.CarCount; id++)
        {
            CarManager.Instance.cars[id].Locked = false;
        }

        CarManager.Instance.SetNextCar();
        // Adding 1 to this value would overflow to a negative number, so the HUD shows it as both
        // the current and the next level.
        PlayerManager.Instance.CurrentLevel = int.MaxValue;
        world.Load("Level");
        Assert.Equal("2147483647", world.Hud.txtCurrentLevel.Text);
        Assert.Equal("2147483647", world.Hud.txtNextLevel.Text);
        for (int i = 0; i < 3; i++)
        {
            world.Play.Up();
        }

        world.Run(2.6f);

        Assert.Equal(int.MaxValue, PlayerManager.Instance.CurrentLevel);
        Assert.Equal(["levelfinish 2147483647"], world.Events);
    }

    [Fact]
    public void The_progress_bar_follows_the_rings_left_after_each_lift()
    {
        using PlayWorld world = PlayWorld.Level(tier: 10);
        Assert.Equal(0f, world.Hud.imgProgress.FillFraction);
        // Each lift removes one ring of ten and so adds a tenth; the seven lifts after these three
        // fill the bar.
        float[] expected = [0.1f, 0.2f, 0.3f];
        foreach (float fill in expected)
        {
            world.Play.Up();
            Assert.Equal(fill, world.Hud.imgProgress.FillFraction, 5);
        }

        for (int i = 0; i < 7; i++)
        {
            world.Play.Up();
        }

        Assert.Equal(1f, world.Hud.imgProgress.FillFraction, 5);
    }

    [Fact]
    public void The_hud_starts_with_the_level_numbers_and_the_run_score()
    {
        using var world = new PlayWorld(tier: 4);
        // Set after the constructor, which puts the score back to 0.
        Global.score = 5;
        PlayerManager.Instance.CurrentLevel = 6;
        world.Load("Level");
        // CurrentLevel counts from 0, so 6 is shown as 7 and the next level as 8.
        Assert.Equal("7", world.Hud.txtCurrentLevel.Text);
        Assert.Equal("8", world.Hud.txtNextLevel.Text);
        Assert.Equal("5", world.Hud.txtScore.Text);
    }

    [Fact]
    public void A_ball_replaced_mid_level_goes_and_the_new_one_falls_from_the_start_point_in_its_theme()
    {
        using PlayWorld world = PlayWorld.Level(tier: 8);
        BallController old = world.Ball;
        // Lets the old ball leave the start point, so that the position checked below can only
        // come from the new one.
        world.Run(0.3f);
        CarManager.Instance.cars[2].Locked = false;
        CarManager.Instance.SelectCar(2);

        world.Play.SpawnNormalLevelPlayer();
        // Completes the removal of the old ball while giving the new one no time to fall.
        world.World.RunFrame(0f);

        Assert.False(old.Alive());
        Assert.NotSame(old, world.Ball);
        Assert.Equal(new Vector3(0f, 1.99f, -1.286f), world.Ball.Transform.Position);
        Assert.Same(world.Ball.Transform, world.Touch.Ball);
        Assert.Equal(2, world.Ball.colorId);
        // The old ball must be off this list as well, not just destroyed.
        Assert.Single(world.Touch.rotateBalls);
    }

    [Fact]
    public void In_the_reward_level_the_freed_skin_rides_beside_the_ball_and_each_landing_leaves_two_marks()
    {
        using var world = new PlayWorld(rewardTier: 4);
        world.Load("Reward");
        GamePlay play = world.Play;
        world.World.RunFrame(0f);

        Assert.Equal(new Vector3(-0.9f, 1.99f, -0.87f), play.player0!.Position);
        Assert.Equal(1.8f, Vector3.Distance(play.player0.Position, play.player1!.Position), 4);
        // The companion has no BallController, so one root with that component is expected and not
        // two.
        Assert.Single(world.World.Roots, r => r.Find<BallController>() is not null);

        // One landing is reported, for the ball. The second mark takes x and z from the companion
        // and lies 0.02 above the given height of 0.05.
        play.GetPa(new Vector3(-0.9f, 0.05f, -0.87f));

        Assert.Equal(2, play.PintaiLizi.Count);
        Vector3 second = play.PintaiLizi[1].Transform.Position;
        Assert.Equal(play.player1.Position.X, second.X, 5);
        Assert.Equal(0.07f, second.Y, 5);
        Assert.Equal(play.player1.Position.Z, second.Z, 5);
        // This is the splash of skin 1, which shows that the mark belongs to the freed skin.
        Assert.Equal("Splash2", play.PintaiLizi[1].Name);
    }
}
