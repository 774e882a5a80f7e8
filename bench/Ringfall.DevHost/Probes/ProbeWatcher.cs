using Ringfall.Engine.Objects;
using Ringfall.Engine.UI;

namespace Ringfall.DevHost.Probes;

/// <summary>
/// Reports when the probe's button starts being held and when its name field takes focus. Both happen on a press
/// the full-screen area never sees, and a driver outside the window must know the game has taken the press before
/// it lets go: a press and release that fall between the same two frames never reach the game.
/// </summary>
internal sealed class ProbeWatcher : Component, IFrameTick
{
    private bool wasPressed;
    private bool wasFocused;

    public UiButton? Button { get; set; }

    public UiTextInput? Field { get; set; }

    void IFrameTick.OnFrameTick()
    {
        bool pressed = Button is { IsPressed: true };
        if (pressed && !wasPressed)
        {
            InputProbeScene.Probe("pressed " + Button!.SceneObject.Name);
        }

        bool focused = Field is { Focused: true };
        if (focused && !wasFocused)
        {
            InputProbeScene.Probe("focus " + Field!.SceneObject.Name);
        }

        wasPressed = pressed;
        wasFocused = focused;
    }
}
