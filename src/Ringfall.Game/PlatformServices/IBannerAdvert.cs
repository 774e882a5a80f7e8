namespace Ringfall.Game.PlatformServices;

public interface IBannerAdvert
{
    event Action<AdvertError>? LoadFailed;

    /// <summary>Fetches an advert; a loaded banner is displayed without a further call.</summary>
    void Load(AdvertRequest request);

    void Destroy();
}
