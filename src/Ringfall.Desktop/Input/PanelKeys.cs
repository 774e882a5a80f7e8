using Raylib_cs;
using Ringfall.Engine;
using Ringfall.Engine.Input;

namespace Ringfall.Desktop.Input;

/// <summary>
/// The keys for panels while no text field is focused: Escape goes back, Enter (either one) and Space accept,
/// Tab and Shift+Tab move the focus between the top panel's buttons, the arrows move it on screen (Left and Right
/// only where they do not steer the game), and Page Up, Page Down, Home and End scroll its list. The frame's
/// presses go on in the order they were made, so a quick Tab then Enter presses the button Tab reached; keys held
/// long enough to repeat follow them.
/// </summary>
internal sealed class PanelKeys(World world, KeyPresses presses)
{
    private static readonly KeyboardKey[] Repeating =
    [
        KeyboardKey.Up, KeyboardKey.Down, KeyboardKey.Left, KeyboardKey.Right, KeyboardKey.PageUp, KeyboardKey.PageDown,
        KeyboardKey.Home, KeyboardKey.End, KeyboardKey.Tab,
    ];

    public void Pump()
    {
        foreach (KeyboardKey key in presses.Pressed)
        {
            Forward(key);
        }

        foreach (KeyboardKey key in Repeating)
        {
            if (!presses.PressedOnce(key) && Raylib.IsKeyPressedRepeat(key))
            {
                Forward(key);
            }
        }
    }

    private void Forward(KeyboardKey key)
    {
        switch (key)
        {
            case KeyboardKey.Escape: world.Keyboard.Press(EditKey.Escape); break;
            case KeyboardKey.Enter or KeyboardKey.KpEnter: world.Keyboard.Press(EditKey.Enter); break;
            case KeyboardKey.Space: world.Keyboard.Press(EditKey.Space); break;
            case KeyboardKey.Up: world.Keyboard.Press(EditKey.Up); break;
            case KeyboardKey.Down: world.Keyboard.Press(EditKey.Down); break;
            case KeyboardKey.PageUp: world.Keyboard.Press(EditKey.PageUp); break;
            case KeyboardKey.PageDown: world.Keyboard.Press(EditKey.PageDown); break;
            case KeyboardKey.Home: world.Keyboard.Press(EditKey.Home); break;
            case KeyboardKey.End: world.Keyboard.Press(EditKey.End); break;
            case KeyboardKey.Tab: world.Keyboard.Press(EditKey.Tab, presses.Shift); break;
            case KeyboardKey.Left when world.Panels.ArrowsMoveFocus: world.Keyboard.Press(EditKey.Left); break;
            case KeyboardKey.Right when world.Panels.ArrowsMoveFocus: world.Keyboard.Press(EditKey.Right); break;
        }
    }
}
