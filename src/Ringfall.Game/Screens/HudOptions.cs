
namespace Ringfall.Game.Screens;

/// <summary>What a scene tells <see cref="HudBuilder"/> about the HUD it wants.</summary>
public sealed record HudOptions
{
    /// <summary>
    /// Clean-play mode (no floating messages, counters leave once play starts). The view's own default is on;
    /// the game scenes play with it off, so that is what a scene gets unless it asks.
    /// </summary>
    public bool HideUIInGame { get; init; }

    /// <summary>Whether the scene has the coin exchange (its button and window).</summary>
    public bool IncludeExchange { get; init; } = true;
}
