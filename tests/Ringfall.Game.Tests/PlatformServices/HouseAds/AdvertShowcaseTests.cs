/*
 * Runs the advert showcase scene on real time and checks which overlay is up at each stage.
 */
using Ringfall.Game.Content.Scenes;
using Ringfall.Game.PlatformServices;
using Ringfall.Game.PlatformServices.HouseAds;

namespace Ringfall.Game.Tests.PlatformServices.HouseAds;

public sealed class AdvertShowcaseTests : AdsTestBase
{
    [Fact]
    public void The_showcase_opens_the_video_at_two_seconds_and_the_interstitial_later()
    {
        AdsSetup.Settings = Instant;
        World.Scenes.Register(AdvertShowcaseScene.Name, AdvertShowcaseScene.Build);
        World.Scenes.LoadImmediately(AdvertShowcaseScene.Name);

        RealSeconds(1.75);
        Assert.NotNull(Shown("HouseAdBanner"));
        Assert.Null(Shown("HouseAdRewarded"));
        RealSeconds(0.5);
        Assert.NotNull(Shown("HouseAdRewarded"));

        // 2.25 s have already run, so this stops half a second after InterstitialAt, when the
        // video must have closed.
        RealSeconds(AdvertShowcase.InterstitialAt - 2.25 + 0.5);
        Assert.Null(Shown("HouseAdRewarded"));
        Assert.NotNull(Shown("HouseAdInterstitial"));
    }
}
