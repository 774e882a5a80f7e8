using System.Numerics;
using Raylib_cs;
using Ringfall.Desktop.Window;
using Ringfall.Engine;
using Ringfall.Engine.Audio;
using Ringfall.Engine.Input;
using Ringfall.Engine.UI;
using Ringfall.Game.PlayerData;

namespace Ringfall.Desktop.Input;

/// <summary>
/// Feeds the mouse and keyboard into the engine's input model. Called from <see cref="World.InputPhase"/> at the
/// start of every frame with the current viewport (pointer positions are reported in viewport pixels).
/// The mouse wheel scrolls the list under the pointer. The left mouse button (and a touch screen, which the window system reports as that button) is the pointer,
/// anywhere in the window: a press in the bars beside the picture reaches the play area (the router's rule);
/// the turn keys (Left/Right unless rebound, and A/D) and a gamepad drag a virtual pointer so they turn the tower;
/// every key press is also reported by name for the game's rebindable commands; Escape, Enter, Space and Tab go
/// to the panels (<see cref="PanelKeys"/>), or, while a text field is focused, to the typing
/// (<see cref="TypingKeys"/>). The queued input is then dispatched to the widgets, and the sound output gets its
/// once-a-frame service, so the host needs no further call for either.
/// The host handles the window's close, minimise and focus changes itself.
/// </summary>
public sealed class DesktopInput : IDisposable
{
    private readonly World world;
    private readonly KeyDragPointer keys;
    private readonly KeyPresses presses = new();
    private readonly TypingKeys typingKeys;
    private readonly GamepadInput pad = new();
    private readonly PanelKeys panelKeys;
    private readonly MouseButtonQueue buttons = MouseButtonQueue.Open();
    private bool mouseDown;
    private Vector2 lastMouse = new(float.NaN, float.NaN);
    private bool exitKeyCleared;

    public DesktopInput(World world)
    {
        this.world = world;
        keys = new KeyDragPointer(world.Pointer);
        typingKeys = new TypingKeys(world, presses);
        panelKeys = new PanelKeys(world, presses);
    }

    /// <summary>Whether the key went down since the last frame (read by the last <see cref="Pump"/>).</summary>
    public bool PressedThisFrame(KeyboardKey key) => presses.PressedOnce(key);

    public void Pump(ViewportRect viewport)
    {
        if (!exitKeyCleared)
        {
            // Escape belongs to the game (back / exit pop-up), not to raylib's close-the-window shortcut.
            Raylib.SetExitKey(KeyboardKey.Null);
            exitKeyCleared = true;
        }

        var size = new Vector2(viewport.Width, viewport.Height);
        presses.Collect();
        world.Keys.BeginFrame();
        presses.ReportTo(world.Keys);
        pad.Update(PadReader.Read());
        PumpMouse(viewport);
        bool typing = world.PointerRouter.FocusedInput is not null;
        if (typing)
        {
            keys.Lift();
            typingKeys.Pump();
        }
        else
        {
            TypingKeys.Drain();
            bool focused = Raylib.IsWindowFocused();
            // The tower turns by degrees per pixel times the drag sensitivity; the keys' own speed setting is
            // applied as distance, so changing one setting leaves the other alone.
            GameSettings settings = GameSettings.Of(world);
            float keySeconds = world.Time.RealDeltaTime * settings.KeyTurnSpeed / settings.DragSensitivity;
            keys.Advance(focused ? DragDirection(settings.Keys) : 0, keySeconds, size, mouseDown);
            pad.Deliver(world);
            panelKeys.Pump();
        }

        world.PointerRouter.Dispatch(size);
        world.Audio.Pump();
    }

    public void Dispose() => buttons.Dispose();

    private void PumpMouse(ViewportRect viewport)
    {
        Vector2 position = viewport.WindowToViewport(Raylib.GetMousePosition());
        if (buttons.Listening)
        {
            PumpButtonChanges(viewport, position);
            return;
        }

        bool pressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        bool released = Raylib.IsMouseButtonReleased(MouseButton.Left);

        if (pressed && !mouseDown)
        {
            keys.Lift();
            world.Pointer.Press(position);
            mouseDown = true;
        }
        else if (position != lastMouse)
        {
            world.Pointer.Move(position);
        }

        lastMouse = position;
        world.Pointer.Scroll(position, Raylib.GetMouseWheelMove());
        if (mouseDown && (released || !Raylib.IsMouseButtonDown(MouseButton.Left)))
        {
            world.Pointer.Release(position);
            mouseDown = false;
        }
    }

    /// <summary>
    /// Plays the button's presses and releases since the last frame in their order, each where it happened, then
    /// the pointer's move to where it is now: a tap inside one frame is a press and a release, not nothing.
    /// </summary>
    private void PumpButtonChanges(ViewportRect viewport, Vector2 position)
    {
        while (buttons.TryTake(out MouseButtonChange change))
        {
            Vector2 at = viewport.WindowToViewport(change.WindowPosition);
            if (at != lastMouse)
            {
                world.Pointer.Move(at);
                lastMouse = at;
            }

            if (change.Down && !mouseDown)
            {
                keys.Lift();
                world.Pointer.Press(at);
                mouseDown = true;
            }
            else if (!change.Down && mouseDown)
            {
                world.Pointer.Release(at);
                mouseDown = false;
            }
        }

        if (position != lastMouse)
        {
            world.Pointer.Move(position);
            lastMouse = position;
        }

        world.Pointer.Scroll(position, Raylib.GetMouseWheelMove());
    }

    /// <summary>
    /// The bound turn keys, A and D, and the gamepad; opposite directions cancel. Where the arrows and the d-pad
    /// move the focus (a panel, the start screen) they do not turn as well.
    /// </summary>
    private int DragDirection(KeyBindings bindings)
    {
        bool arrowsFocus = world.Panels.ArrowsMoveFocus;
        int direction = arrowsFocus ? pad.SteerDirection : pad.TurnDirection;
        if (Turns(bindings.TurnRight, arrowsFocus) || Raylib.IsKeyDown(KeyboardKey.D))
        {
            direction++;
        }

        if (Turns(bindings.TurnLeft, arrowsFocus) || Raylib.IsKeyDown(KeyboardKey.A))
        {
            direction--;
        }

        return Math.Sign(direction);
    }

    private static bool Turns(string key, bool arrowsFocus) =>
        KeyNames.IsDown(key) && !(arrowsFocus && KeyNames.IsArrow(key));
}
