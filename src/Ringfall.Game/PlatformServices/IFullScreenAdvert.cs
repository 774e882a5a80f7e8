namespace Ringfall.Game.PlatformServices;

/// <summary>What interstitials and rewarded videos share: readiness, the close and open-failure events, disposal.</summary>
public interface IFullScreenAdvert
{
    event Action? Closed;

    /// <summary>The advert could not be opened; the error may be missing.</summary>
    event Action<AdvertError?>? FailedToOpen;

    bool CanShowAd();

    void Destroy();
}
