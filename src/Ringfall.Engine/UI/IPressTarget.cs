namespace Ringfall.Engine.UI;

/// <summary>A press began on this widget (or on a child that does not handle presses itself).</summary>
public interface IPressTarget
{
    void OnPress(PointerGesture gesture);
}
