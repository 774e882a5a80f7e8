using Ringfall.Desktop.Host;

namespace Ringfall.DevHost;

/// <summary>
/// The developer's program: the game with every player option, plus the window benches and the check scenes the
/// window tests drive.
/// </summary>
public static class Program
{
    public static int Main(string[] args) => CrashReport.Guard(() => DeveloperCommandLine.Run(args, DeveloperRun.Start));
}
