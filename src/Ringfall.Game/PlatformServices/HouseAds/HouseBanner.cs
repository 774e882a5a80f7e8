/*
 * Each load is queued through the service, where a fill check decides between raising LoadFailed
 * and building the strip.
 */
using Ringfall.Engine.Objects;

namespace Ringfall.Game.PlatformServices.HouseAds;

/// <summary>A banner strip along the bottom (or top) of the viewport, shown once its load has been filled.</summary>
internal sealed class HouseBanner(HouseAdService service, BannerSize size, BannerPosition position) : IBannerAdvert
{
    private SceneObject? view;
    private bool destroyed;

    public event Action<AdvertError>? LoadFailed;

    public void Load(AdvertRequest request) =>
        service.PostLater(() =>
        {
            // Destroy can run before this queued callback does; without the check a strip would
            // appear after its owner had let go of it.
            if (destroyed)
            {
                return;
            }

            if (!service.Fills(service.Settings.BannerFillRate))
            {
                LoadFailed?.Invoke(HouseAdService.NoFill);
                return;
            }

            // A repeated load keeps the living strip instead of stacking another.
            if (!view.Alive())
            {
                view = HouseAdArt.Banner(service.World, size, position);
            }
        });

    public void Destroy()
    {
        destroyed = true;
        SceneObject.Destroy(view);
        view = null;
    }
}
