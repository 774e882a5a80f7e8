using Ringfall.Engine.Maths;

namespace Ringfall.Game.Widgets;

/// <summary>
/// The HUD's colors, kept in one place so every panel and button reads as one family. Faces that carry white
/// captions are deep enough for 4.5:1 and texts on the light cards dark enough for it.
/// </summary>
public static class HudPalette
{
    public static readonly Rgba Text = Rgba.White;
    public static readonly Rgba TextShadow = new(0f, 0f, 0f, 0.35f);
    public static readonly Rgba Ink = Rgba.FromHex("#232838");
    public static readonly Rgba InkSoft = Rgba.FromHex("#585D6F");
    public static readonly Rgba Card = Rgba.FromHex("#FBFAF7");
    public static readonly Rgba Chip = new(0.08f, 0.09f, 0.14f, 0.7f);
    public static readonly Rgba Backdrop = new(0.04f, 0.05f, 0.09f, 0.72f);
    public static readonly Rgba Accent = Rgba.FromHex("#FF9F2E");
    public static readonly Rgba AccentDark = Rgba.FromHex("#E5761A");

    /// <summary>The accent deep enough to carry white text, or to be read as text on a light card.</summary>
    public static readonly Rgba AccentDeep = Rgba.FromHex("#B84E08");
    public static readonly Rgba AccentDeepDark = Rgba.FromHex("#943E06");
    public static readonly Rgba Gold = Rgba.FromHex("#FFC93C");
    public static readonly Rgba GoldDark = Rgba.FromHex("#D9961A");
    public static readonly Rgba Go = Rgba.FromHex("#1E7C41");
    public static readonly Rgba GoDark = Rgba.FromHex("#156733");
    public static readonly Rgba Calm = Rgba.FromHex("#2E6CBE");
    public static readonly Rgba CalmDark = Rgba.FromHex("#2257A8");
    public static readonly Rgba Stop = Rgba.FromHex("#BF3F3D");
    public static readonly Rgba StopDark = Rgba.FromHex("#A32F2D");
    public static readonly Rgba Neutral = Rgba.FromHex("#DDE1EA");
    public static readonly Rgba NeutralDark = Rgba.FromHex("#B9BFCC");
    public static readonly Rgba Track = new(0.08f, 0.09f, 0.14f, 0.3f);
    public static readonly Rgba TextOutline = new(0.08f, 0.08f, 0.16f, 0.9f);
    public static readonly Rgba Perfect = Rgba.FromHex("#FFB627");
    public static readonly Rgba PerfectOutline = Rgba.FromHex("#6A2705");
}
