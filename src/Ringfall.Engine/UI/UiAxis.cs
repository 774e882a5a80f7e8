namespace Ringfall.Engine.UI;

/// <summary>The direction a stack runs in: top to bottom, or left to right.</summary>
public enum UiAxis
{
    Vertical,
    Horizontal,
}
