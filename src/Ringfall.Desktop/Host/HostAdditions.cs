using Ringfall.Desktop.Rendering;
using Ringfall.Engine;

namespace Ringfall.Desktop.Host;

/// <summary>
/// What a developer host adds to the player's program: scenes of its own, one to open after start-up, and a
/// watcher of the window's frames. The player's program adds nothing.
/// </summary>
internal sealed record HostAdditions
{
    public static readonly HostAdditions None = new();

    /// <summary>Scenes registered beside the game's own, before the game starts.</summary>
    public IReadOnlyList<(string Name, Action<World> Build)> Scenes { get; init; } = [];

    /// <summary>A scene to load once the game has started, instead of the one the game opens on.</summary>
    public string? FirstScene { get; init; }

    /// <summary>Sees every frame the window presents; a watched window runs with no frame-rate cap.</summary>
    public IFrameWatcher? Watcher { get; init; }

    /// <summary>What the window draws: everything, unless a bench leaves parts out to see what they cost.</summary>
    public DrawParts Parts { get; init; } = DrawParts.All;
}
