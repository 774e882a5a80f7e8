using Ringfall.Engine;
using Ringfall.Engine.Input;

namespace Ringfall.Game.PlatformServices.HouseAds;

/// <summary>
/// What a full-screen advert does to the game under it: its input is dropped and its time stands still; both
/// come back when the advert closes. The time is held through the world's panel stack, so a pop-up that was
/// pausing the game before the advert still holds it afterwards.
/// </summary>
internal sealed class ScreenHold
{
    private World? world;

    public bool TryBegin(World current)
    {
        if (world is not null)
        {
            return false;
        }

        world = current;
        current.Panels.HoldTime(this);
        current.InputBlock.Blocked = true;
        return true;
    }

    public void End()
    {
        if (world is null)
        {
            return;
        }

        world.Panels.ReleaseTime(this);
        world.InputBlock.Blocked = false;
        world = null;
    }
}
