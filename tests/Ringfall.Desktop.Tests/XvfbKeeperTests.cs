/*
 * Starts a real Xvfb through its keeper, checks that the display takes connections, then closes
 * the keeper's input and checks that keeper, server and socket are all gone. The server is found
 * as the one child of the keeper's shell, so its id has to be read while that shell still runs.
 */
using System.Globalization;

namespace Ringfall.Desktop.Tests;

public sealed class XvfbKeeperTests
{
    [NeedsXvfbFact]
    public void The_virtual_display_answers_once_started_and_is_gone_as_soon_as_the_tests_let_go_of_its_keeper()
    {
        using XvfbKeeper keeper = XvfbKeeper.Start(out string? whyNot) ?? throw new InvalidOperationException(whyNot);
        string socket = "/tmp/.X11-unix/X" + keeper.Display.ToString(CultureInfo.InvariantCulture);
        int server = ChildOf(keeper.Shell.Id);
        Assert.True(File.Exists(socket), "the display number came before the server took connections");
        Assert.Contains("Xvfb", File.ReadAllText($"/proc/{server}/cmdline"), StringComparison.Ordinal);

        keeper.CloseInput();

        // Only a keeper that ignores its input meets this limit.
        Assert.True(keeper.Shell.WaitForExit(TimeSpan.FromSeconds(30)), "the keeper did not end when its input closed");
        Assert.False(Directory.Exists($"/proc/{server}"), "Xvfb outlived its keeper");
        Assert.False(File.Exists(socket));
    }

    private static int ChildOf(int pid)
    {
        // The kernel lists child ids separated by spaces. Assert.Single fails on none or several,
        // so the id returned cannot belong to some other helper process.
        string children = File.ReadAllText($"/proc/{pid.ToString(CultureInfo.InvariantCulture)}/task/{pid.ToString(CultureInfo.InvariantCulture)}/children").Trim();
        return int.Parse(Assert.Single(children.Split(' ', StringSplitOptions.RemoveEmptyEntries)), CultureInfo.InvariantCulture);
    }
}
