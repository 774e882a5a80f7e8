/*
 * Tests the banner that the Ads controller requests while it starts up. Each test prepares the
 * settings or the viewport first, then calls StartAds, which loads the scene and runs two frames
 * so that the answers have arrived. The results are read from the scene objects, the controller's
 * Holds flags and the log.
 */
using System.Numerics;
using Ringfall.Engine.Logging;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.UI;
using Ringfall.Game.PlatformServices;

namespace Ringfall.Game.Tests.PlatformServices;

public sealed class AdsBannerTests : AdsTestBase
{
    [Fact]
    public void A_filled_banner_spans_the_bottom_of_the_viewport()
    {
        Ads ads = StartAds();

        SceneObject banner = Shown("HouseAdBanner")!;
        UiRect strip = banner.Transform.Find("Strip")!.SceneObject.Find<UiRect>()!;
        Assert.True(ads.HoldsBanner);
        Assert.Equal(new Vector2(0.5f, 0f), strip.Anchor);
        Assert.Equal(1080f, strip.Size.X, 0.5f);
        // 14% of the 1080 width, about 151 units high.
        Assert.Equal(0.14f * 1080f, strip.Size.Y, 1f);
        Assert.True(banner.SurvivesSceneLoad);
        Assert.Empty(Logs.Lines);
    }

    [Fact]
    public void A_banner_that_finds_no_advert_is_logged_and_not_asked_for_again()
    {
        StartAds(Instant with { BannerFillRate = 0 });
        // Extra frames give a repeated request time to show up as a second log line.
        Frames(5);

        Assert.Null(Shown("HouseAdBanner"));
        Assert.Equal([(LogLevel.Warning, "[ADMOB] Banner FAIL: No fill: no house advert to show right now.")], Logs.Lines);
    }

    [Fact]
    public void A_failure_while_requesting_the_banner_is_caught_and_the_other_formats_still_load()
    {
        // Must be set before StartAds, since the banner is requested in there.
        World.Viewport.Width = 0;

        Ads ads = StartAds();

        Assert.Equal([(LogLevel.Warning, "[ADMOB] Banner exception: There is no screen to fit a banner to.")], Logs.Lines);
        Assert.True(ads.HoldsInterstitial && ads.HoldsRewarded);
    }

    [Fact]
    public void A_malformed_ad_unit_id_is_refused_and_that_format_is_not_requested()
    {
        // Checked logs each refused id and clears it; a null id is reported as an empty one.
        AdSettings settings = (Instant with { BannerId = "ca-pub-123", RewardedId = null }).Checked("ads.json");

        Ads ads = StartAds(settings);

        Assert.Equal(
            [(LogLevel.Warning, "[ADMOB] Banner ad-unit id \"ca-pub-123\" in ads.json is not of the form rf-app-ads-<16 digits>/<10 digits>; banner adverts are not requested."),
             (LogLevel.Warning, "[ADMOB] Rewarded ad-unit id \"\" in ads.json is not of the form rf-app-ads-<16 digits>/<10 digits>; rewarded adverts are not requested.")],
            Logs.Lines);
        Assert.Null(Ads.BANNER_ID);
        Assert.False(ads.HoldsBanner);
        Assert.False(ads.HoldsRewarded);
        // The interstitial keeps its valid id, so refusing the other two must not stop it.
        Assert.True(ads.HoldsInterstitial);
    }
}
