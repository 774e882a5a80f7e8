namespace Ringfall.Engine.Input;

/// <summary>
/// A gamepad as the game understands it: the left stick, the d-pad or the shoulder buttons turn the tower
/// (<see cref="TurnDirection"/>); the bottom face button accepts like Enter, the right one goes back like
/// Escape, Start is the pause key. Where the arrows move the focus (a panel, the start screen) the d-pad moves it
/// the same way and does not turn; elsewhere (in play) its up and down walk the HUD's buttons like Shift+Tab and
/// Tab. The host reads the pad once a frame into a <see cref="GamepadState"/>;
/// a pad unplugged reads as not connected, which lets go of everything, so plugging and unplugging at any
/// moment is safe. Scripted states drive it the same way in tests.
/// </summary>
public sealed class GamepadInput
{
    /// <summary>Stick tilts smaller than this are a resting thumb, not a turn.</summary>
    public const float StickDeadZone = 0.35f;

    private GamepadState previous;

    /// <summary>−1 turn left, 1 turn right, 0 none (opposite directions cancel).</summary>
    public int TurnDirection { get; private set; }

    /// <summary>The turn from the stick and the shoulder buttons alone, for when the d-pad moves the focus.</summary>
    public int SteerDirection { get; private set; }

    /// <summary>−1 the d-pad's left was pushed, 1 its right, 0 neither or both.</summary>
    public int FocusSideways { get; private set; }

    public bool AcceptPressed { get; private set; }

    public bool BackPressed { get; private set; }

    public bool PausePressed { get; private set; }

    /// <summary>−1 the d-pad's up was pushed (focus back), 1 its down (focus on), 0 neither or both.</summary>
    public int FocusStep { get; private set; }

    public void Update(GamepadState now)
    {
        if (!now.Connected)
        {
            now = default;
        }

        int right = (now.LeftStickX >= StickDeadZone || now.RightShoulder) ? 1 : 0;
        int left = (now.LeftStickX <= -StickDeadZone || now.LeftShoulder) ? 1 : 0;
        SteerDirection = right - left;
        TurnDirection = (right | (now.DpadRight ? 1 : 0)) - (left | (now.DpadLeft ? 1 : 0));
        FocusSideways = (now.DpadRight && !previous.DpadRight ? 1 : 0) - (now.DpadLeft && !previous.DpadLeft ? 1 : 0);
        AcceptPressed = now.South && !previous.South;
        BackPressed = now.East && !previous.East;
        PausePressed = now.Start && !previous.Start;
        FocusStep = (now.DpadDown && !previous.DpadDown ? 1 : 0) - (now.DpadUp && !previous.DpadUp ? 1 : 0);
        previous = now;
    }

    /// <summary>Hands the frame's button presses to the world's input, as the keyboard's Enter, Escape and pause key.</summary>
    public void Deliver(World world)
    {
        if (AcceptPressed)
        {
            world.Keyboard.Press(EditKey.Enter);
            world.Keys.Press(NamedKeys.PadAccept);
        }

        if (BackPressed)
        {
            world.Keyboard.Press(EditKey.Escape);
        }

        if (PausePressed)
        {
            world.Keys.Press(NamedKeys.PadStart);
        }

        if (world.Panels.ArrowsMoveFocus)
        {
            if (FocusStep != 0)
            {
                world.Keyboard.Press(FocusStep < 0 ? EditKey.Up : EditKey.Down);
            }

            if (FocusSideways != 0)
            {
                world.Keyboard.Press(FocusSideways < 0 ? EditKey.Left : EditKey.Right);
            }
        }
        else if (FocusStep != 0)
        {
            world.Keyboard.Press(EditKey.Tab, shift: FocusStep < 0); // with no panel open, Tab does nothing
        }
    }
}
