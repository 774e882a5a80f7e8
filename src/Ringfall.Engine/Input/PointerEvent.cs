using System.Numerics;

namespace Ringfall.Engine.Input;

/// <summary>
/// One queued pointer change, in viewport pixels (y down). Keyboard-driven presses are marked virtual; a wheel
/// event carries its notches.
/// </summary>
public readonly record struct PointerEvent(PointerEventKind Kind, Vector2 Position, bool Virtual = false, float Wheel = 0f);
