/*
 * Takes a snapshot of pad 0 on each call to Read and keeps nothing between calls, so telling a new
 * press from a held button is left to the caller.
 */
using Raylib_cs;
using Ringfall.Engine.Input;

namespace Ringfall.Desktop.Input;

/// <summary>Reads the first gamepad raylib knows of; none plugged in (or just pulled out) reads as not connected.</summary>
internal static class PadReader
{
    private const int Pad = 0;

    public static GamepadState Read()
    {
        if (!Raylib.IsGamepadAvailable(Pad))
        {
            return default;
        }

        // A NaN or infinite reading becomes 0, a centred stick. Finite values pass unchanged, with
        // no dead zone: 0.03 stays 0.03.
        float stick = Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX);
        return new GamepadState(
            Connected: true,
            LeftStickX: float.IsFinite(stick) ? stick : 0f,
            DpadLeft: Down(GamepadButton.LeftFaceLeft),
            DpadRight: Down(GamepadButton.LeftFaceRight),
            LeftShoulder: Down(GamepadButton.LeftTrigger1),
            RightShoulder: Down(GamepadButton.RightTrigger1),
            South: Down(GamepadButton.RightFaceDown),
            East: Down(GamepadButton.RightFaceRight),
            Start: Down(GamepadButton.MiddleRight),
            DpadUp: Down(GamepadButton.LeftFaceUp),
            DpadDown: Down(GamepadButton.LeftFaceDown));
    }

    private static bool Down(GamepadButton button) => Raylib.IsGamepadButtonDown(Pad, button);
}
