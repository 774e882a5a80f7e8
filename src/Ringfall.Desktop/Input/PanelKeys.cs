using Raylib_cs;
using Ringfall.Engine;
using Ringfall.Engine.Input;

namespace Ringfall.Desktop.Input;

/// <summary>
/// The keys for panels while no text field is focused: Escape goes back, Enter (either one) and Space accept,
/// Tab and Shift+Tab move the focus between the top panel's buttons.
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

    public void Pump()
    {
        foreach ((KeyboardKey key, EditKey edit) in Keys)
        {
            if (presses.PressedOnce(key))
            {
                world.Keyboard.Press(edit);
            }
        }

        if (presses.PressedOrRepeated(KeyboardKey.Tab))
        {
            world.Keyboard.Press(EditKey.Tab, Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift));
        }
    }
}
