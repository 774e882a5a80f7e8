using System.Numerics;

namespace Ringfall.Engine.Input;

/// <summary>
/// A world's primary pointer (mouse, first touch, or the keyboard's virtual drag). The host queues what happened
/// during the frame; the pointer router plays the queue back in order, so a press and release inside one frame
/// still count. <see cref="Position"/> and <see cref="IsDown"/> follow the queue as it is played back.
/// </summary>
public sealed class PointerInput
{
    private readonly Queue<PointerEvent> pending = new(16);

    /// <summary>Pointer position in viewport pixels, y down as on screens.</summary>
    public Vector2 Position { get; set; }

    public bool IsDown { get; internal set; }

    /// <summary>True while the press in progress comes from the keyboard's virtual drag.</summary>
    public bool IsVirtualDown { get; internal set; }

    internal int PendingCount => pending.Count;

    public void Press(Vector2 position, bool isVirtual = false) => pending.Enqueue(new PointerEvent(PointerEventKind.Down, position, isVirtual));

    public void Move(Vector2 position) => pending.Enqueue(new PointerEvent(PointerEventKind.Move, position));

    public void Release(Vector2 position) => pending.Enqueue(new PointerEvent(PointerEventKind.Up, position));

    /// <summary>The mouse wheel turned by <paramref name="notches"/> (positive away from the player) over a position.</summary>
    public void Scroll(Vector2 position, float notches)
    {
        if (notches != 0f)
        {
            pending.Enqueue(new PointerEvent(PointerEventKind.Wheel, position, Wheel: notches));
        }
    }

    internal bool TryDequeue(out PointerEvent pointerEvent) => pending.TryDequeue(out pointerEvent);
}
