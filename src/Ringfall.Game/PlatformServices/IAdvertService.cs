namespace Ringfall.Game.PlatformServices;

/// <summary>
/// The advertising service as the controller uses it. Every callback and event of the service arrives on the
/// main thread (the service brings it there), so handlers may change the scene.
/// </summary>
public interface IAdvertService
{
    void Initialize(Action onInitialized);

    /// <summary>The banner size for the current orientation at the full width of the screen.</summary>
    BannerSize FullWidthBannerSize();

    /// <summary>A banner that shows itself once loaded.</summary>
    IBannerAdvert CreateBanner(string adUnitId, BannerSize size, BannerPosition position);

    /// <summary>Calls back with the advert, or with nothing and the error.</summary>
    void LoadInterstitial(string adUnitId, AdvertRequest request, Action<IInterstitialAdvert?, AdvertError?> onLoaded);

    void LoadRewarded(string adUnitId, AdvertRequest request, Action<IRewardedAdvert?, AdvertError?> onLoaded);
}
