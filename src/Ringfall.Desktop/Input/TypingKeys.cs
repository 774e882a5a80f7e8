/*
 * Passes a frame's typing to world.Keyboard in a fixed order: Ctrl shortcuts, then the typed
 * characters as one string, then the editing keys. Key presses come from the shared KeyPresses,
 * whose Collect must run before Pump, while characters come from raylib's separate queue. Drain
 * empties that queue when no field listens, so stale characters do not land in the next field to
 * take focus.
 */
using System.Text;
using Raylib_cs;
using Ringfall.Engine;
using Ringfall.Engine.Input;
using Ringfall.Engine.UI;

namespace Ringfall.Desktop.Input;

/// <summary>
/// Physical-keyboard typing into the focused text field: characters, editing keys with key repeat,
/// Ctrl+A select-all, Ctrl+C copy and Ctrl+V paste through the system clipboard.
/// </summary>
internal sealed class TypingKeys(World world, KeyPresses presses)
{
    private static readonly (KeyboardKey Key, EditKey Edit)[] EditKeys =
    [
        (KeyboardKey.Backspace, EditKey.Backspace),
        (KeyboardKey.Delete, EditKey.Delete),
        (KeyboardKey.Left, EditKey.Left),
        (KeyboardKey.Right, EditKey.Right),
        (KeyboardKey.Home, EditKey.Home),
        (KeyboardKey.End, EditKey.End),
        (KeyboardKey.Enter, EditKey.Enter),
        (KeyboardKey.KpEnter, EditKey.Enter),
        (KeyboardKey.Escape, EditKey.Escape),
        (KeyboardKey.Tab, EditKey.Tab),
    ];

    private readonly StringBuilder typed = new(16);

    public void Pump()
    {
        bool shift = presses.Shift;
        bool control = presses.Control;
        if (control)
        {
            Shortcuts();
        }

        typed.Clear();
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            // With Control down, characters are still taken off the queue but dropped, so Ctrl+V
            // cannot also type a "v". The Rune check skips surrogates and out-of-range values, on
            // which the constructor would throw.
            if (!control && Rune.IsValid(c))
            {
                typed.Append(new Rune(c).ToString());
            }
        }

        if (typed.Length > 0)
        {
            world.Keyboard.Type(typed.ToString());
        }

        foreach ((KeyboardKey key, EditKey edit) in EditKeys)
        {
            // A key tapped twice within one frame counts once here.
            if (presses.PressedOrRepeated(key))
            {
                world.Keyboard.Press(edit, shift);
            }
        }
    }

    /// <summary>Throws away characters typed while no field listens.</summary>
    public static void Drain()
    {
        while (Raylib.GetCharPressed() != 0)
        {
        }
    }

    private void Shortcuts()
    {
        if (presses.PressedOnce(KeyboardKey.A))
        {
            world.Keyboard.Press(EditKey.SelectAll);
        }

        // An empty selection leaves the clipboard as it was.
        if (presses.PressedOnce(KeyboardKey.C) && world.PointerRouter.FocusedInput is { SelectionLength: > 0 } field)
        {
            Raylib.SetClipboardText(field.SelectedText);
        }

        // Uses PressedOnce, so key repeat does not paste again.
        if (presses.PressedOnce(KeyboardKey.V) && Raylib.GetClipboardText_() is { Length: > 0 } pasted)
        {
            world.Keyboard.Type(pasted);
        }
    }
}
