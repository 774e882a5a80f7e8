/*
 * Gives the HUD builders their fixed colours, set once when the type is initialised and read-only
 * after that. Solid tones come from hex strings, while the see-through ones are written as four
 * floats ending in alpha. Button calls pass a tone and its Dark partner side by side, so changing
 * one usually calls for a matching change to the other.
 */
using Ringfall.Engine.Maths;

namespace Ringfall.Game.Screens;

/// <summary>The HUD's colours, kept in one place so every panel and button reads as one family.</summary>
public static class HudPalette
{
    public static readonly Rgba Text = Rgba.White;
    public static readonly Rgba TextShadow = new(0f, 0f, 0f, 0.35f);
    /// <summary>
    /// Dark text for the near-white Card; InkSoft serves the lesser lines on it, such as notes.
    /// </summary>
    public static readonly Rgba Ink = Rgba.FromHex("#232838");
    public static readonly Rgba InkSoft = Rgba.FromHex("#6B7187");
    public static readonly Rgba Card = Rgba.FromHex("#FBFAF7");
    public static readonly Rgba Chip = new(0.08f, 0.09f, 0.14f, 0.38f);
    /// <summary>
    /// At alpha 0.72, about 28% of the scene still shows through behind a panel.
    /// </summary>
    public static readonly Rgba Backdrop = new(0.04f, 0.05f, 0.09f, 0.72f);
    public static readonly Rgba Accent = Rgba.FromHex("#FF9F2E");
    public static readonly Rgba AccentDark = Rgba.FromHex("#E5761A");
    public static readonly Rgba Gold = Rgba.FromHex("#FFC93C");
    public static readonly Rgba GoldDark = Rgba.FromHex("#D9961A");
    public static readonly Rgba Go = Rgba.FromHex("#35C46A");
    public static readonly Rgba GoDark = Rgba.FromHex("#23974E");
    public static readonly Rgba Calm = Rgba.FromHex("#3D8BF2");
    public static readonly Rgba CalmDark = Rgba.FromHex("#2A67C4");
    public static readonly Rgba Stop = Rgba.FromHex("#F0524F");
    public static readonly Rgba StopDark = Rgba.FromHex("#C23A37");
    /// <summary>
    /// Too pale for white captions, so captioned buttons on this pair pass Ink as their label
    /// colour.
    /// </summary>
    public static readonly Rgba Neutral = Rgba.FromHex("#DDE1EA");
    public static readonly Rgba NeutralDark = Rgba.FromHex("#B9BFCC");
    /// <summary>
    /// Same tint as Chip at a lower alpha, 0.3 against 0.38.
    /// </summary>
    public static readonly Rgba Track = new(0.08f, 0.09f, 0.14f, 0.3f);
    public static readonly Rgba TextOutline = new(0.1f, 0.1f, 0.2f, 0.3f);
    public static readonly Rgba Perfect = Rgba.FromHex("#FFB627");
    public static readonly Rgba PerfectOutline = Rgba.FromHex("#B2460F");

    /// <summary>
    /// Stand-in ball colours by skin id, for the caged pictures on the game-over panel and the shop grid until
    /// the skin artwork gives each skin its own.
    /// </summary>
    public static readonly IReadOnlyList<Rgba> PlaceholderSkinColors =
    [
        Rgba.FromHex("#F4F4F4"), Rgba.FromHex("#FF5A5F"), Rgba.FromHex("#FF9F2E"), Rgba.FromHex("#FFD23F"),
        Rgba.FromHex("#8BD346"), Rgba.FromHex("#2EC4B6"), Rgba.FromHex("#3D8BF2"), Rgba.FromHex("#6C63FF"),
        Rgba.FromHex("#B565D9"), Rgba.FromHex("#FF70A6"), Rgba.FromHex("#A0522D"), Rgba.FromHex("#2F3542"),
        Rgba.FromHex("#00B894"), Rgba.FromHex("#E17055"), Rgba.FromHex("#74B9FF"), Rgba.FromHex("#FDCB6E"),
        Rgba.FromHex("#D63031"), Rgba.FromHex("#81ECEC"), Rgba.FromHex("#A29BFE"), Rgba.FromHex("#55EFC4"),
    ];
}
