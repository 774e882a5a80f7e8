/*
 * Tests the video advert that earns a reward, and the rule that only one Ads controller lives on.
 * WatchVideo takes the reward action and opens an overlay that counts down five real seconds while
 * the game stands still. The action then runs once, the overlay closes and the next video is
 * loaded.
 */
using Ringfall.Engine.Input;
using Ringfall.Engine.Logging;
using Ringfall.Engine.UI;
using Ringfall.Game.PlatformServices;

namespace Ringfall.Game.Tests.PlatformServices;

public sealed class AdsRewardedTests : AdsTestBase
{
    private const string Overlay = "HouseAdRewarded";

    [Fact]
    public void The_reward_is_earned_after_five_real_seconds_and_the_overlay_closes()
    {
        Ads ads = StartAds();
        int rewarded = 0;

        ads.WatchVideo(() => rewarded++);
        // A frame of zero length opens the overlay without using up any of the countdown, so it
        // still reads 5.
        Frames(1, 0f);
        Assert.True(World.InputBlock.Blocked);
        Assert.Equal(0f, World.Time.TimeScale);
        UiText seconds = FindSeconds();
        Assert.Equal("5", seconds.Text);

        RealSeconds(4.75);
        // The text is rounded up: with a quarter of a second left it shows 1, not 0.
        Assert.Equal("1", seconds.Text);
        Assert.Equal(0, rewarded);

        RealSeconds(0.5);
        Frames(2);
        Assert.Equal(1, rewarded);
        Assert.Null(Shown(Overlay));
        Assert.False(World.InputBlock.Blocked);
        Assert.Equal(1f, World.Time.TimeScale);
        Assert.True(ads.HoldsRewarded);
        Assert.Empty(Logs.Lines);
    }

    [Fact]
    public void With_no_video_ready_nothing_is_granted_and_a_load_starts()
    {
        const string fail = "[ADMOB] Rewarded FAIL load: No fill: no house advert to show right now.";
        Ads ads = StartAds(Instant with { RewardedFillRate = 0 });
        int rewarded = 0;

        ads.WatchVideo(() => rewarded++);
        Frames(2);

        Assert.Equal(0, rewarded);
        Assert.Null(Shown(Overlay));
        // The first line comes from the load at start, the second from WatchVideo finding nothing,
        // and the third from the load it then begins.
        Assert.Equal(
            [(LogLevel.Warning, fail), (LogLevel.Info, "[ADMOB] Rewarded no disponible ahora."), (LogLevel.Warning, fail)],
            Logs.Lines);
    }

    [Fact]
    public void A_reward_action_that_throws_is_logged_and_nothing_else_happens()
    {
        Ads ads = StartAds();

        ads.WatchVideo(() => throw new InvalidOperationException("revive broke"));
        // Past the five seconds, so the action has run and thrown; the overlay must still close
        // and the next video load.
        RealSeconds(5.5);
        Frames(2);

        Assert.Equal([(LogLevel.Warning, "[ADMOB] Reward cb ex: revive broke")], Logs.Lines);
        Assert.Null(Shown(Overlay));
        Assert.False(World.InputBlock.Blocked);
        Assert.True(ads.HoldsRewarded);
    }

    [Fact]
    public void A_second_controller_from_a_reloaded_scene_destroys_itself()
    {
        Ads first = StartAds();

        // The first controller outlives the scene change, so this load briefly makes two, and the
        // frames after it let the copy go.
        World.Scenes.LoadImmediately("Level");
        Frames(2);

        Assert.Same(first, Ads.Instance);
        Assert.Single(World.Roots, r => r.Name == "Ads");
        Assert.Single(World.Roots, r => r.Name == "HouseAdBanner"); // the later copy asked for nothing
    }

    /// <summary>
    /// Works only while the overlay is up, because Shown returns null otherwise.
    /// </summary>
    private UiText FindSeconds() => Shown(Overlay)!.Transform.Find("Inner/Seconds")!.SceneObject.Find<UiText>()!;
}
