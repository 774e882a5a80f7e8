using System.Numerics;

namespace Ringfall.Engine.Input;

/// <summary>
/// The primary pointer (mouse, first touch, or the keyboard's virtual drag). The host queues what happened during
/// the frame; the event system plays the queue back in order, so a press and release inside one frame still count.
/// <see cref="Position"/> and <see cref="IsDown"/> follow the queue as it is played back.
/// </summary>
public static class PointerInput
{
    private static readonly Queue<PointerEvent> Pending = new(16);

    /// <summary>Pointer position in viewport pixels, y down as on screens.</summary>
    public static Vector2 Position { get; set; }

    public static bool IsDown { get; internal set; }

    /// <summary>True while the press in progress comes from the keyboard's virtual drag.</summary>
    public static bool IsVirtualDown { get; internal set; }

    internal static int PendingCount => Pending.Count;

    public static void Press(Vector2 position, bool isVirtual = false) => Pending.Enqueue(new PointerEvent(PointerEventKind.Down, position, isVirtual));

    public static void Move(Vector2 position) => Pending.Enqueue(new PointerEvent(PointerEventKind.Move, position));

    public static void Release(Vector2 position) => Pending.Enqueue(new PointerEvent(PointerEventKind.Up, position));

    internal static bool TryDequeue(out PointerEvent pointerEvent) => Pending.TryDequeue(out pointerEvent);

    /// <summary>Forgets queued events and the press state; used between tests and when a world is replaced.</summary>
    public static void Reset()
    {
        Pending.Clear();
        Position = Vector2.Zero;
        IsDown = false;
        IsVirtualDown = false;
    }
}
