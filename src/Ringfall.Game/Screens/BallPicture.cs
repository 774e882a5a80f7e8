using System.Numerics;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;
using Ringfall.Engine.UI;
using Ringfall.Game.Skins;
using Ringfall.Game.Widgets;
using static Ringfall.Game.Widgets.HudWidgets;

namespace Ringfall.Game.Screens;

/// <summary>
/// Flat pictures of the balls for the screens, drawn from the same colors and pattern as the 3D ball of each
/// skin, and the picture a skin shows while it is still locked: a dark ball with a padlock.
/// </summary>
internal static class BallPicture
{
    private static readonly Rgba Glint = new(1f, 1f, 1f, 0.55f);
    private static readonly Rgba EyeWhite = Rgba.White;
    private static readonly Rgba Pupil = Rgba.FromHex("#1A1A26");
    private static readonly Rgba LockedTop = Rgba.FromHex("#5A6078");
    private static readonly Rgba LockedBottom = Rgba.FromHex("#2C3042");

    /// <summary>The ball of <paramref name="style"/>, <paramref name="diameter"/> canvas units across, centred in its parent.</summary>
    public static UiImage Skin(Transform parent, string name, float diameter, SkinStyle style, Vector2? position = null)
    {
        UiImage ball = Disc(parent, name, diameter, Center, position ?? Vector2.Zero, style.Ball);
        ball.GradientBottom = Rgba.Lerp(style.Ball, Rgba.Black, 0.3f);
        ball.BlocksPointer = false;
        Transform t = ball.Transform;
        switch (style.Decoration)
        {
            case SkinDecoration.Eyes:
                for (int side = -1; side <= 1; side += 2)
                {
                    var eye = new Vector2(side * diameter * 0.17f, diameter * 0.06f);
                    Decoration(t, "Eye", diameter * 0.2f, eye, EyeWhite);
                    Decoration(t, "Pupil", diameter * 0.1f, eye + new Vector2(side * diameter * 0.02f, -diameter * 0.02f), Pupil);
                }

                break;
            case SkinDecoration.Band:
                // A band round the equator, seen from the front: as wide as the ball, a little shorter at its ends.
                UiImage band = Paint(Node(t, "Band", new Vector2(diameter * 0.98f, diameter * 0.2f), Center, new Vector2(0f, -diameter * 0.02f)), style.Accent, diameter * 0.1f);
                band.GradientBottom = Rgba.Lerp(style.Accent, Rgba.Black, 0.2f);
                break;
            case SkinDecoration.Dots:
                for (int i = 0; i < 6; i++)
                {
                    float angle = (i * 60f + 30f) * Euler.RadiansPerDegree;
                    float reach = i % 2 == 0 ? 0.28f : 0.22f;
                    var at = new Vector2(PortableFunctions.Cos(angle), PortableFunctions.Sin(angle)) * (diameter * reach);
                    Decoration(t, "Dot", diameter * 0.16f, at, style.Accent);
                }

                break;
        }

        Decoration(t, "Glint", diameter * 0.22f, new Vector2(-diameter * 0.22f, diameter * 0.24f), Glint);
        return ball;
    }

    /// <summary>A skin the player does not own yet: a dark ball with a padlock over it.</summary>
    public static UiImage Locked(Transform parent, string name, float diameter)
    {
        UiImage ball = Disc(parent, name, diameter, Center, Vector2.Zero, LockedTop);
        ball.GradientBottom = LockedBottom;
        ball.BlocksPointer = false;
        Decoration(ball.Transform, "Glint", diameter * 0.2f, new Vector2(-diameter * 0.22f, diameter * 0.24f), new Rgba(1f, 1f, 1f, 0.18f));
        Padlock(ball.Transform, diameter * 0.46f, new Vector2(0f, -diameter * 0.02f));
        return ball;
    }

    /// <summary>A small gold padlock: a shackle (a ring whose lower half the body hides) over a rounded body.</summary>
    public static void Padlock(Transform parent, float size, Vector2 position)
    {
        SceneObject holder = Node(parent, "Padlock", new Vector2(size, size), Center, position);
        Transform t = holder.Transform;
        float shackle = size * 0.62f;
        UiImage outer = Disc(t, "Shackle", shackle, Center, new Vector2(0f, size * 0.14f), HudPalette.GoldDark);
        outer.BlocksPointer = false;
        UiImage hole = Disc(t, "ShackleHole", shackle * 0.56f, Center, new Vector2(0f, size * 0.14f), LockedTop);
        hole.BlocksPointer = false;
        UiImage body = Paint(Node(t, "Body", new Vector2(size * 0.8f, size * 0.56f), Center, new Vector2(0f, -size * 0.2f)), HudPalette.Gold, size * 0.12f);
        body.GradientBottom = HudPalette.GoldDark;
        Decoration(body.Transform, "Keyhole", size * 0.14f, new Vector2(0f, size * 0.03f), Rgba.FromHex("#7A4E0F"));
    }

    private static void Decoration(Transform parent, string name, float diameter, Vector2 position, Rgba color) =>
        Disc(parent, name, diameter, Center, position, color).BlocksPointer = false;
}
