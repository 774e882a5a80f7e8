namespace Ringfall.Game.Content.Skins;

/// <summary>What a ball skin wears over its color.</summary>
public enum SkinDecoration
{
    Plain,
    Eyes,
    Band,
    Dots,
}
