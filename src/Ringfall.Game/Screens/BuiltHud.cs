using System.Numerics;
using Ringfall.Engine.Objects;
using Ringfall.Engine.UI;

namespace Ringfall.Game.Screens;

/// <summary>A HUD made by <see cref="HudBuilder"/>: the view, its root widget, and the coin counter with its icon.</summary>
public sealed record BuiltHud(GameView View, SceneObject Root, UiRect CoinCounter, UiRect CoinIcon)
{
    /// <summary>Where the coin icon's centre is on screen (viewport pixels, y down): where flying coins should land.</summary>
    public Vector2? CoinIconScreenCenter(Vector2 viewportSize) => UiLayout.ScreenCenterOf(CoinIcon.SceneObject, viewportSize);
}
