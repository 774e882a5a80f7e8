using System.Numerics;
using Ringfall.Engine.Input;

namespace Ringfall.Game.Autoplay;

/// <summary>The bot's finger: queued presses, slides and releases on the engine's pointer, regripping near the edges.</summary>
internal sealed class PointerHand
{
    private Vector2 position;

    public bool IsDown { get; private set; }

    /// <summary>Where the finger is, as far as the bot has queued it.</summary>
    public float X => position.X;

    public void PressAt(Vector2 at)
    {
        if (IsDown)
        {
            return;
        }

        position = at;
        PointerInput.Press(at);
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
        PointerInput.Move(position);
    }

    public void Lift()
    {
        if (!IsDown)
        {
            return;
        }

        PointerInput.Release(position);
        IsDown = false;
    }

    public void Tap(Vector2 at)
    {
        Lift();
        PointerInput.Press(at);
        PointerInput.Release(at);
    }
}
