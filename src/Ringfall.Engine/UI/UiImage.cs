using System.Numerics;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;

namespace Ringfall.Engine.UI;

/// <summary>
/// A filled rectangle: a flat color or a named sprite tinted by <see cref="Color"/>, with rounded corners, an
/// optional border and soft shadow, and a fill amount for progress bars (from the left) and timers (clockwise
/// from the top). Blocks the pointer by default, so panels stop touches reaching what lies behind them.
/// </summary>
public sealed class UiImage : Component
{
    private float fillFraction = 1f;

    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>
    /// Image name under the content folder ("Icons/coin" finds content/Icons/coin.png); null draws the flat color.
    /// A sprite is stretched over the rectangle, tinted; corners, border, gradient and radial fill apply to flat colors.
    /// </summary>
    public string? Sprite { get; set; }

    public FillShape Fill { get; set; }

    public float FillFraction
    {
        get => fillFraction;
        set => fillFraction = Math.Clamp(value, 0f, 1f);
    }

    public bool BlocksPointer { get; set; } = true;

    /// <summary>Corner radius in canvas units; half the shorter side gives a pill or a circle.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Optional second color: the image fades from <see cref="Color"/> at the top to this at the bottom.</summary>
    public Rgba? GradientBottom { get; set; }

    public float BorderWidth { get; set; }

    public Rgba BorderColor { get; set; } = Rgba.White;

    /// <summary>Soft shadow spread in canvas units; 0 draws none.</summary>
    public float ShadowSize { get; set; }

    public Vector2 ShadowOffset { get; set; } = new(0f, -8f);

    public Rgba ShadowColor { get; set; } = new(0f, 0f, 0f, 0.35f);
}
