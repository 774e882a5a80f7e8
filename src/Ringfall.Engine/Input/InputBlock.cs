namespace Ringfall.Engine.Input;

/// <summary>
/// While set (a full-screen advert is up) pointer, keyboard and back presses reach only canvases that are marked
/// <see cref="UI.Canvas.IgnoresInputBlock"/>; everything else the game would have received is dropped.
/// </summary>
public sealed class InputBlock
{
    public bool Blocked { get; set; }
}
