namespace Ringfall.Desktop.Tests.Input;

/// <summary>
/// Drives the real window from outside with xdotool and reads what the game's widgets received, from the input
/// probe scene's log lines. The window is 540 x 960, so viewport pixels are window pixels and the canvas scale is 0.5.
/// Every step waits for the game's report of the one before, so the sequences hold however slowly frames come.
/// </summary>
public sealed class PointerProbeTests
{
    [NeedsXdotoolFact]
    public void A_mouse_drag_reaches_the_input_area_and_a_press_on_the_button_clicks_it_and_sounds()
    {
        using var game = ProbeWindow.Open("540x960");

        game.MoveTo(100, 500);
        game.Act("down 100,500", "mousedown", "1");
        game.Act("drag 160,500 dx 60", game.MoveArgs(160, 500));
        game.Act("drag 220,520 dx 60", game.MoveArgs(220, 520));
        game.Act("up 220,520", "mouseup", "1");
        game.MoveTo(270, 750); // the PLAY button, 210 px above the bottom edge
        game.Act("pressed Play", "mousedown", "1");
        game.Act(l => l.StartsWith("sound ", StringComparison.Ordinal), "'sound ...'", "mouseup", "1");

        // The null sound card drains short clips at once, so only the looping music is sure to be playing here.
        IReadOnlyList<string> lines = game.ProbeLines;
        Assert.Equal(["ready", "down 100,500", "drag 160,500 dx 60", "drag 220,520 dx 60", "up 220,520", "pressed Play", "click Play"], lines.Take(7));
        Assert.StartsWith("sound music True effects ", lines[7], StringComparison.Ordinal);
    }

    [NeedsXdotoolFact]
    public void Every_click_with_no_hold_presses_the_button_once()
    {
        using var game = ProbeWindow.Open("540x960");

        game.MoveTo(270, 750); // the PLAY button
        // Each click's press and release go out together, so both fall between the same two frames.
        game.Xdo("click", "--repeat", "20", "--delay", "100", "1");
        // A key sent after the clicks is reported after them: once it is in, every click has been seen.
        game.Act("back", "key", "Escape");

        Assert.Equal(20, game.ProbeLines.Count(l => l == "click Play"));
    }

    [NeedsXdotoolFact]
    public void Held_arrow_keys_drag_from_the_centre_and_escape_asks_to_go_back()
    {
        using var game = ProbeWindow.Open("540x960");

        game.Act("down 270,480 keys", "keydown", "Right");
        game.WaitFor(l => l.StartsWith("drag ", StringComparison.Ordinal), "a drag");
        game.Act(l => l.StartsWith("up ", StringComparison.Ordinal), "a release", "keyup", "Right");
        game.Act("back", "key", "Escape");

        IReadOnlyList<string> lines = game.ProbeLines;
        Assert.Equal(["ready", "down 270,480 keys"], lines.Take(2));
        string[] drags = [.. lines.Skip(2).SkipLast(2)];
        Assert.NotEmpty(drags);
        Assert.All(drags, d => Assert.Matches("^drag [0-9]+,480 dx [0-9]+$", d));
        Assert.StartsWith("up ", lines[^2], StringComparison.Ordinal);
        Assert.Equal("back", lines[^1]);
    }

    [NeedsXdotoolFact]
    public void Typing_goes_to_the_focused_name_field()
    {
        using var game = ProbeWindow.Open("540x960");

        game.MoveTo(270, 865); // the name field
        game.Act("focus Name Field", "mousedown", "1");
        game.Xdo("mouseup", "1");
        game.Act("text Ace_7", "type", "--delay", "60", "Ace_7");
        game.Act("text Ace_", "key", "BackSpace");
        game.Act("end edit Ace_", "key", "Return");

        // Letters typed between the same two frames arrive together, so the field reports a growing prefix of the
        // name a frame at a time: how many prefixes depends on the machine, their order does not.
        IReadOnlyList<string> lines = game.ProbeLines;
        Assert.Equal(["ready", "focus Name Field"], lines.Take(2));
        Assert.Equal(["text Ace_7", "text Ace_", "end edit Ace_"], lines.TakeLast(3));
        string[] growing = [.. lines.Skip(2).SkipLast(3).Select(l => l["text ".Length..])];
        Assert.All(growing, typed => Assert.StartsWith(typed, "Ace_7", StringComparison.Ordinal));
        Assert.Equal(growing.Select(t => t.Length).Order().Distinct(), growing.Select(t => t.Length));
    }
}
