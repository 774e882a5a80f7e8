using Ringfall.Engine.Objects;

namespace Ringfall.Game.PlatformServices;

/// <summary>
/// For services placed in a scene that must outlive scene loads: the first copy keeps its object across loads,
/// and a copy brought in by a later load of the same scene removes its own object.
/// </summary>
internal static class SingleSurvivor
{
    /// <summary>True when <paramref name="candidate"/> became the instance; false when it is a later copy.</summary>
    public static bool Claim<T>(ref T? instance, T candidate) where T : Component
    {
        if (instance.Alive() && !ReferenceEquals(instance, candidate))
        {
            candidate.SceneObject.Destroy();
            return false;
        }

        instance = candidate;
        candidate.SceneObject.KeepAcrossSceneLoads();
        return true;
    }
}
