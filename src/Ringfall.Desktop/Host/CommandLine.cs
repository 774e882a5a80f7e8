using System.CommandLine;
using System.CommandLine.Parsing;

namespace Ringfall.Desktop.Host;

/// <summary>Reads the command line; a bad argument prints the usage and ends with exit code 2.</summary>
public static class CommandLine
{
    /// <summary>
    /// Differs from CrashReport.ExitCode, which is 1, so a calling script can tell a mistyped
    /// argument from a crash.
    /// </summary>
    public const int UsageError = 2;

    /// <summary>The player's program: the player's options, then the host.</summary>
    public static int Run(string[] args, Func<HostOptions, int> host)
    {
        var player = new PlayerOptions();
        var root = new RootCommand("Ringfall: turn the tower, drop the ball through the rings.");
        player.AddTo(root);
        root.SetAction(result => host(player.Read(result)));
        return Invoke(root, args, "Ringfall");
    }

    /// <summary>Parses <paramref name="args"/> for <paramref name="root"/> and runs its action, or prints why not.</summary>
    internal static int Invoke(RootCommand root, string[] args, string program)
    {
        ParseResult parsed = root.Parse(args);
        if (parsed.Errors.Count > 0)
        {
            foreach (ParseError error in parsed.Errors)
            {
                Console.Error.WriteLine(error.Message);
            }

            // The reason is the line that matters; the full option list is one --help away.
            Console.Error.WriteLine($"Usage: {program} [options]; --help lists them.");
            return UsageError;
        }

        // The parser's own handler would print a fault to the console only; it must reach the log (see CrashReport).
        return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
    }
}
