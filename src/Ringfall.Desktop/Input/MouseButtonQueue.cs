using System.Globalization;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Ringfall.Desktop.Input;

/// <summary>
/// Every press and release of the left mouse button, in the order the window system sent them, each with the
/// pointer's place at that moment. The window library keeps only the button's state once a frame, so a quick tap
/// (a touchpad's tap-to-click, a click with no hold) whose press and release fall between two frames would never
/// be seen; this queue hears the window system's button callback itself, ahead of the library's own handler,
/// which it then calls so the library's state stays as it was.
/// Where the library's window functions cannot be found (a stripped library, a system whose libraries are not
/// ELF files) <see cref="Listening"/> is false and the caller reads the per-frame state instead.
/// </summary>
internal sealed unsafe class MouseButtonQueue : IDisposable
{
    private const int LeftButton = 0;
    private const int ButtonDown = 1;
    private const string SetButtonHandler = "glfwSetMouseButtonCallback";
    private const string CurrentWindow = "glfwGetCurrentContext";
    private const string KnownExport = "InitWindow";

    private readonly Queue<MouseButtonChange> changes = new(16);
    private readonly ButtonHandler handler;
    private readonly delegate* unmanaged[Cdecl]<nint, nint, nint> setHandler;
    private readonly nint window;
    private delegate* unmanaged[Cdecl]<nint, int, int, int, void> libraryHandler;

    private MouseButtonQueue(delegate* unmanaged[Cdecl]<nint, nint, nint> setHandler, nint window)
    {
        this.setHandler = setHandler;
        this.window = window;
        handler = OnButton;
        libraryHandler = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)setHandler(window, Marshal.GetFunctionPointerForDelegate(handler));
        Listening = true;
    }

    private MouseButtonQueue()
    {
        handler = OnButton;
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void ButtonHandler(nint window, int button, int action, int mods);

    /// <summary>The window system's button events reach the queue.</summary>
    public bool Listening { get; }

    /// <summary>Starts listening on the open window; call after the window is made.</summary>
    public static MouseButtonQueue Open()
    {
        if (!OperatingSystem.IsLinux() || !TryFind(out nint setAddress, out nint currentAddress))
        {
            return new MouseButtonQueue();
        }

        nint window = ((delegate* unmanaged[Cdecl]<nint>)currentAddress)();
        return window == 0 ? new MouseButtonQueue() : new MouseButtonQueue((delegate* unmanaged[Cdecl]<nint, nint, nint>)setAddress, window);
    }

    public bool TryTake(out MouseButtonChange change) => changes.TryDequeue(out change);

    /// <summary>Hands the button back to the library's own handler alone.</summary>
    public void Dispose()
    {
        if (Listening && libraryHandler != null)
        {
            setHandler(window, (nint)libraryHandler);
            libraryHandler = null;
        }
    }

    private void OnButton(nint from, int button, int action, int mods)
    {
        if (button == LeftButton)
        {
            changes.Enqueue(new MouseButtonChange(action == ButtonDown, Raylib.GetMousePosition()));
        }

        if (libraryHandler != null)
        {
            libraryHandler(from, button, action, mods);
        }
    }

    /// <summary>
    /// The two window functions' addresses: their offsets from the library's symbol table, moved by where the
    /// library was loaded (found from one of its exported functions, whose offset the table also gives).
    /// </summary>
    private static bool TryFind(out nint setAddress, out nint currentAddress)
    {
        setAddress = currentAddress = 0;
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out nint library) ||
            !NativeLibrary.TryGetExport(library, KnownExport, out nint export) ||
            LoadedFileOf(export) is not { } path ||
            ElfSymbols.FindFunctions(path, [SetButtonHandler, CurrentWindow, KnownExport]) is not { } offsets)
        {
            return false;
        }

        nint loadedAt = export - (nint)offsets[KnownExport];
        setAddress = loadedAt + (nint)offsets[SetButtonHandler];
        currentAddress = loadedAt + (nint)offsets[CurrentWindow];
        return true;
    }

    /// <summary>The file mapped at an address of this process, from the system's list of its mappings.</summary>
    private static string? LoadedFileOf(nint address)
    {
        try
        {
            foreach (string line in File.ReadLines("/proc/self/maps"))
            {
                // "start-end perms offset dev inode path"
                string[] fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
                if (fields.Length < 6)
                {
                    continue;
                }

                string[] range = fields[0].Split('-');
                ulong start = ulong.Parse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
                ulong end = ulong.Parse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
                if ((ulong)address >= start && (ulong)address < end)
                {
                    return fields[5].Trim();
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
        }

        return null;
    }
}
