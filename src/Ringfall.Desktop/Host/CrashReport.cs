using Ringfall.Engine.Logging;

namespace Ringfall.Desktop.Host;

/// <summary>
/// Makes sure a fault nothing else caught is in the log before the process ends: the console alone is gone with the
/// terminal, and a player who reports a crash has only the log file to send.
/// </summary>
public static class CrashReport
{
    public const int ExitCode = 1;
    public const string Prefix = "Ringfall stopped on an unexpected fault: ";

    /// <summary>Runs the game; a fault that escapes it is logged in full and becomes exit code 1.</summary>
    public static int Guard(Func<int> run)
    {
        // A fault on another thread ends the process without reaching the catch below.
        AppDomain.CurrentDomain.UnhandledException -= OnUnhandled;
        AppDomain.CurrentDomain.UnhandledException += OnUnhandled;
        try
        {
            return run();
        }
        catch (Exception e)
        {
            Log.Error(Prefix + e);
            return ExitCode;
        }
    }

    private static void OnUnhandled(object? sender, UnhandledExceptionEventArgs e) => Log.Error(Prefix + e.ExceptionObject);
}
