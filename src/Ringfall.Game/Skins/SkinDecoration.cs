namespace Ringfall.Game.Skins;

/// <summary>What a ball skin wears over its color.</summary>
public enum SkinDecoration
{
    Plain,
    Eyes,
    Band,
    Dots,
}
