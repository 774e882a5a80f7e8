using System.Runtime.InteropServices;

namespace Ringfall.Engine.Logging;

/// <summary>
/// Whether a path is a plain file of its own, not a link, a folder or a device: only such a file may be renamed
/// when the log rolls over. .NET reports a device as an ordinary file, so on Linux the kind is read from the
/// system (statx, whose layout is the same on every processor).
/// </summary>
internal static class FileKind
{
    private const int CurrentFolder = -100;
    private const int DoNotFollowLinks = 0x100;
    private const uint WantType = 0x1;
    private const int ModeOffset = 28;
    private const int TypeBits = 0xF000;
    private const int RegularType = 0x8000;

    public static bool IsRegularFile(string path)
    {
        var info = new FileInfo(path);
        if (!info.Exists || info.Attributes.HasFlag(FileAttributes.ReparsePoint))
        {
            return false;
        }

        if (!OperatingSystem.IsLinux())
        {
            return true;
        }

        var status = new byte[256];
        try
        {
            if (StatX(CurrentFolder, path, DoNotFollowLinks, WantType, status) != 0)
            {
                return false;
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false; // a system too old to say: better a log that grows than a rename of something else
        }

        int mode = BitConverter.ToUInt16(status, ModeOffset);
        return (mode & TypeBits) == RegularType;
    }

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int StatX(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [Out] byte[] status);
}
