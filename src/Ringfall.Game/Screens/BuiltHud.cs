using Ringfall.Engine.UI;

namespace Ringfall.Game.Screens;

/// <summary>A HUD made by <see cref="HudBuilder"/>: the view, and the coin icon flying coins land on.</summary>
public sealed record BuiltHud(GameView View, UiRect CoinIcon);
