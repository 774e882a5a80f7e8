/*
 * Lets AutoPlayer play whole levels in simulated time and checks that it wins, revives and clears
 * panels out of its way. Most tests attach it to a PlayWorld and run that in one-second steps,
 * while the last boots the game through GameBoot with Autoplay set. A win shows as a new
 * GamePlay.Instance and a higher CurrentLevel. All loops have a time limit, so a stuck bot fails
 * an assertion instead of hanging.
 */
using Ringfall.Engine;
using Ringfall.Engine.Randomness;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Timing;
using Ringfall.Engine.UI;
using Ringfall.Game.Autoplay;
using Ringfall.Game.Play;
using Ringfall.Game.PlayerData;
using Ringfall.Game.Tests.Play;
using Ringfall.Game.Tests.TestSupport;

namespace Ringfall.Game.Tests.Autoplay;

public sealed class AutoPlayerTests
{

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_bot_plays_a_level_to_its_win_through_the_pointer(int seed)
    {
        using PlayWorld world = InPortrait(PlayWorld.Level(tier: 12, seed: seed));
        AutoPlayer.Attach(world.World);
        GamePlay play = world.Play;

        // play is held from before the run; the loop ends early once another GamePlay has taken
        // its place, which happens after the win.
        for (int second = 0; second < 60 && ReferenceEquals(play, GamePlay.Instance); second++)
        {
            world.Run(1f);
        }

        Assert.Contains("levelstart 1", world.Events);
        Assert.Empty(play.m_tierList);
        Assert.True(play.m_LastPlatformObj.m_AnNuiObj.collision);
        Assert.NotSame(play, GamePlay.Instance);
        Assert.Equal(1, PlayerManager.Instance.CurrentLevel);
    }

    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    [InlineData(14)]
    public void The_bot_gets_through_walls_locks_and_moving_spikes_reviving_when_it_dies(int seed)
    {
        List<GamePlay.LevelMessage> hard =
        [
            new() { level = 100, jianciduiRange = new(2f, 2f), jianciMaxNum = 2, yidongjianci = true, wall = true, yidongwall = true, locked = true },
        ];
        using PlayWorld world = InPortrait(new PlayWorld(tier: 14, seed: seed, table: hard));
        // Set between construction and Load, so it already holds when the level starts.
        PlayerManager.Instance.RemoveAds = true; // a revive pays at once
        world.Load("Level");
        AutoPlayer.Attach(world.World);
        GamePlay play = world.Play;

        // Twice the limit of the plain level, leaving time for deaths and revives.
        for (int second = 0; second < 120 && ReferenceEquals(play, GamePlay.Instance); second++)
        {
            world.Run(1f);
        }

        Assert.NotSame(play, GamePlay.Instance);
        Assert.Equal(1, PlayerManager.Instance.CurrentLevel);
    }

    [Fact]
    public void A_panel_over_the_play_area_is_closed_before_play()
    {
        using PlayWorld world = InPortrait(PlayWorld.Level(tier: 8));
        // The skin panel is opened before the bot is attached, so it is in the way from the bot's
        // first frame.
        world.Hud.ShowSkin();
        AutoPlayer.Attach(world.World);

        world.Run(3f);

        Assert.False(world.Hud.Skin.IsOn);
        Assert.Contains("levelstart 1", world.Events);
    }

    [Fact]
    public void The_bot_wins_the_first_levels_of_the_shipped_game()
    {
        using var state = new FreshGameState();
        World world = state.Adopt(new World(new ManualClock(), state.Clock));
        world.Random.Reseed(4);
        (world.Viewport.Width, world.Viewport.Height) = (540, 960);
        Assert.True(GameBoot.Start(world, new GameOptions { Autoplay = true }));

        // At most 7200 frames of 1/60 s, which is two simulated minutes for two wins.
        for (int frame = 0; frame < 60 * 120 && PlayerManager.Instance.CurrentLevel < 2; frame++)
        {
            world.RunFrame(1f / 60f);
        }

        Assert.Equal(2, PlayerManager.Instance.CurrentLevel);
        Assert.False(world.App.QuitRequested);
    }

    /// <summary>The bot plays in the window's default portrait picture.</summary>
    private static PlayWorld InPortrait(PlayWorld world)
    {
        (world.World.Viewport.Width, world.World.Viewport.Height) = (540, 960);
        // Hands back the same world, so a caller can wrap the construction and still dispose it
        // with using.
        return world;
    }
}
