using Ringfall.Desktop.Window;
using Ringfall.Engine;

namespace Ringfall.Desktop.Input;

/// <summary>
/// Feeds the mouse and keyboard into the engine's input model. Called from <see cref="World.InputPhase"/> at the
/// start of every frame with the current viewport (pointer positions are reported in viewport pixels).
/// The host handles the window's close, minimise and focus changes itself.
/// </summary>
public static class DesktopInput
{
    public static void Pump(World world, ViewportRect viewport)
    {
        // Placeholder until the pointer and keyboard routing lands.
        _ = world;
        _ = viewport;
    }
}
