namespace Ringfall.Engine.UI;

/// <summary>How a filled image shows its fill amount: none, from the left edge, or clockwise from the top.</summary>
public enum FillShape
{
    None,
    Horizontal,
    Radial,
}
