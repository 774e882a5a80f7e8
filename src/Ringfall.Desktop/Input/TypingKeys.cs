using System.Text;
using Raylib_cs;
using Ringfall.Engine.Input;
using Ringfall.Engine.UI;

namespace Ringfall.Desktop.Input;

/// <summary>
/// Physical-keyboard typing into the focused text field: characters, editing keys with key repeat,
/// Ctrl+A select-all, Ctrl+C copy and Ctrl+V paste through the system clipboard.
/// </summary>
internal static class TypingKeys
{
    private static readonly StringBuilder Typed = new(16);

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
    ];

    public static void Pump()
    {
        bool shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        bool control = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        if (control)
        {
            Shortcuts();
        }

        Typed.Clear();
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (!control && Rune.IsValid(c))
            {
                Typed.Append(new Rune(c).ToString());
            }
        }

        if (Typed.Length > 0)
        {
            KeyboardInput.Type(Typed.ToString());
        }

        foreach ((KeyboardKey key, EditKey edit) in EditKeys)
        {
            if (KeyPresses.PressedOrRepeated(key))
            {
                KeyboardInput.Press(edit, shift);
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

    private static void Shortcuts()
    {
        if (KeyPresses.PressedOnce(KeyboardKey.A))
        {
            KeyboardInput.Press(EditKey.SelectAll);
        }

        if (KeyPresses.PressedOnce(KeyboardKey.C) && PointerRouter.FocusedInput is { SelectionLength: > 0 } field)
        {
            Raylib.SetClipboardText(field.SelectedText);
        }

        if (KeyPresses.PressedOnce(KeyboardKey.V) && Raylib.GetClipboardText_() is { Length: > 0 } pasted)
        {
            KeyboardInput.Type(pasted);
        }
    }
}
