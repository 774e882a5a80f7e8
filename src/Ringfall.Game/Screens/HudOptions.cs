using Ringfall.Engine.Maths;

namespace Ringfall.Game.Screens;

/// <summary>What a scene tells <see cref="HudBuilder"/> about the HUD it wants.</summary>
public sealed record HudOptions
{
    /// <summary>Clean-play mode of the HUD; the HUD's own default is on, the game scenes turn it off.</summary>
    public bool HideUIInGame { get; init; } = true;

    /// <summary>One colour per skin id for the skin pictures; the placeholder table when not given.</summary>
    public IReadOnlyList<Rgba>? SkinColors { get; init; }

    /// <summary>Whether the scene has the coin exchange (its button and window).</summary>
    public bool IncludeExchange { get; init; } = true;
}
