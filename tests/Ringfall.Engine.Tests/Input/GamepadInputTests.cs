/*
 * Feeds made-up GamepadState values to GamepadInput and checks what comes out. Turning is a
 * direction read straight after Update. Buttons need the full frame order: Keys.BeginFrame,
 * pad.Update with the new state, then Deliver, which passes new presses to the world as key
 * strokes and named keys.
 */
using Ringfall.Engine.Input;
using Ringfall.Engine.Timing;

namespace Ringfall.Engine.Tests.Input;

public sealed class GamepadInputTests
{
    /// <summary>
    /// The stick's dead zone ends somewhere between 0.2 and 0.5. Opposite inputs cancel to 0, and a
    /// disconnected pad gives 0 whatever its other values say.
    /// </summary>
    public static TheoryData<GamepadState, int> Turns => new()
    {
        { new GamepadState(true), 0 },
        { new GamepadState(true, LeftStickX: 0.2f), 0 }, // a resting thumb
        { new GamepadState(true, LeftStickX: 0.8f), 1 },
        { new GamepadState(true, LeftStickX: -0.5f), -1 },
        { new GamepadState(true, DpadLeft: true), -1 },
        { new GamepadState(true, RightShoulder: true), 1 },
        { new GamepadState(true, DpadLeft: true, RightShoulder: true), 0 },
        { new GamepadState(false, LeftStickX: 1f, DpadRight: true), 0 }, // unplugged mid-turn lets go
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void The_stick_the_d_pad_and_the_shoulders_turn(GamepadState state, int direction)
    {
        var pad = new GamepadInput();
        pad.Update(state);
        Assert.Equal(direction, pad.TurnDirection);
    }

    [Fact]
    public void A_scripted_pad_presses_enter_escape_the_pause_key_and_tab_once_per_push_and_a_replug_does_not_repeat_them()
    {
        var world = new World(new ManualClock());
        var pad = new GamepadInput();
        // One entry is one frame. A press counts only when the button was up in the frame before,
        // and the unplugged frame counts as up.
        GamepadState[] script =
        [
            new(true, South: true),
            new(true, South: true), // still held: no second press
            new(true),
            new(true, East: true, Start: true),
            new(false), // pulled out
            new(true, Start: true), // plugged back with Start held: a new push
            new(true, DpadDown: true),
            new(true, DpadDown: true), // held: the focus moves once
            new(true, DpadUp: true),
        ];
        var seen = new List<string>();

        foreach (GamepadState state in script)
        {
            // Must come before Deliver: it ends the last frame's presses, so that WasPressed
            // answers for this frame alone.
            world.Keys.BeginFrame();
            pad.Update(state);
            pad.Deliver(world);
            while (world.Keyboard.TryDequeue(out KeyStroke stroke))
            {
                seen.Add(stroke.Shift ? "Shift+" + stroke.Key : stroke.Key.ToString());
            }

            if (world.Keys.WasPressed(NamedKeys.PadStart))
            {
                seen.Add("pause");
            }

            // Marks the end of a frame, so the expected list also shows in which frame each press
            // arrived.
            seen.Add("|");
        }

        Assert.Equal(["Enter", "|", "|", "|", "Escape", "pause", "|", "|", "pause", "|", "Tab", "|", "|", "Shift+Tab", "|"], seen);
        // South was pushed only in the first frame, so its press must be long gone.
        Assert.False(world.Keys.WasPressed(NamedKeys.PadAccept));
    }
}
