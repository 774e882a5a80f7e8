using System.Runtime.InteropServices;
using Raylib_cs;

namespace Ringfall.Desktop.Rendering;

/// <summary>
/// Hands what has been drawn so far to the graphics driver without waiting for it. A software rasterizer only
/// starts on a batch when it is handed over, so the picture's drawing threads can fill in one stage (the solid
/// meshes, the scene's copy) while this thread still prepares the next, instead of all of it at the end. Does
/// nothing where the system's OpenGL library cannot be found.
/// </summary>
internal static unsafe class DrawingFlush
{
    private static readonly delegate* unmanaged<void> Flush = Find();

    public static void Now()
    {
        Rlgl.DrawRenderBatchActive();
        if (Flush != null)
        {
            Flush();
        }
    }

    private static delegate* unmanaged<void> Find()
    {
        string library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        if (NativeLibrary.TryLoad(library, out nint handle) && NativeLibrary.TryGetExport(handle, "glFlush", out nint address))
        {
            return (delegate* unmanaged<void>)address;
        }

        return null;
    }
}
