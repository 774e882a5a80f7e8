using Ringfall.Engine.UI;

namespace Ringfall.Game.PlatformServices.HouseAds;

/// <summary>
/// A full-screen house advert; its close button appears after two seconds, and from then on its call to action
/// closes it too (the advert is for the game the player is already in).
/// </summary>
internal sealed class HouseInterstitial(HouseAdService service) : HouseFullScreenAdvert(service), IInterstitialAdvert
{
    public void Show()
    {
        UiButton? close = null;
        UiImage? wait = null;
        UiButton? callToAction = null;
        AdvertClock? clock = TryOpen(() => HouseFullScreenArt.Interstitial(Service.World, out close, out wait, out callToAction));
        if (clock is null || close is null || wait is null || callToAction is null)
        {
            return;
        }

        close.AddTapAction(Close);
        if (clock.Find<UiPanel>() is { } panel)
        {
            panel.DefaultButton = close; // Enter closes it once the close button is up
        }

        callToAction.AddTapAction(() =>
        {
            if (close.SceneObject.IsOn)
            {
                Close();
            }
        });
        close.SceneObject.Switch(false);
        clock.Ticked = elapsed =>
        {
            wait.FillFraction = elapsed / HouseAdService.InterstitialCloseDelay;
            if (elapsed >= HouseAdService.InterstitialCloseDelay && !close.SceneObject.IsOn)
            {
                wait.SceneObject.Switch(false);
                close.SceneObject.Switch(true);
            }
        };
    }
}
