using System.Diagnostics;
using System.Globalization;

namespace Ringfall.Desktop.Tests;

/// <summary>
/// One Xvfb on the first display number it finds free, kept by a small shell that stops it as soon as its own
/// standard input (a pipe from the tests) closes: when the tests close it at their end, and when the test process
/// dies any other way, since the pipe then closes by itself.
/// </summary>
internal sealed class XvfbKeeper : IDisposable
{
    private const string Screen = "1280x1024x24";
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(30);

    // Xvfb writes the display number to fd 3 once it takes connections; the shell passes it on, then waits for
    // its input to close and stops Xvfb.
    private const string Script =
        "Xvfb -displayfd 3 -screen 0 " + Screen + " -nolisten tcp 3>&1 >/dev/null 2>&1 & x=$!; " +
        "trap 'kill $x 2>/dev/null; wait $x' EXIT; read -r _; exit 0";

    private XvfbKeeper(Process shell, int display)
    {
        Shell = shell;
        Display = display;
    }

    public int Display { get; }

    /// <summary>The keeping shell; Xvfb is its one child.</summary>
    public Process Shell { get; }

    /// <summary>A running Xvfb and its keeper, or null and why there is none.</summary>
    public static XvfbKeeper? Start(out string? whyNot)
    {
        var start = new ProcessStartInfo("/bin/sh")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("-c");
        start.ArgumentList.Add(Script);
        Process shell;
        try
        {
            shell = Process.Start(start) ?? throw new InvalidOperationException("no process");
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            whyNot = "Xvfb could not be started: " + e.Message;
            return null;
        }

        Task<string?> number = shell.StandardOutput.ReadLineAsync();
        if (!number.Wait(StartLimit) || !int.TryParse(number.Result, NumberStyles.None, CultureInfo.InvariantCulture, out int display))
        {
            new XvfbKeeper(shell, -1).Dispose();
            whyNot = "Xvfb did not start within " + StartLimit.TotalSeconds.ToString(CultureInfo.InvariantCulture) + " s";
            return null;
        }

        whyNot = null;
        return new XvfbKeeper(shell, display);
    }

    /// <summary>What the test process's end does to the keeper: its input closes.</summary>
    public void CloseInput() => Shell.StandardInput.Close();

    /// <summary>Stops Xvfb through the keeper, and the keeper's whole tree by force should it not end in time.</summary>
    public void Dispose()
    {
        try
        {
            CloseInput();
            if (!Shell.WaitForExit(TimeSpan.FromSeconds(10)))
            {
                Shell.Kill(entireProcessTree: true);
                Shell.WaitForExit();
            }
        }
        catch (InvalidOperationException)
        {
            // already gone
        }

        Shell.Dispose();
    }
}
