/*
 * Reads a running CPU time total in seconds, meaningful as the difference between two calls; a
 * failed native call also takes the process-wide fallback.
 */
using System.Runtime.InteropServices;

namespace Ringfall.Bench;

/// <summary>CPU time used by the calling thread (Linux), falling back to the whole process's elsewhere.</summary>
internal static partial class ThreadCpu
{
    private const int ThreadCpuClock = 3;

    public static double Seconds()
    {
        if (OperatingSystem.IsLinux() && ClockGetTime(ThreadCpuClock, out ClockReading reading) == 0)
        {
            // For example, 2 s and 500,000,000 ns give 2.5.
            return reading.Seconds + (reading.Nanoseconds * 1e-9);
        }

        return System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime.TotalSeconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out ClockReading reading);

    /// <summary>
    /// Native code fills this by position, so field order and sizes matter.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct ClockReading
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
