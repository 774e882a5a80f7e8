namespace Ringfall.Engine.Input;

/// <summary>
/// While set (a full-screen advert is up) pointer, keyboard and back presses reach only canvases that are marked
/// <see cref="UI.Canvas.IgnoresInputBlock"/>; everything else the game would have received is dropped.
/// </summary>
public static class InputBlock
{
    public static bool Blocked { get; set; }
}
