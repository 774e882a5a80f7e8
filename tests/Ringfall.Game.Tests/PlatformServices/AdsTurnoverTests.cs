/*
 * Shows adverts one after another through the Ads controller, using the service with no load
 * delay. Each round opens an advert, runs real time until it can end, then lets a few frames pass
 * so that the overlay goes and the following round finds a new advert loaded.
 */
using Ringfall.Engine.UI;
using Ringfall.Game.PlatformServices;

namespace Ringfall.Game.Tests.PlatformServices;

/// <summary>A full-screen advert is shown once: after it closes the next one is ready for the next time.</summary>
public sealed class AdsTurnoverTests : AdsTestBase
{
    [Fact]
    public void Every_won_level_from_8_on_gets_an_interstitial_of_its_own()
    {
        Ads ads = StartAds();

        for (int level = 8; level <= 10; level++)
        {
            ads.OnLevelCompleted(level);
            Frames(1);
            RealSeconds(2.25);
            UiButton close = Shown("HouseAdInterstitial")!.Transform.Find("Close")!.SceneObject.Find<UiButton>()!;
            close.Click();
            Frames(3);
            Assert.Null(Shown("HouseAdInterstitial"));
        }

        Assert.Empty(Logs.Lines);
    }

    [Fact]
    public void A_second_video_pays_its_reward_as_the_first_did()
    {
        Ads ads = StartAds();
        int rewarded = 0;

        for (int video = 1; video <= 2; video++)
        {
            ads.WatchVideo(() => rewarded++);
            // A zero-length frame lets the overlay appear without using up any of the video's
            // time; the 5.25 seconds after it are 21 frames of 0.25.
            Frames(1, 0f);
            Assert.NotNull(Shown("HouseAdRewarded"));
            RealSeconds(5.25);
            Frames(2);
            Assert.Equal(video, rewarded);
            Assert.Null(Shown("HouseAdRewarded"));
        }

        Assert.Empty(Logs.Lines);
    }
}
