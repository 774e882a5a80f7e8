using Ringfall.Engine.Objects;
using Ringfall.Game.Core;

namespace Ringfall.Game.PlatformServices;

/// <summary>
/// For services placed in a scene that must outlive scene loads: the first copy keeps its object across loads,
/// and a copy brought in by a later load of the same scene removes its own object.
/// </summary>
internal static class SingleSurvivor
{
    /// <summary>True when <paramref name="candidate"/> became its world's instance; false when it is a later copy.</summary>
    public static bool Claim<T>(T candidate) where T : Component
    {
        InstanceSlot<T> slot = InstanceSlot<T>.In(candidate.World);
        if (slot.Value.Alive() && !ReferenceEquals(slot.Value, candidate))
        {
            candidate.SceneObject.Destroy();
            return false;
        }

        slot.Value = candidate;
        candidate.SceneObject.KeepAcrossSceneLoads();
        return true;
    }

    /// <summary>Empties the world's slot when <paramref name="leaving"/> is the one in it.</summary>
    public static void Leave<T>(T leaving) where T : Component
    {
        InstanceSlot<T> slot = InstanceSlot<T>.In(leaving.World);
        if (ReferenceEquals(slot.Value, leaving))
        {
            slot.Value = null;
        }
    }
}
