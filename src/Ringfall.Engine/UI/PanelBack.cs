namespace Ringfall.Engine.UI;

/// <summary>What a back request (Escape) does when it reaches an open panel.</summary>
public enum PanelBack
{
    /// <summary>The panel closes (<see cref="UiPanel.Close"/>).</summary>
    Close,

    /// <summary>The panel stays and nothing under it hears the request (an advert that must be closed by its own button).</summary>
    Swallow,

    /// <summary>The request goes on to the panel beneath, or to the game when none is open (a game-over screen).</summary>
    PassBeneath,
}
