namespace Ringfall.Engine.Input;

/// <summary>Typed text, or an editing key (with shift extending the selection).</summary>
public readonly record struct KeyStroke(string? Text, EditKey Key, bool Shift);
