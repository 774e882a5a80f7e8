namespace Ringfall.Engine.UI;

/// <summary>A press began and ended on this widget.</summary>
public interface ITapTarget
{
    void OnTap(PointerGesture gesture);
}
