/*
 * Adds an argument-free show call to the shared full-screen advert contract.
 */
namespace Ringfall.Game.PlatformServices;

public interface IInterstitialAdvert : IFullScreenAdvert
{
    void Show();
}
