using System.Runtime.InteropServices;

namespace Ringfall.Desktop.Audio;

/// <summary>
/// On Linux the system's sound library prints its own complaints to the console ("ALSA lib ... cannot find card"),
/// a dozen lines at every start on a machine without a sound card. The game says that once, in its own words
/// ("No audio device found; the game runs without sound."), so the library's messages are silenced before the sound
/// output opens. Where the library is not there, nothing happens.
/// </summary>
internal static unsafe partial class SoundLibraryQuiet
{
    public static void Apply()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = SetErrorHandler(&Ignore);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No such library: the sound output will not use it either.
        }
    }

    // The library calls its handler with a printf-style list after these; a handler that reads only the fixed
    // arguments is called the same way on the platforms this runs on.
    [LibraryImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetErrorHandler(delegate* unmanaged<nint, int, nint, int, nint, void> handler);

    [UnmanagedCallersOnly]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
