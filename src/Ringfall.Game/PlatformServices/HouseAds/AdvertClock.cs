using Ringfall.Engine.Objects;

namespace Ringfall.Game.PlatformServices.HouseAds;

/// <summary>
/// Counts real (unscaled) seconds for an advert on screen: the game's time stands still under a full-screen
/// advert, the advert's own timing must not. It holds only while the player has paused the game.
/// </summary>
internal sealed class AdvertClock : Component, IFrameTick
{
    public float Elapsed { get; private set; }

    /// <summary>Called every frame with the seconds since the advert appeared.</summary>
    public Action<float>? Ticked { get; set; }

    public void OnFrameTick()
    {
        if (!World.Time.PlayerPaused)
        {
            Elapsed += World.Time.RealDeltaTime;
        }

        Ticked?.Invoke(Elapsed);
    }
}
