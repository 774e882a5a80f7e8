using System.Diagnostics;
using System.Globalization;

namespace Ringfall.Desktop.Tests;

/// <summary>
/// An X server of the tests' own (Xvfb) for a machine with no display: started once, on the first display number
/// it finds free, and given to every window the tests open through DISPLAY. It ends with the test run: at a normal
/// exit the tests stop it, and a small shell between them and it stops it when the test process dies any other way
/// (its standard input, a pipe from the tests, closes).
/// </summary>
internal static class VirtualDisplay
{
    private const string Screen = "1280x1024x24";
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(30);
    private static readonly Lazy<string?> Started = new(Start);
    private static Process? keeper;

    /// <summary>Why no virtual display could be had, or null once DISPLAY names a running one.</summary>
    public static string? Ensure() => Started.Value;

    private static string? Start()
    {
        if (!DisplayCheck.OnPath("Xvfb"))
        {
            return "needs an X display: set DISPLAY, or install Xvfb (apt-get install xvfb xdotool) and the tests start their own";
        }

        // The shell starts Xvfb, hands on the display number Xvfb writes once it takes connections, then waits
        // for its input to close (the tests ending, however they end) and stops Xvfb.
        const string Script =
            "Xvfb -displayfd 3 -screen 0 " + Screen + " -nolisten tcp 3>&1 >/dev/null 2>&1 & x=$!; " +
            "trap 'kill $x 2>/dev/null; wait $x' EXIT; read -r _; exit 0";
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
            return "needs an X display, and Xvfb could not be started: " + e.Message;
        }

        Task<string?> number = shell.StandardOutput.ReadLineAsync();
        if (!number.Wait(StartLimit) || !int.TryParse(number.Result, NumberStyles.None, CultureInfo.InvariantCulture, out int display))
        {
            Stop(shell);
            return "needs an X display, and Xvfb did not start within " + StartLimit.TotalSeconds.ToString(CultureInfo.InvariantCulture) + " s";
        }

        keeper = shell;
        AppDomain.CurrentDomain.ProcessExit += static (_, _) => Stop(keeper);
        Environment.SetEnvironmentVariable("DISPLAY", ":" + display.ToString(CultureInfo.InvariantCulture));
        return null;
    }

    private static void Stop(Process? shell)
    {
        if (shell is null)
        {
            return;
        }

        try
        {
            shell.StandardInput.Close();
            if (!shell.WaitForExit(TimeSpan.FromSeconds(10)))
            {
                shell.Kill(entireProcessTree: true);
                shell.WaitForExit();
            }
        }
        catch (InvalidOperationException)
        {
            // already gone
        }
    }
}
