/*
 * Draws one text field per call: Paint clips to the padded box, measures the shown text and the
 * stretch before the caret, and places the text from those two widths. Selection, text and caret
 * then go down in that order, so the caret ends on top. The blink state outlives the call and
 * belongs to one field at a time; CaretVisible restarts it when a different field asks.
 */
using System.Numerics;
using Raylib_cs;
using Ringfall.Desktop.Text;
using Ringfall.Desktop.Window;
using Ringfall.Engine.UI;

namespace Ringfall.Desktop.UI;

/// <summary>
/// A text field's content inside its rectangle: the text (or the placeholder when empty), the selection and a
/// blinking caret while focused. Long text scrolls so the caret stays in view.
/// </summary>
internal sealed class TextFieldPainter(ShapePainter shapes, TextPainter text)
{
    private const double BlinkHalfPeriod = 0.53;
    private UiTextInput? blinkFor;
    private int blinkVersion;
    private double blinkStart;

    public void Paint(UiTextInput field, ScreenRect r, float unit, UiTint tint, FontSet fonts, ViewportRect viewport)
    {
        float size = field.FontSize * unit;
        float padding = field.Padding * unit;
        var inner = new ScreenRect(r.X + padding, r.Y, r.Width - (2f * padding), r.Height);
        // When Begin returns false it has set no scissor, so leaving without End is right; once it
        // returns true, the End at the bottom has to run.
        if (size < 1f || inner.Width <= 0f || !UiClip.Begin(inner, viewport))
        {
            return;
        }

        bool empty = field.Text.Length == 0;
        ReadOnlySpan<char> shown = empty ? field.Placeholder : field.Text;
        float width = text.Measure(fonts, shown, size);
        float caretX = empty ? 0f : text.Measure(fonts, field.Text.AsSpan(0, field.CaretIndex), size);
        float x = field.Alignment switch
        {
            TextAlign.Right => inner.Right - width,
            TextAlign.Center => inner.Center.X - (width * 0.5f),
            _ => inner.X,
        };
        // While focused, text too long for its box drops its alignment and starts at the left
        // edge, shifting only once the caret nears the right edge. With an inner width of 100,
        // unit 1 and caretX 150 it shifts by 52, which puts the caret at 98.
        if (field.Focused && width > inner.Width)
        {
            x = inner.X - MathF.Max(0f, caretX - inner.Width + (2f * unit));
        }

        float y = MathF.Round(inner.Center.Y - (size * 0.5f));
        if (field.Focused && field.SelectionLength > 0)
        {
            float from = text.Measure(fonts, field.Text.AsSpan(0, field.SelectionStart), size);
            float to = text.Measure(fonts, field.Text.AsSpan(0, field.SelectionStart + field.SelectionLength), size);
            Color selection = UiColors.ToRay(field.SelectionColor, tint);
            shapes.Fill(x + from, y - (size * 0.05f), to - from, size * 1.1f, 2f * unit, selection, selection);
        }

        text.Draw(fonts, shown, new Vector2(MathF.Round(x), y), size, UiColors.ToRay(empty ? field.PlaceholderColor : field.TextColor, tint));
        if (field.Focused && CaretVisible(field))
        {
            Color caret = UiColors.ToRay(field.TextColor, tint);
            float caretWidth = MathF.Max(2f, 4f * unit);
            shapes.Fill(x + caretX, y - (size * 0.05f), caretWidth, size * 1.1f, caretWidth * 0.5f, caret, caret);
        }

        UiClip.End(viewport);
    }

    /// <summary>Blinks, restarting solid on every edit or caret move so the caret is seen where it went.</summary>
    private bool CaretVisible(UiTextInput field)
    {
        double now = field.World.Time.RealTime;
        if (!ReferenceEquals(field, blinkFor) || field.EditVersion != blinkVersion)
        {
            blinkFor = field;
            blinkVersion = field.EditVersion;
            blinkStart = now;
        }

        // Counts whole half-periods since the restart: even shows, odd hides. At 0.6 the count is
        // 1 (hidden), at 1.1 it is 2 (shown).
        return ((long)((now - blinkStart) / BlinkHalfPeriod) & 1) == 0;
    }
}
