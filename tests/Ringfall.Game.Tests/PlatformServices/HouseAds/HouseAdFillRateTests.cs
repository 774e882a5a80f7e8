/*
 * Requests thousands of adverts of both kinds from one seeded service and compares the share of
 * non-null answers with the configured rate. Callbacks only count; the totals are read after the
 * frames that deliver them.
 */
using Ringfall.Game.PlatformServices;
using Ringfall.Game.PlatformServices.HouseAds;

namespace Ringfall.Game.Tests.PlatformServices.HouseAds;

/// <summary>The fill rates in ads.json: the share of loads that bring an advert, counted over many loads.</summary>
public sealed class HouseAdFillRateTests : AdsTestBase
{
    private const int Loads = 4000;

    [Theory]
    [InlineData(0.0)]
    [InlineData(0.25)]
    [InlineData(0.5)]
    [InlineData(0.9)]
    [InlineData(1.0)]
    public void About_the_fill_rates_share_of_loads_brings_an_advert(double rate)
    {
        var service = new HouseAdService(World, Instant with { InterstitialFillRate = rate, RewardedFillRate = rate }, seed: 3);
        int interstitials = 0;
        int videos = 0;
        int answers = 0;

        for (int i = 0; i < Loads; i++)
        {
            service.LoadInterstitial("house-interstitial", new AdvertRequest(World), (advert, _) =>
            {
                answers++;
                interstitials += advert is null ? 0 : 1;
            });
            service.LoadRewarded("house-rewarded", new AdvertRequest(World), (advert, _) =>
            {
                answers++;
                videos += advert is null ? 0 : 1;
            });
        }

        Frames(3);

        Assert.Equal(2 * Loads, answers);
        // The seed makes the counts repeatable, and the margin leaves room for chance: at rate 0.5
        // it accepts 1880 to 2120 adverts in 4000 loads, where one standard deviation is about 32.
        Assert.InRange(interstitials / (double)Loads, rate - 0.03, rate + 0.03);
        Assert.InRange(videos / (double)Loads, rate - 0.03, rate + 0.03);
    }
}
