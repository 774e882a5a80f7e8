using Ringfall.Engine.Objects;

namespace Ringfall.Game.Play;

/// <summary>How a level puts obstacles on a ring when that ring becomes the top ring.</summary>
public interface ISpawn
{
    /// <summary>
    /// Lays out one ring. <paramref name="jianci"/> is the ring's own list of spawn points and may be consumed;
    /// <paramref name="wall"/> holds its wall points and is left as it is.
    /// </summary>
    void Spwan(PlatformObj platformObj, List<Transform> jianci, Transform[] wall);
}
