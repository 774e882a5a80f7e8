namespace Ringfall.Engine.UI;

/// <summary>The mouse wheel turned over this widget (or a child that does not take the wheel itself).</summary>
public interface IWheelTarget
{
    /// <param name="gesture"><see cref="PointerGesture.Wheel"/> holds the notches, positive away from the player (up).</param>
    void OnWheel(PointerGesture gesture);
}
