/*
 * Hands the command line to PlayReport when its first argument is "play", otherwise to
 * BenchmarkDotNet's switcher.
 */
using BenchmarkDotNet.Running;

namespace Ringfall.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "play")
        {
            return PlayReport.Run(args);
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
