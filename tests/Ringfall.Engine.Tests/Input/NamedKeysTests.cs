/*
 * Drives NamedKeys through frames to check that a press made while picking goes to TryTakePicked
 * and stays hidden from WasPressed and Pressed. Each frame calls BeginFrame, then Press, then
 * asks. Picking lasts across frames until StopPicking.
 */
using Ringfall.Engine.Input;

namespace Ringfall.Engine.Tests.Input;

public sealed class NamedKeysTests
{
    [Fact]
    public void While_a_key_is_picked_no_command_sees_the_presses_and_the_picked_one_is_used_up()
    {
        var keys = new NamedKeys();
        var seen = new List<string>();
        void Frame(string key)
        {
            keys.BeginFrame();
            keys.Press(key);
            bool taken = keys.TryTakePicked(out string picked);
            seen.Add($"{key}: pressed {keys.WasPressed(key)}, picked {(taken ? picked : "-")}");
        }

        Frame("M");
        keys.StartPicking();
        Frame("M");
        Frame("P");
        keys.StopPicking();
        Frame("P");

        Assert.Equal(["M: pressed True, picked -", "M: pressed False, picked M", "P: pressed False, picked P", "P: pressed True, picked -"], seen);
    }

    [Fact]
    public void A_command_that_looks_after_the_pick_in_the_same_frame_finds_nothing_pressed()
    {
        var keys = new NamedKeys();
        keys.StartPicking();
        keys.BeginFrame();
        keys.Press("M");

        Assert.True(keys.TryTakePicked(out string picked));
        // Picking is already off when the command looks, so the checks below hold only if the
        // press itself was used up, not merely hidden while picking was on.
        keys.StopPicking();

        Assert.Equal("M", picked);
        Assert.False(keys.WasPressed("M"));
        Assert.Empty(keys.Pressed);
    }
}
