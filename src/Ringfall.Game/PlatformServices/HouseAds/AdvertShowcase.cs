/*
 * Adds up real seconds frame by frame and, once a mark has passed and the ads controller holds
 * that advert, asks for it, raising a flag so it is asked for only once.
 */
using Ringfall.Engine.Logging;
using Ringfall.Engine.Objects;

namespace Ringfall.Game.PlatformServices.HouseAds;

/// <summary>Opens each full-screen house advert once, on a fixed real-time schedule, for the showcase scene.</summary>
internal sealed class AdvertShowcase : Component, IFrameTick
{
    public const float VideoAt = 2f;
    /// <summary>
    /// Leaves room for the video: opened at 2 it runs 5 seconds and ends near 7.
    /// </summary>
    public const float InterstitialAt = 9f;

    private float elapsed;
    private bool videoOpened;
    private bool interstitialOpened;

    public void OnFrameTick()
    {
        elapsed += World.Time.RealDeltaTime;
        if (!Ads.HasInstance)
        {
            return;
        }

        if (!videoOpened && elapsed >= VideoAt && Ads.Instance.HoldsRewarded)
        {
            videoOpened = true;
            Ads.Instance.WatchVideo(static () => Log.Info("Showcase: the reward was earned."));
        }

        if (!interstitialOpened && elapsed >= InterstitialAt && Ads.Instance.HoldsInterstitial)
        {
            interstitialOpened = true;
            // Passes the lowest level that counts, since 8 >= 8 gets through the controller's
            // level check.
            Ads.Instance.OnLevelCompleted(Ads.FirstInterstitialLevel);
        }
    }
}
