using Ringfall.Engine.Objects;
using Ringfall.Game.PlatformServices;
using Ringfall.Game.PlatformServices.HouseAds;
using Ringfall.Game.Play;
using Ringfall.Game.PlayerData;
using Ringfall.Game.Tests.Screens;

namespace Ringfall.Game.Tests.Play;

/// <summary>What a won level leaves behind: the stored level on disk, the events, and the advert it asks for.</summary>
public sealed class LevelWinTests
{
    [Fact]
    public void A_win_commits_the_next_level_at_once_even_right_after_another_commit()
    {
        using ScreenWorld world = ScreenWorld.Level(saved: store => store.SetInt(Player.CURRENT_LEVEL, 4));
        // A commit just now: a plain paced request would wait two seconds for the next one.
        PrefsSaver.ForceSave();

        world.Play.Play.GameWin(false);

        Assert.Equal(5, world.Committed.GetInt(Player.CURRENT_LEVEL));
        Assert.Equal(["levelfinish 5"], world.Events);
    }

    [Theory]
    [InlineData(5, false)] // the player's level 6
    [InlineData(6, false)] // level 7: one short of the first interstitial
    [InlineData(7, true)] // level 8
    public void A_win_tells_the_adverts_the_level_as_the_player_counts_it(int levelIndex, bool interstitial)
    {
        using var world = new PlayWorld(tier: 3);
        AdsSetup.Settings = AdSettings.Default with { LoadDelaySeconds = 0 };
        AdsSetup.Service = new HouseAdService(world.World, AdsSetup.Settings, seed: 7);
        PlayerManager.Instance.CurrentLevel = levelIndex;
        world.Load("Level");
        world.Run(0.1f);
        Assert.True(Ads.Instance.HoldsInterstitial);

        world.Play.GameWin(false);
        world.World.RunFrame(0f);

        Assert.Equal(interstitial, world.World.FindObject("HouseAdInterstitial").Alive());
    }
}
