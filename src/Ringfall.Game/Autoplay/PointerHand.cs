using System.Numerics;
using Ringfall.Engine.Input;

namespace Ringfall.Game.Autoplay;

/// <summary>The bot's finger: queued presses, slides and releases on the engine's pointer, regripping near the edges.</summary>
internal sealed class PointerHand
{
    private PointerInput? pointer;
    private Vector2 position;

    public bool IsDown { get; private set; }

    /// <summary>Where the finger is, as far as the bot has queued it.</summary>
    public float X => position.X;

    /// <summary>The pointer the finger presses: its world's, set when the bot is created.</summary>
    public PointerInput Pointer
    {
        get => pointer ?? throw new InvalidOperationException("The hand has no pointer yet.");
        set => pointer = value;
    }

    public void PressAt(Vector2 at)
    {
        if (IsDown)
        {
            return;
        }

        position = at;
        Pointer.Press(at);
        IsDown = true;
    }

    public void MoveBy(float dx, Vector2 viewport, Vector2 regrip)
    {
        float next = position.X + dx;
        if (next < viewport.X * 0.1f || next > viewport.X * 0.9f)
        {
            // Out of room: lift and put the finger down again in the middle, as a player takes a new grip.
            Lift();
            PressAt(regrip);
            return;
        }

        position = new Vector2(next, position.Y);
        Pointer.Move(position);
    }

    public void Lift()
    {
        if (!IsDown)
        {
            return;
        }

        Pointer.Release(position);
        IsDown = false;
    }

    public void Tap(Vector2 at)
    {
        Lift();
        Pointer.Press(at);
        Pointer.Release(at);
    }
}
