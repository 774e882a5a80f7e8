using Ringfall.Engine;
using Ringfall.Engine.Input;

namespace Ringfall.Game.PlatformServices.HouseAds;

/// <summary>
/// What a full-screen advert does to the game under it: its input is dropped and its
/// time stands still; both come back as they were when the advert closes.
/// </summary>
internal sealed class ScreenHold
{
    private World? world;
    private float savedTimeScale;

    public bool TryBegin(World current)
    {
        if (world is not null)
        {
            return false;
        }

        world = current;
        savedTimeScale = current.Time.TimeScale;
        current.Time.TimeScale = 0f;
        current.InputBlock.Blocked = true;
        return true;
    }

    public void End()
    {
        if (world is null)
        {
            return;
        }

        world.Time.TimeScale = savedTimeScale;
        world.InputBlock.Blocked = false;
        world = null;
    }
}
