using System.Numerics;

namespace Ringfall.Desktop.Input;

/// <summary>The left mouse button went down or up, with the pointer's place in window pixels at that moment.</summary>
internal readonly record struct MouseButtonChange(bool Down, Vector2 WindowPosition);
