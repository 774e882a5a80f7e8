using System.Numerics;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;
using Ringfall.Engine.UI;

namespace Ringfall.Game.Widgets;

/// <summary>
/// Small makers for the HUD's widgets in its house style: rounded shapes with a darker lower edge and a soft
/// shadow, bold white or dark text. Decorations let touches through to the play area; buttons and panel
/// backdrops catch them.
/// </summary>
internal static class HudWidgets
{
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 Right = new(1f, 0.5f);
    public static readonly Vector2 Left = new(0f, 0.5f);

    /// <summary>A widget rectangle of <paramref name="size"/> whose centre sits at <paramref name="position"/> from the anchor.</summary>
    public static SceneObject Node(Transform parent, string name, Vector2 size, Vector2 anchor, Vector2 position)
    {
        var node = new SceneObject(name, parent);
        UiRect rect = node.Add<UiRect>();
        rect.Size = size;
        rect.Anchor = anchor;
        rect.Pivot = Center;
        node.Transform.LocalPosition = new Vector3(position, 0f);
        return node;
    }

    /// <summary>A rectangle covering its parent.</summary>
    public static SceneObject Fill(Transform parent, string name)
    {
        var node = new SceneObject(name, parent);
        node.Add<UiRect>().FillParent = true;
        return node;
    }

    public static UiImage Paint(SceneObject node, Rgba color, float cornerRadius = 0f, bool blocks = false)
    {
        UiImage image = node.Add<UiImage>();
        image.Color = color;
        image.CornerRadius = cornerRadius;
        image.BlocksPointer = blocks;
        return image;
    }

    public static UiImage Disc(Transform parent, string name, float diameter, Vector2 anchor, Vector2 position, Rgba color) =>
        Paint(Node(parent, name, new Vector2(diameter, diameter), anchor, position), color, diameter * 0.5f);

    public static UiText Label(
        Transform parent, string name, string text, float fontSize, Vector2 size, Vector2 anchor, Vector2 position,
        Rgba? color = null, TextAlign alignment = TextAlign.Center)
    {
        UiText label = Node(parent, name, size, anchor, position).Add<UiText>();
        Style(label, text, fontSize, color ?? HudPalette.Text, alignment);
        return label;
    }

    public static void Style(UiText label, string text, float fontSize, Rgba color, TextAlign alignment = TextAlign.Center)
    {
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = alignment;
        if (color.R + color.G + color.B > 1.5f)
        {
            // Light text sits on a changing 3D background; a soft drop keeps it readable on pale themes too.
            label.ShadowOffset = new Vector2(0f, -5f);
            label.ShadowColor = HudPalette.TextShadow;
        }
    }

    /// <summary>A soft dark rim for white text that floats straight on the 3D picture, for pale themes.</summary>
    public static UiText Outlined(UiText label)
    {
        label.OutlineWidth = 4f;
        label.OutlineColor = HudPalette.TextOutline;
        return label;
    }

    /// <summary>A rounded button with a darker lower edge; its caption is the child "Text".</summary>
    public static UiButton Button(
        Transform parent, string name, string caption, Vector2 size, Vector2 anchor, Vector2 position,
        Rgba face, Rgba edge, float fontSize, Rgba? captionColor = null, float? cornerRadius = null)
    {
        SceneObject node = Node(parent, name, size, anchor, position);
        UiImage image = Paint(node, face, cornerRadius ?? MathF.Min(size.X, size.Y) * 0.5f, blocks: true);
        image.GradientBottom = edge;
        image.ShadowSize = 18f;
        image.ShadowOffset = new Vector2(0f, -10f);
        image.ShadowColor = new Rgba(0f, 0f, 0f, 0.28f);
        UiButton button = node.Add<UiButton>();
        if (caption.Length > 0)
        {
            Label(node.Transform, "Text", caption, fontSize, size, Center, Vector2.Zero, captionColor ?? HudPalette.Text);
        }

        return button;
    }

    /// <summary>A full-screen dimmer that also stops touches reaching the play area behind a panel.</summary>
    public static SceneObject Backdrop(Transform parent, string name)
    {
        SceneObject node = Fill(parent, name);
        Paint(node, HudPalette.Backdrop, blocks: true);
        return node;
    }

    /// <summary>
    /// Makes <paramref name="panel"/> a modal panel: Escape closes it (with <paramref name="close"/>, or by switching
    /// it off), Enter presses <paramref name="accept"/>, and with <paramref name="pauses"/> the game's time stands
    /// still while it is open.
    /// </summary>
    public static UiPanel Modal(SceneObject panel, UiButton? accept = null, Action? close = null, bool pauses = false)
    {
        UiPanel modal = panel.Find<UiPanel>() ?? panel.Add<UiPanel>();
        modal.DefaultButton = accept;
        modal.CloseAction = close;
        modal.PausesGame = pauses;
        return modal;
    }

    /// <summary>A light rounded card for dialogs.</summary>
    public static SceneObject Card(Transform parent, string name, Vector2 size, Vector2 position)
    {
        SceneObject node = Node(parent, name, size, Center, position);
        UiImage image = Paint(node, HudPalette.Card, 56f, blocks: true);
        image.ShadowSize = 40f;
        image.ShadowOffset = new Vector2(0f, -16f);
        return node;
    }

    /// <summary>A gold coin: a rimmed disc with a lighter face.</summary>
    public static SceneObject Coin(Transform parent, string name, float diameter, Vector2 anchor, Vector2 position)
    {
        UiImage rim = Disc(parent, name, diameter, anchor, position, HudPalette.GoldDark);
        UiImage face = Disc(rim.Transform, "Face", diameter * 0.78f, Center, Vector2.Zero, HudPalette.Gold);
        face.GradientBottom = Rgba.Lerp(HudPalette.Gold, HudPalette.GoldDark, 0.45f);
        return rim.SceneObject;
    }

    /// <summary>A ball picture: a disc in the skin's color with a small highlight, like the 3D ball under light.</summary>
    public static UiImage Ball(Transform parent, string name, float diameter, Vector2 anchor, Vector2 position, Rgba color)
    {
        UiImage ball = Disc(parent, name, diameter, anchor, position, color);
        ball.GradientBottom = Rgba.Lerp(color, Rgba.Black, 0.35f);
        ball.BorderWidth = diameter * 0.03f;
        ball.BorderColor = new Rgba(1f, 1f, 1f, 0.85f);
        float glint = diameter * 0.24f;
        Disc(ball.Transform, "Glint", glint, Center, new Vector2(-diameter * 0.2f, diameter * 0.2f), new Rgba(1f, 1f, 1f, 0.55f));
        return ball;
    }
}
