namespace Ringfall.Desktop.Host;

/// <summary>Runs the game in a window, or without one when the command line asked for that.</summary>
internal static class GameHost
{
    public static int Run(HostOptions options, HostAdditions additions) =>
        options.Headless ? HeadlessHost.Run(options, additions) : WindowedHost.Run(options, additions);
}
