using Ringfall.Engine.Logging;
using Ringfall.Game.PlatformServices;
using Ringfall.Game.PlatformServices.HouseAds;

namespace Ringfall.Game.Tests.PlatformServices.HouseAds;

public sealed class HouseAdServiceTests : AdsTestBase
{
    /// <summary>
    /// Half a second of load delay at 0.1 s frames: the service's start comes in on frame 1, the delay runs on frames
    /// 2 to 6, and the answers reach the controller through the main-thread queue on frame 7, the same frame every run
    /// and whether or not the game's time stands still meanwhile.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void Loads_answer_on_the_frame_their_delay_of_real_time_ends(float timeScale)
    {
        World.Time.TimeScale = timeScale;
        AdsSetup.Settings = AdSettings.Default with { LoadDelaySeconds = 0.5 };
        AdsSetup.Service = new HouseAdService(World, AdsSetup.Settings, seed: 7);
        World.Scenes.LoadImmediately("Level");
        Ads ads = Ads.Instance;

        var held = new List<(bool Interstitial, bool Rewarded, bool Banner)>();
        for (int frame = 1; frame <= 8; frame++)
        {
            Frames(1, 0.1f);
            held.Add((ads.HoldsInterstitial, ads.HoldsRewarded, Shown("HouseAdBanner") is not null));
        }

        (bool, bool, bool) none = (false, false, false);
        (bool, bool, bool) all = (true, true, true);
        Assert.Equal([none, none, none, none, none, none, all, all], held);
        Assert.Empty(Logs.Lines);
    }

    /// <summary>A delay no run can wait out leaves the loads unanswered, and the game goes on without adverts.</summary>
    [Theory]
    [InlineData(1e10)]
    [InlineData(1e300)]
    [InlineData(double.MaxValue)]
    [InlineData(double.PositiveInfinity)]
    [InlineData(double.NaN)]
    public void A_delay_too_long_to_end_leaves_the_loads_unanswered(double seconds)
    {
        Ads ads = StartAds(AdSettings.Default with { LoadDelaySeconds = seconds });
        Frames(200, 0.25f);

        ads.WatchVideo(static () => throw new InvalidOperationException("no video was shown"));
        Frames(2);

        Assert.False(ads.HoldsInterstitial || ads.HoldsRewarded);
        Assert.Null(Shown("HouseAdBanner"));
        Assert.Equal([(LogLevel.Info, "[ADMOB] Rewarded no disponible ahora.")], Logs.Lines);
    }

    [Fact]
    public void The_game_seed_repeats_the_fill_draws()
    {
        static bool[] Draws(int seed)
        {
            AdsSetup.Seed = seed;
            var service = (HouseAdService)AdsSetup.Service;
            return [.. Enumerable.Range(0, 32).Select(_ => service.Fills(0.5))];
        }

        bool[] first = Draws(7);
        Assert.Equal(first, Draws(7));
        Assert.NotEqual(first, Draws(8));
        Assert.Contains(true, first);
        Assert.Contains(false, first);
    }
}
