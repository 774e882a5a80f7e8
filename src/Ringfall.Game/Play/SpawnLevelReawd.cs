using Ringfall.Engine.Objects;

namespace Ringfall.Game.Play;

/// <summary>The reward level's layout: its rings carry nothing but their reward.</summary>
public sealed class SpawnLevelReawd : ISpawn
{
    public void Spwan(PlatformObj platformObj, List<Transform> jianci, Transform[] wall)
    {
    }
}
