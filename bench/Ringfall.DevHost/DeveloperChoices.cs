using Ringfall.Desktop.Rendering;

namespace Ringfall.DevHost;

/// <summary>What the developer's options asked for, beside the player's.</summary>
internal sealed record DeveloperChoices
{
    /// <summary>A scene to load once the game has started, instead of the one the game opens on.</summary>
    public string? Scene { get; init; }

    /// <summary>Measure the renderer against a bare raylib loop drawing the same meshes, then quit.</summary>
    public bool BenchRender { get; init; }

    /// <summary>Draw the first level's meshes in a bare raylib loop and print the window's memory, then quit.</summary>
    public bool BenchBare { get; init; }

    /// <summary>Play the game with the bot in the window, uncapped, and print the frame rate and frame times.</summary>
    public bool BenchPlay { get; init; }

    /// <summary>What the play bench draws: everything, less the parts it was told to leave out.</summary>
    public DrawParts Parts { get; init; } = DrawParts.All;
}
