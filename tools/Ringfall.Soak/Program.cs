namespace Ringfall.Soak;

/// <summary>
/// Long headless runs of the game that look for stalls, error lines, pools past their size and memory that keeps
/// growing. Exit code 0 when none was found, 1 when one was, 2 for bad arguments.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (SoakOptions.Parse(args) is not { } options)
        {
            Console.Error.WriteLine("usage: Ringfall.Soak --seed N --levels N [--stall-frames N] [--data-dir DIR]");
            Console.Error.WriteLine("       Ringfall.Soak --idle-frames N [--data-dir DIR]");
            return 2;
        }

        return new SoakRun(options).Run();
    }
}
