namespace Ringfall.Engine.Input;

/// <summary>
/// The keys the game understands besides typed text: editing keys for a focused text input, and Enter, Space,
/// Tab and Escape for the panels (accept, move the focus, go back).
/// </summary>
public enum EditKey
{
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    Enter,
    Escape,
    SelectAll,
    Tab,
    Space,
    Up,
    Down,
    PageUp,
    PageDown,
}
