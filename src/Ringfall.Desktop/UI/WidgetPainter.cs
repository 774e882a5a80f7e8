/*
 * Walks a laid-out canvas once and hands what each visible node carries to the shape, text and
 * field painters. Three things travel with the walk: the tint per depth, the turns in force and
 * the current clip area. The walk relies on a parent coming before its children, because TintFor
 * reads the parent's tint from the slot one depth up. PaintImage picks between sprite, radial,
 * cropped and full fills, while PaintText sizes and places label lines.
 */
using System.Numerics;
using Raylib_cs;
using Ringfall.Desktop.Rendering;
using Ringfall.Desktop.Text;
using Ringfall.Desktop.Window;
using Ringfall.Engine.Objects;
using Ringfall.Engine.UI;

namespace Ringfall.Desktop.UI;

/// <summary>Paints one laid-out canvas: images (shadow, fill, border), texts and text fields, in list order.</summary>
internal sealed class WidgetPainter
{
    private readonly ShapePainter shapes = new();
    private readonly TextPainter text = new();
    private readonly TextFieldPainter fields;
    private readonly TextureCache sprites = new();

    /// <summary>False leaves out the outlines of labels (the play bench's measure of them).</summary>
    public bool TextOutlines { get; set; } = true;
    /// <summary>
    /// Slot d holds the tint of the latest node at depth d, so along the current branch it works as
    /// a stack. Older, deeper slots need no clearing, as a node writes its own slot before its
    /// children read it.
    /// </summary>
    private UiTint[] tints = new UiTint[32];
    private readonly WidgetTurns turns = new();

    public WidgetPainter() => fields = new TextFieldPainter(shapes, text);

    /// <summary>Color of the keyboard focus ring, drawn round the top panel's focused button or field.</summary>
    private static readonly Color FocusRing = new(58, 123, 255, 255);

    public void Paint(UiCanvasLayout layout, ViewportRect viewport, FontSet fonts, Component? focusRingTarget)
    {
        ScreenRect? area = null;
        for (int i = 0; i < layout.Count; i++)
        {
            UiNode node = layout[i];
            // Has to run even for a node that is then skipped as out of sight, because its
            // children read this tint.
            UiTint tint = TintFor(node);
            turns.EndTurnsAbove(node.Depth);
            // Areas are compared in canvas pixels and moved to window pixels only when set, so
            // neighbors sharing a clip cause no new scissor call.
            if (node.Clip != area)
            {
                area = node.Clip;
                UiClip.SetArea(area?.Offset(viewport.X, viewport.Y), viewport);
            }

            ScreenRect rect = node.Bounds.Offset(viewport.X, viewport.Y);
            if (area is { } visible && !node.Bounds.Overlaps(visible))
            {
                continue; // scrolled out of sight (its children may still show, so the walk goes on)
            }

            if (node.Turn != 0f)
            {
                turns.Begin(node.Depth, rect.Center, node.Turn);
            }

            float unit = MathF.Abs(node.PixelScale.Y);
            if (node.Image is { } image)
            {
                PaintImage(image, rect, unit, tint, viewport);
            }

            if (node.Text is { } label && label.Text.Length > 0)
            {
                PaintText(label, rect, unit, layout.Canvas?.TextScale ?? 1f, tint, fonts);
            }

            if (node.TextInput is { } field)
            {
                fields.Paint(field, rect, unit, tint, fonts, viewport);
            }

            // The null check matters: a node without a button has a null Button, which would
            // otherwise match a null target and put a ring round it.
            if (focusRingTarget is not null && (ReferenceEquals(node.Button, focusRingTarget) || ReferenceEquals(node.TextInput, focusRingTarget)))
            {
                PaintFocusRing(node, rect, unit);
            }
        }

        turns.EndAll();
        // UiClip's area is static and would outlast this canvas, so it is reset to keep the next
        // one from being clipped by it.
        if (area is not null)
        {
            UiClip.SetArea(null, viewport);
        }
    }

    /// <summary>
    /// The ring stands 8 units off the widget, and adding the same gap to the radius keeps its
    /// corners concentric with the widget's. At unit 0.5 the gap is 4 pixels and the width 3.5; the
    /// width never drops below 2 pixels.
    /// </summary>
    private void PaintFocusRing(in UiNode node, ScreenRect r, float unit)
    {
        float gap = 8f * unit;
        float width = MathF.Max(2f, 7f * unit);
        float radius = (node.Image?.CornerRadius ?? 0f) * unit;
        shapes.Stroke(r.X - gap, r.Y - gap, r.Width + (2f * gap), r.Height + (2f * gap), radius + gap, width, FocusRing);
    }

    private UiTint TintFor(in UiNode node)
    {
        // One doubling is enough as long as depth grows a single step at a time from parent to
        // child.
        if (node.Depth >= tints.Length)
        {
            Array.Resize(ref tints, tints.Length * 2);
        }

        UiTint tint = node.Depth == 0 ? UiTint.None : tints[node.Depth - 1];
        if (node.Button is { } button)
        {
            // A disabled button only turns grey, whatever its pressed state. Shade multiplies down
            // the branch, so a pressed button inside another darkened one gets darker still.
            if (!button.Interactable)
            {
                tint = tint with { Greyed = true };
            }
            else if (button.IsPressed)
            {
                tint = tint with { Shade = tint.Shade * UiButton.PressedShade };
            }
        }

        tints[node.Depth] = tint;
        return tint;
    }

    private void PaintImage(UiImage image, ScreenRect r, float unit, UiTint tint, ViewportRect viewport)
    {
        float radius = image.CornerRadius * unit;
        if (image.ShadowSize > 0f)
        {
            float dx = image.ShadowOffset.X * unit;
            // Window Y grows downward, so the sign is flipped: a positive offset lifts the shadow.
            float dy = -image.ShadowOffset.Y * unit;
            shapes.Shadow(r.X + dx, r.Y + dy, r.Width, r.Height, radius, image.ShadowSize * unit, UiColors.ToRay(image.ShadowColor, tint));
        }

        Color top = UiColors.ToRay(image.Color, tint);
        // A sprite replaces the color fill, border and gradient, though the shadow above is still
        // drawn. If the cache returns null for the name, the plain shape is painted instead.
        if (image.Sprite is { } name && sprites.Get(name) is { } texture)
        {
            PaintSprite(texture, image, r, top);
            return;
        }

        Color bottom = UiColors.ToRay(image.GradientBottom ?? image.Color, tint);
        switch (image.Fill)
        {
            case FillShape.Radial:
                shapes.Radial(r.X, r.Y, r.Width, r.Height, radius, image.FillFraction, top);
                return;
            case FillShape.Horizontal when image.FillFraction < 1f:
                // The shape is laid out at full width and cut by the scissor, so its corners and
                // border keep their form as the bar fills. A 200-pixel bar at 0.25 shows its left
                // 50 pixels. End is called only after a Begin that returned true.
                if (image.FillFraction > 0f && UiClip.Begin(r with { Width = r.Width * image.FillFraction }, viewport))
                {
                    FillWithBorder(image, r, radius, unit, top, bottom, tint);
                    UiClip.End(viewport);
                }

                return;
            default:
                FillWithBorder(image, r, radius, unit, top, bottom, tint);
                return;
        }
    }

    /// <summary>A sprite stretched over the rectangle and tinted; a horizontal fill crops it from the right.</summary>
    private static void PaintSprite(Texture2D texture, UiImage image, ScreenRect r, Color tint)
    {
        float amount = image.Fill == FillShape.Horizontal ? image.FillFraction : 1f;
        if (amount <= 0f || tint.A == 0)
        {
            return;
        }

        // Source and destination shrink by the same fraction, so the picture is cropped, not
        // squeezed: at 0.5 a 64-pixel texture on a 200-pixel widget puts 32 texels over 100
        // pixels.
        var source = new Rectangle(0f, 0f, texture.Width * amount, texture.Height);
        var dest = new Rectangle(r.X, r.Y, r.Width * amount, r.Height);
        Raylib.DrawTexturePro(texture, source, dest, Vector2.Zero, 0f, tint);
    }

    private void FillWithBorder(UiImage image, ScreenRect r, float radius, float unit, Color top, Color bottom, UiTint tint)
    {
        float border = image.BorderWidth * unit;
        if (border <= 0f)
        {
            shapes.Fill(r.X, r.Y, r.Width, r.Height, radius, top, bottom);
            return;
        }

        Color edge = UiColors.ToRay(image.BorderColor, tint);
        shapes.Fill(r.X, r.Y, r.Width, r.Height, radius, edge, edge);
        // The border is what stays uncovered of the larger shape beneath. Radius 10 with border 3
        // gives an inner radius of 7, keeping the band even round the corners. If the border eats
        // up the whole width or height, Fill draws nothing here and only the edge color is left.
        shapes.Fill(r.X + border, r.Y + border, r.Width - (2f * border), r.Height - (2f * border), MathF.Max(0f, radius - border), top, bottom);
    }

    private void PaintText(UiText label, ScreenRect r, float unit, float textScale, UiTint tint, FontSet fonts)
    {
        float size = label.FontSize * unit;
        if (size < 1f)
        {
            return;
        }

        ReadOnlySpan<char> all = label.Text;
        int lines = all.Count('\n') + 1;
        if (textScale > 1f)
        {
            size = Enlarged(fonts, all, lines, size, textScale, r);
        }

        float lineHeight = TextPainter.LineHeight(size);
        // Centers the block of lines: the first counts as size, each further one as a line height.
        // Three lines at size 20 make 20 + 2 × 24 = 68, so the text starts 34 above the center.
        float y = r.Center.Y - ((size + ((lines - 1) * lineHeight)) * 0.5f);
        Color main = UiColors.ToRay(label.Color, tint);
        Color outline = UiColors.ToRay(label.OutlineColor, tint);
        Color shadow = UiColors.ToRay(label.ShadowColor, tint);
        float outlineWidth = label.OutlineWidth > 0f ? MathF.Max(1f, label.OutlineWidth * unit) : 0f;
        Vector2 shadowOffset = new Vector2(label.ShadowOffset.X, -label.ShadowOffset.Y) * unit;

        foreach (Range lineRange in all.Split('\n'))
        {
            ReadOnlySpan<char> line = all[lineRange];
            float width = text.Measure(fonts, line, size);
            float x = label.Alignment switch
            {
                TextAlign.Left => r.X,
                TextAlign.Right => r.Right - width,
                _ => r.Center.X - (width * 0.5f),
            };
            // Only the drawn position is rounded; y itself keeps its fraction, so rounding errors
            // don't add up from line to line.
            var at = new Vector2(MathF.Round(x), MathF.Round(y));
            if (shadowOffset != Vector2.Zero)
            {
                text.Draw(fonts, line, at + shadowOffset, size, shadow);
            }

            if (outlineWidth > 0f && TextOutlines)
            {
                DrawOutline(fonts, line, at, size, outlineWidth, outline);
            }

            text.Draw(fonts, line, at, size, main);
            y += lineHeight;
        }
    }

    /// <summary>
    /// The player's larger text: <paramref name="size"/> times the scale, or as much of it as lets every line fit
    /// the widget's width and the lines its height, never smaller than the size the layout asked for.
    /// </summary>
    private float Enlarged(FontSet fonts, ReadOnlySpan<char> all, int lines, float size, float textScale, ScreenRect r)
    {
        float widest = 0f;
        foreach (Range lineRange in all.Split('\n'))
        {
            widest = MathF.Max(widest, text.Measure(fonts, all[lineRange], size));
        }

        float tallest = size + ((lines - 1) * TextPainter.LineHeight(size));
        float room = MathF.Min(widest > 0f ? r.Width / widest : textScale, tallest > 0f ? r.Height / tallest : textScale);
        // Math.Clamp throws if its upper bound is below the lower one, so textScale must be at
        // least 1; PaintText calls this only above 1.
        return size * Math.Clamp(room, 1f, textScale);
    }

    /// <summary>
    /// Fakes an outline with eight copies of the line, shifted by width at 45-degree steps. It must
    /// be drawn before the main text, which covers the middle, and costs eight extra text draws per
    /// line.
    /// </summary>
    private void DrawOutline(FontSet fonts, ReadOnlySpan<char> line, Vector2 at, float size, float width, Color color)
    {
        for (int i = 0; i < 8; i++)
        {
            float a = i * (MathF.PI / 4f);
            text.Draw(fonts, line, at + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * width), size, color);
        }
    }
}
