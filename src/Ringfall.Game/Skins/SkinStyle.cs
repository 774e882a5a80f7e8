using Ringfall.Engine.Maths;

namespace Ringfall.Game.Skins;

/// <summary>How one ball skin looks. Its color theme (sky, rings, glass, platform) is the same-numbered entry of colorset.json.</summary>
public sealed record SkinStyle(string Name, Rgba Ball, Rgba Accent, SkinDecoration Decoration);
