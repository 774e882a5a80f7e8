using Ringfall.Engine.Input;
using Ringfall.Engine.Objects;
using Ringfall.Engine.UI;

namespace Ringfall.Engine.Tests.UI;

/// <summary>Writes down every pointer event it gets, and the shared pointer position at that moment.</summary>
internal sealed class PointerRecorder : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    public List<string> Events { get; } = [];

    public float DraggedX { get; private set; }

    public void OnPointerDown(PointerEventData eventData) => Events.Add($"down {Describe(eventData)}");

    public void OnPointerUp(PointerEventData eventData) => Events.Add($"up {Describe(eventData)}");

    public void OnDrag(PointerEventData eventData)
    {
        DraggedX += eventData.Delta.X;
        Events.Add($"drag {Describe(eventData)}");
    }

    private static string Describe(PointerEventData e)
    {
        // Handlers read the shared position (the touch rotation does); it must match the event's own.
        Assert.Equal(e.ScreenPosition, PointerInput.Position);
        return $"{e.ScreenPosition.X:0},{e.ScreenPosition.Y:0}";
    }
}
