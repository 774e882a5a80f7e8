namespace Ringfall.Engine.Input;

/// <summary>The editing keys a focused text input understands.</summary>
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
}
