using Raylib_cs;
using Ringfall.Engine;
using Ringfall.Engine.Input;

namespace Ringfall.Desktop.Input;

/// <summary>
/// The keys for panels while no text field is focused: Escape goes back, Enter (either one) and Space accept,
/// Tab and Shift+Tab move the focus between the top panel's buttons, and Up, Down, Page Up, Page Down, Home and
/// End scroll its list.
/// </summary>
internal sealed class PanelKeys(World world, KeyPresses presses)
{
    private static readonly (KeyboardKey Key, EditKey Edit)[] Keys =
    [
        (KeyboardKey.Escape, EditKey.Escape),
        (KeyboardKey.Enter, EditKey.Enter),
        (KeyboardKey.KpEnter, EditKey.Enter),
        (KeyboardKey.Space, EditKey.Space),
    ];

    private static readonly (KeyboardKey Key, EditKey Edit)[] ScrollKeys =
    [
        (KeyboardKey.Up, EditKey.Up),
        (KeyboardKey.Down, EditKey.Down),
        (KeyboardKey.PageUp, EditKey.PageUp),
        (KeyboardKey.PageDown, EditKey.PageDown),
        (KeyboardKey.Home, EditKey.Home),
        (KeyboardKey.End, EditKey.End),
    ];

    public void Pump()
    {
        foreach ((KeyboardKey key, EditKey edit) in Keys)
        {
            if (presses.PressedOnce(key))
            {
                world.Keyboard.Press(edit);
            }
        }

        foreach ((KeyboardKey key, EditKey edit) in ScrollKeys)
        {
            if (presses.PressedOrRepeated(key))
            {
                world.Keyboard.Press(edit);
            }
        }

        if (presses.PressedOrRepeated(KeyboardKey.Tab))
        {
            world.Keyboard.Press(EditKey.Tab, presses.Shift);
        }
    }
}
