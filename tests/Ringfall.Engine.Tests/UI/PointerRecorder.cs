using Ringfall.Engine.Input;
using Ringfall.Engine.Objects;
using Ringfall.Engine.UI;

namespace Ringfall.Engine.Tests.UI;

/// <summary>Writes down every pointer event it gets, and the shared pointer position at that moment.</summary>
internal sealed class PointerRecorder : Component, IPressTarget, IReleaseTarget, IDragTarget
{
    public List<string> Events { get; } = [];

    public float DraggedX { get; private set; }

    public void OnPress(PointerGesture gesture) => Events.Add($"down {Describe(gesture)}");

    public void OnRelease(PointerGesture gesture) => Events.Add($"up {Describe(gesture)}");

    public void OnDragMove(PointerGesture gesture)
    {
        DraggedX += gesture.Delta.X;
        Events.Add($"drag {Describe(gesture)}");
    }

    private string Describe(PointerGesture e)
    {
        // Handlers read the shared position (the touch rotation does); it must match the event's own.
        Assert.Equal(e.ScreenPosition, World.Pointer.Position);
        return $"{e.ScreenPosition.X:0},{e.ScreenPosition.Y:0}";
    }
}
