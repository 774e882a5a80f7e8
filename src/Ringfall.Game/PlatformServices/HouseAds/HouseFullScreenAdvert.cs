using Ringfall.Engine;
using Ringfall.Engine.Objects;

namespace Ringfall.Game.PlatformServices.HouseAds;

/// <summary>
/// What interstitials and rewarded videos share: each shows once, holds the game (input and time) while it is on
/// screen, and reports its close or its failure to open through the main-thread queue.
/// </summary>
internal abstract class HouseFullScreenAdvert(HouseAdService service) : IFullScreenAdvert
{
    private bool shown;
    private bool destroyed;
    private SceneObject? view;

    public event Action? Closed;

    public event Action<AdvertError?>? FailedToOpen;

    protected HouseAdService Service => service;

    public bool CanShowAd() => !shown && !destroyed;

    public void Destroy()
    {
        destroyed = true;
        if (view is not null)
        {
            TakeDown();
        }
    }

    /// <summary>Puts the advert on screen and gives its clock; null (with the failure reported) when it cannot be opened.</summary>
    protected AdvertClock? TryOpen(Func<SceneObject> build)
    {
        AdvertError? problem = !CanShowAd() ? new AdvertError("This advert has already been shown.")
            : service.FailsToOpen() ? new AdvertError("The advert could not be opened.")
            : !service.Hold.TryBegin(service.World) ? new AdvertError("Another advert is on screen.")
            : null;
        shown = true;
        if (problem is not null)
        {
            service.Post(() => FailedToOpen?.Invoke(problem));
            return null;
        }

        view = build();
        return view.Add<AdvertClock>();
    }

    /// <summary>Takes the advert off the screen, gives the game back its input and time, and reports the close.</summary>
    protected void Close()
    {
        if (view is null)
        {
            return;
        }

        TakeDown();
        service.Post(() => Closed?.Invoke());
    }

    private void TakeDown()
    {
        SceneObject.Destroy(view);
        view = null;
        service.Hold.End();
    }
}
