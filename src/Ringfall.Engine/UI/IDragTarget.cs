namespace Ringfall.Engine.UI;

/// <summary>The pointer moved during a press that began on this widget.</summary>
public interface IDragTarget
{
    void OnDragMove(PointerGesture gesture);
}
