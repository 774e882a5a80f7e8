namespace Ringfall.Desktop.Rendering;

/// <summary>
/// The parts of a frame's picture, so the frame-time bench can leave some out and show what each one costs.
/// The game always draws them all.
/// </summary>
[Flags]
public enum DrawParts
{
    None = 0,
    Background = 1,
    Solids = 2,
    Glass = 4,
    Particles = 8,
    Lighting = 16,
    Ui = 32,
    TextOutlines = 64,
    All = Background | Solids | Glass | Particles | Lighting | Ui | TextOutlines,
}
