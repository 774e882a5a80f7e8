using Ringfall.Engine.UI;

namespace Ringfall.Game.PlatformServices.HouseAds;

/// <summary>A full-screen house advert; its close button appears after two seconds.</summary>
internal sealed class HouseInterstitial(HouseAdService service) : HouseFullScreenAdvert(service), IInterstitialAdvert
{
    internal UiButton? CloseButton { get; private set; }

    public void Show()
    {
        UiButton? close = null;
        UiImage? wait = null;
        AdvertClock? clock = TryOpen(() => HouseFullScreenArt.Interstitial(out close, out wait));
        if (clock is null || close is null || wait is null)
        {
            return;
        }

        CloseButton = close;
        close.AddListener(Close);
        close.SceneObject.SetActive(false);
        clock.Ticked = elapsed =>
        {
            wait.FillAmount = elapsed / HouseAdService.InterstitialCloseDelay;
            if (elapsed >= HouseAdService.InterstitialCloseDelay && !close.SceneObject.ActiveSelf)
            {
                wait.SceneObject.SetActive(false);
                close.SceneObject.SetActive(true);
            }
        };
    }
}
