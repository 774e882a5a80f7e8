using System.Runtime.InteropServices;

namespace Ringfall.Desktop.Host;

/// <summary>
/// The Windows build is a windowed program, so no console window opens beside the game; started from a console with
/// options (`--help`, a bad argument, `--headless`), it writes its lines to that console instead of nowhere.
/// Output sent to a file or a pipe goes there as before: a program keeps the handles it was started with.
/// </summary>
internal static partial class ParentConsole
{
    private const int ParentProcess = -1;

    public static void AttachOnWindows(string[] args)
    {
        if (OperatingSystem.IsWindows() && args.Length > 0)
        {
            _ = AttachConsole(ParentProcess); // false when started from a desktop shortcut: nothing to attach to
        }
    }

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);
}
