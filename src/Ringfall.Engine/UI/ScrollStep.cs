namespace Ringfall.Engine.UI;

/// <summary>A keyboard scroll of a region: a line or a page either way, or all the way to an end.</summary>
public enum ScrollStep
{
    LineUp,
    LineDown,
    PageUp,
    PageDown,
    Start,
    End,
}
