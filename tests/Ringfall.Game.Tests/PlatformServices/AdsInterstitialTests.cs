/*
 * Tests the full-screen advert shown between levels: when it appears, how it holds the game and
 * how the next one is loaded. While the overlay is up, input is blocked and the time scale is 0,
 * so its own countdown runs on real time, which the tests advance with RealSeconds. Closing it
 * gives input and the earlier time scale back and starts another load. Loads and closings take
 * effect over frames, so the tests run some before they look.
 */
using Ringfall.Engine.Input;
using Ringfall.Engine.Logging;
using Ringfall.Engine.UI;
using Ringfall.Game.PlatformServices;

namespace Ringfall.Game.Tests.PlatformServices;

public sealed class AdsInterstitialTests : AdsTestBase
{
    private const string Overlay = "HouseAdInterstitial";

    /// <summary>
    /// Levels 7 and 8 sit on either side of the threshold.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(7, false)]
    [InlineData(8, true)]
    [InlineData(30, true)]
    public void Won_levels_show_an_interstitial_from_level_8_on(int level, bool shown)
    {
        Ads ads = StartAds();
        Assert.True(ads.HoldsInterstitial);

        ads.OnLevelCompleted(level);
        Frames(1);

        Assert.Equal(shown, Shown(Overlay) is not null);
        Assert.Equal(shown, World.InputBlock.Blocked);
        Assert.Equal(shown ? 0f : 1f, World.Time.TimeScale);
    }

    [Fact]
    public void Holds_the_game_until_closed_after_two_seconds_then_loads_the_next()
    {
        Ads ads = StartAds();
        // A value other than 1 shows that closing restores the earlier scale instead of setting it
        // to 1.
        World.Time.TimeScale = 0.5f;
        ads.OnLevelCompleted(8);
        Frames(1);
        double gameTime = World.Time.Time;
        UiButton close = Shown(Overlay)!.Transform.Find("Close")!.SceneObject.Find<UiButton>()!;

        // Seven frames of 0.25 s stay short of the two seconds; two more bring the total to 2.25 s
        // and pass them.
        RealSeconds(1.75);
        Assert.False(close.SceneObject.IsOn);
        RealSeconds(0.5);
        Assert.True(close.SceneObject.IsOn);
        Assert.Equal(gameTime, World.Time.Time); // the game's time stood still under the advert

        close.Click();
        Frames(3);

        Assert.Null(Shown(Overlay));
        Assert.False(World.InputBlock.Blocked);
        Assert.Equal(0.5f, World.Time.TimeScale);
        Assert.True(ads.HoldsInterstitial); // the next one was loaded at once
        Assert.Empty(Logs.Lines);
    }

    [Fact]
    public void Its_call_to_action_closes_it_only_once_the_close_button_is_up()
    {
        Ads ads = StartAds();
        ads.OnLevelCompleted(9);
        Frames(1);
        UiButton callToAction = Shown(Overlay)!.Transform.Find("CallToAction")!.SceneObject.Find<UiButton>()!;

        // At about one second the click must be ignored; after 1.25 s more the same click closes
        // the advert.
        RealSeconds(1);
        callToAction.Click();
        Frames(1);
        Assert.NotNull(Shown(Overlay));

        RealSeconds(1.25);
        callToAction.Click();
        Frames(1);
        Assert.Null(Shown(Overlay));
        Assert.False(World.InputBlock.Blocked);
    }

    [Fact]
    public void After_a_failed_load_the_next_show_shows_nothing_and_loads_again()
    {
        const string fail = "[ADMOB] Interstitial FAIL load: No fill: no house advert to show right now.";
        Ads ads = StartAds(Instant with { InterstitialFillRate = 0 });
        // One line only: a failed load is not retried by itself. The call below causes the second
        // attempt and the second line.
        Assert.Equal([(LogLevel.Warning, fail)], Logs.Lines);

        ads.ShowInterstitial();
        Frames(2);

        Assert.Null(Shown(Overlay));
        Assert.False(World.InputBlock.Blocked);
        Assert.Equal([(LogLevel.Warning, fail), (LogLevel.Warning, fail)], Logs.Lines);
    }

    [Fact]
    public void An_advert_that_fails_to_open_is_dropped_and_replaced()
    {
        Ads ads = StartAds(Instant with { OpenFailureRate = 1 });

        ads.ShowInterstitial();
        Frames(1);

        Assert.Equal([(LogLevel.Warning, "[ADMOB] Interstitial FAIL open: The advert could not be opened.")], Logs.Lines);
        Assert.Null(Shown(Overlay));
        Assert.False(World.InputBlock.Blocked);
        // The failed advert is already gone, but its replacement arrives only with the next frame.
        Assert.False(ads.HoldsInterstitial);
        Frames(1);
        Assert.True(ads.HoldsInterstitial);
    }

    [Fact]
    public void RemoveAds_switches_every_format_off()
    {
        // Stored before StartAds, so that the controller finds it when it starts.
        Store.SetString("REMOVE_ADS", "true");
        Ads ads = StartAds();
        int rewarded = 0;

        ads.OnLevelCompleted(12);
        ads.ShowInterstitial();
        ads.WatchVideo(() => rewarded++);
        Frames(2);

        // With adverts removed, the reward is granted without a video.
        Assert.Equal(1, rewarded);
        Assert.False(ads.HoldsBanner);
        Assert.Null(Shown("HouseAdBanner"));
        Assert.Null(Shown(Overlay));
        Assert.Null(Shown("HouseAdRewarded"));
        Assert.False(World.InputBlock.Blocked);
    }
}
