namespace Ringfall.Engine.Input;

/// <summary>One reading of a gamepad: the left stick's sideways tilt (−1 left to 1 right) and the buttons the game uses (the d-pad's up and down move a panel's focus).</summary>
public readonly record struct GamepadState(
    bool Connected,
    float LeftStickX = 0f,
    bool DpadLeft = false,
    bool DpadRight = false,
    bool LeftShoulder = false,
    bool RightShoulder = false,
    bool South = false,
    bool East = false,
    bool Start = false,
    bool DpadUp = false,
    bool DpadDown = false);
