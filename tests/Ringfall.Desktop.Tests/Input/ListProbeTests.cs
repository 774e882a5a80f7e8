namespace Ringfall.Desktop.Tests.Input;

/// <summary>
/// The long-list check scene in a real 540 x 960 window (half a canvas unit per pixel): its scroll region shows
/// window rows 240 to 840, and each of its thirty rows is 120 units tall with 16 between them, under 20 of padding.
/// </summary>
public sealed class ListProbeTests
{
    [NeedsXdotoolFact]
    public void The_wheel_a_drag_and_the_keys_scroll_the_list_a_drag_clicks_nothing_and_a_tap_clicks_the_row_in_sight()
    {
        using var game = ProbeWindow.Open("540x960", "ListProbe");

        game.MoveTo(270, 540);
        game.Xdo("click", "5"); // two notches of the wheel towards the player
        game.Xdo("click", "5");
        game.MoveTo(270, 600);
        game.Xdo("mousedown", "1");
        game.MoveTo(270, 590); // within the tap's wobble: nothing moves yet
        game.MoveTo(270, 560); // 40 px from the press: 80 units
        game.MoveTo(270, 500); // 60 px more: 120 units
        game.Xdo("mouseup", "1");
        game.Xdo("key", "End");
        game.Xdo("key", "Home");
        game.MoveTo(270, 200); // above the list: its hidden rows take no press
        game.Xdo("mousedown", "1");
        game.Xdo("mouseup", "1");
        game.MoveTo(270, 416); // row 2, in sight again
        game.Xdo("mousedown", "1");
        game.Xdo("mouseup", "1");
        game.WaitFor("click row 2");

        Assert.Equal(
            ["ready", "offset 120", "offset 240", "offset 320", "offset 440", "offset 2904", "offset 0", "click row 2"],
            game.ProbeLines);
    }
}
