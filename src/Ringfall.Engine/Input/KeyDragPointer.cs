using System.Numerics;

namespace Ringfall.Engine.Input;

/// <summary>
/// Turns held direction keys into a drag of a virtual pointer, so the keyboard turns the tower through the same
/// pointer path as a finger. The pointer goes down at the viewport centre, slides at
/// <see cref="SpeedAtReferenceWidth"/> pixels per second (scaled with the viewport width), and lifts when the keys
/// are let go. Near an edge it lifts and goes down again at the centre, as a finger would take a new grip.
/// </summary>
public sealed class KeyDragPointer
{
    public const float SpeedAtReferenceWidth = 600f;
    public const float ReferenceWidth = 1080f;
    private const float EdgeMargin = 0.1f;
    private readonly PointerInput pointer;
    private Vector2 position;

    public KeyDragPointer(PointerInput pointer) => this.pointer = pointer;

    public bool IsDown { get; private set; }

    public Vector2 Position => position;

    /// <param name="direction">-1 left, +1 right, 0 no key (both keys cancel out).</param>
    /// <param name="seconds">Real time since the last call.</param>
    /// <param name="viewportSize">Viewport size in pixels.</param>
    /// <param name="realPointerBusy">A mouse or touch press is in progress; the keys give way to it.</param>
    public void Advance(int direction, float seconds, Vector2 viewportSize, bool realPointerBusy)
    {
        if (direction == 0 || realPointerBusy)
        {
            Lift();
            return;
        }

        if (!IsDown)
        {
            Grip(viewportSize);
            return;
        }

        float speed = SpeedAtReferenceWidth * (viewportSize.X / ReferenceWidth);
        position.X += Math.Sign(direction) * speed * seconds;
        if (position.X < viewportSize.X * EdgeMargin || position.X > viewportSize.X * (1f - EdgeMargin))
        {
            Lift();
            Grip(viewportSize);
            return;
        }

        pointer.Move(position);
    }

    /// <summary>Ends a press in progress, for example when the window loses focus.</summary>
    public void Lift()
    {
        if (IsDown)
        {
            IsDown = false;
            pointer.Release(position);
        }
    }

    private void Grip(Vector2 viewportSize)
    {
        position = viewportSize * 0.5f;
        IsDown = true;
        pointer.Press(position, isVirtual: true);
    }
}
