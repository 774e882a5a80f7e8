using System.Numerics;

namespace Ringfall.Engine.UI;

/// <summary>What a pointer handler is told. Positions are viewport pixels, y down.</summary>
public sealed class PointerGesture
{
    public Vector2 ScreenPosition { get; internal set; }

    /// <summary>Where the press in progress went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Movement since the previous event of this press (drags only).</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>The press comes from the keyboard's virtual drag, not a mouse or finger.</summary>
    public bool IsVirtual { get; internal set; }

    /// <summary>Counts the presses: the same number for every event of one press.</summary>
    public int PressNumber { get; internal set; }

    /// <summary>Mouse wheel notches (wheel events only), positive away from the player.</summary>
    public float Wheel { get; internal set; }

    internal bool TapCancelled { get; set; }

    /// <summary>The press in progress ends without a tap, wherever it is let go (it turned into a scroll).</summary>
    public void CancelTap() => TapCancelled = true;
}
