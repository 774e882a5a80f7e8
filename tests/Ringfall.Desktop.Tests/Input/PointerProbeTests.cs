namespace Ringfall.Desktop.Tests.Input;

/// <summary>
/// Drives the real window from outside with xdotool and reads what the game's widgets received, from the input
/// probe scene's log lines. The window is 540 x 960, so viewport pixels are window pixels and the canvas scale is 0.5.
/// </summary>
public sealed class PointerProbeTests
{
    [NeedsXdotoolFact]
    public void A_mouse_drag_reaches_the_input_area_and_a_press_on_the_button_clicks_it_and_sounds()
    {
        using var game = ProbeWindow.Open("540x960");

        game.MoveTo(100, 500);
        game.Xdo("mousedown", "1");
        game.MoveTo(160, 500);
        game.MoveTo(220, 520);
        game.Xdo("mouseup", "1");
        game.MoveTo(270, 750); // the PLAY button, 210 px above the bottom edge
        game.Xdo("mousedown", "1");
        game.Xdo("mouseup", "1");
        game.WaitFor("click Play");
        Thread.Sleep(300);

        // The null sound card drains short clips at once, so only the looping music is sure to be playing here.
        IReadOnlyList<string> lines = game.ProbeLines;
        Assert.Equal(["ready", "down 100,500", "drag 160,500 dx 60", "drag 220,520 dx 60", "up 220,520", "click Play"], lines.Take(6));
        Assert.StartsWith("sound music True effects ", lines[6], StringComparison.Ordinal);
    }

    [NeedsXdotoolFact]
    public void Held_arrow_keys_drag_from_the_centre_and_escape_asks_to_go_back()
    {
        using var game = ProbeWindow.Open("540x960");

        game.Xdo("keydown", "Right");
        Thread.Sleep(400);
        game.Xdo("keyup", "Right");
        game.Xdo("key", "Escape");
        game.WaitFor("back");

        IReadOnlyList<string> lines = game.ProbeLines;
        Assert.Equal("down 270,480 keys", lines[1]);
        string[] drags = [.. lines.Where(l => l.StartsWith("drag ", StringComparison.Ordinal))];
        Assert.NotEmpty(drags);
        Assert.All(drags, d => Assert.DoesNotContain("dx -", d, StringComparison.Ordinal));
        Assert.StartsWith("up ", lines[^2], StringComparison.Ordinal);
        Assert.Equal("back", lines[^1]);
    }

    [NeedsXdotoolFact]
    public void Typing_goes_to_the_focused_name_field()
    {
        using var game = ProbeWindow.Open("540x960");

        game.MoveTo(270, 865); // the name field
        game.Xdo("mousedown", "1");
        game.Xdo("mouseup", "1");
        game.Xdo("type", "--delay", "60", "Ace_7");
        game.Xdo("key", "BackSpace");
        game.Xdo("key", "Return");
        game.WaitFor("end edit Ace_");

        IReadOnlyList<string> lines = game.ProbeLines;
        Assert.Contains("text Ace_7", lines);
        Assert.DoesNotContain(lines, l => l.StartsWith("down 270,865", StringComparison.Ordinal));
    }
}
