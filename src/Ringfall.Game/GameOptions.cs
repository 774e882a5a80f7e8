namespace Ringfall.Game;

/// <summary>How the host started the game.</summary>
public sealed record GameOptions
{
    /// <summary>Let the game play itself (for demonstrations and soak runs).</summary>
    public bool Autoplay { get; init; }

    /// <summary>The seed the game's random numbers were started from.</summary>
    public int Seed { get; init; }

    /// <summary>Folder holding the player's saved data and the log.</summary>
    public string DataDir { get; init; } = "";
}
