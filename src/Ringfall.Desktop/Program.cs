/*
 * Runs the host chosen by the first matching option, so BenchRender wins over BenchBare, and
 * BenchBare over Headless; the window is the fallback.
 */
using Ringfall.Desktop.Host;

namespace Ringfall.Desktop;

public static class Program
{
    public static int Main(string[] args) => CrashReport.Guard(() => CommandLine.Run(args, static options => options switch
    {
        { BenchRender: true } => RenderBench.Run(options),
        { BenchBare: true } => BareWindowBench.Run(options),
        { Headless: true } => HeadlessHost.Run(options),
        _ => WindowedHost.Run(options),
    }));
}
