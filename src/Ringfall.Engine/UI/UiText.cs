using System.Numerics;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;

namespace Ringfall.Engine.UI;

/// <summary>
/// A line (or lines, split at '\n') of text inside its object's rectangle: aligned horizontally by
/// <see cref="Alignment"/>, centred vertically. Size is in canvas units and grows with the widget's scale.
/// Texts let the pointer through unless <see cref="BlocksPointer"/> is set.
/// </summary>
public sealed class UiText : Component
{
    private string text = "";

    // A number shown with SetNumber: its digits, turned into a string only when the text is read (to be drawn).
    private readonly char[] digits = new char[11];
    private int digitCount;
    private int shownNumber;
    private bool showingNumber;
    private bool textStale;

    public string Text
    {
        get
        {
            if (textStale)
            {
                text = new string(digits, 0, digitCount);
                textStale = false;
            }

            return text;
        }
        set
        {
            text = value;
            textStale = false;
            showingNumber = false;
        }
    }

    /// <summary>
    /// Shows a whole number without making a string: a counter that changes in play (coins, score) allocates
    /// nothing until its text is read, and then one string for the number shown at that moment.
    /// </summary>
    public void SetNumber(int value)
    {
        if (showingNumber && value == shownNumber)
        {
            return;
        }

        value.TryFormat(digits, out digitCount, default, System.Globalization.CultureInfo.InvariantCulture);
        shownNumber = value;
        showingNumber = true;
        textStale = true;
    }

    public float FontSize { get; set; } = 60f;

    public Rgba Color { get; set; } = Rgba.White;

    public TextAlign Alignment { get; set; } = TextAlign.Center;

    /// <summary>The desktop font set has one bold face, so both weights draw with it for now.</summary>
    public FontWeight Weight { get; set; } = FontWeight.Bold;

    /// <summary>Outline thickness in canvas units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    public Rgba OutlineColor { get; set; } = new(0f, 0f, 0f, 0.6f);

    /// <summary>Drop-shadow offset in canvas units (y up, so (0, -4) falls below); zero draws none.</summary>
    public Vector2 ShadowOffset { get; set; }

    public Rgba ShadowColor { get; set; } = new(0f, 0f, 0f, 0.35f);

    public bool BlocksPointer { get; set; }
}
