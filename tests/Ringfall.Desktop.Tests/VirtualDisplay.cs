using System.Globalization;

namespace Ringfall.Desktop.Tests;

/// <summary>
/// An X server of the tests' own (Xvfb) for a machine with no display: started once and given to every window the
/// tests open through DISPLAY. It ends with the test run: at a normal exit the tests stop it, and its keeper stops
/// it when the test process dies any other way (see <see cref="XvfbKeeper"/>).
/// </summary>
internal static class VirtualDisplay
{
    private static readonly Lazy<string?> Started = new(Start);
    private static XvfbKeeper? keeper;

    /// <summary>Why no virtual display could be had, or null once DISPLAY names a running one.</summary>
    public static string? Ensure() => Started.Value;

    private static string? Start()
    {
        if (!DisplayCheck.OnPath("Xvfb"))
        {
            return "needs an X display: set DISPLAY, or install Xvfb (apt-get install xvfb xdotool) and the tests start their own";
        }

        keeper = XvfbKeeper.Start(out string? whyNot);
        if (keeper is null)
        {
            return "needs an X display, and " + whyNot;
        }

        AppDomain.CurrentDomain.ProcessExit += static (_, _) => keeper?.Dispose();
        Environment.SetEnvironmentVariable("DISPLAY", ":" + keeper.Display.ToString(CultureInfo.InvariantCulture));
        return null;
    }
}
