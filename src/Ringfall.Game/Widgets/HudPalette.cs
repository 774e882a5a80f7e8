using Ringfall.Engine.Maths;

namespace Ringfall.Game.Widgets;

/// <summary>The HUD's colors, kept in one place so every panel and button reads as one family.</summary>
public static class HudPalette
{
    public static readonly Rgba Text = Rgba.White;
    public static readonly Rgba TextShadow = new(0f, 0f, 0f, 0.35f);
    public static readonly Rgba Ink = Rgba.FromHex("#232838");
    public static readonly Rgba InkSoft = Rgba.FromHex("#6B7187");
    public static readonly Rgba Card = Rgba.FromHex("#FBFAF7");
    public static readonly Rgba Chip = new(0.08f, 0.09f, 0.14f, 0.38f);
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
    public static readonly Rgba Neutral = Rgba.FromHex("#DDE1EA");
    public static readonly Rgba NeutralDark = Rgba.FromHex("#B9BFCC");
    public static readonly Rgba Track = new(0.08f, 0.09f, 0.14f, 0.3f);
    public static readonly Rgba TextOutline = new(0.1f, 0.1f, 0.2f, 0.3f);
    public static readonly Rgba Perfect = Rgba.FromHex("#FFB627");
    public static readonly Rgba PerfectOutline = Rgba.FromHex("#B2460F");
}
