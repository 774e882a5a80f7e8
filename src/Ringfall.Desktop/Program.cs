/*
 * Attaches the console before the guarded run, whose result becomes the process exit code.
 */
using Ringfall.Desktop.Host;

namespace Ringfall.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        ParentConsole.AttachOnWindows(args);
        return CrashReport.Guard(() => CommandLine.Run(args, static options => GameHost.Run(options, HostAdditions.None)));
    }
}
