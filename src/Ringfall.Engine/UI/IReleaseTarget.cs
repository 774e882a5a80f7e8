namespace Ringfall.Engine.UI;

/// <summary>The press that began on this widget ended, wherever the pointer is now.</summary>
public interface IReleaseTarget
{
    void OnRelease(PointerGesture gesture);
}
