using System.Diagnostics;
using System.Globalization;

namespace Ringfall.DevHost.Benches;

/// <summary>
/// Times presented frames for the play bench: the gap between one frame's end of drawing and the next, after a
/// warm-up, and the process's CPU time over the same frames.
/// </summary>
internal sealed class FrameTimes(int warmUpFrames)
{
    private readonly List<double> gaps = [];
    private long last;
    private int seen;
    private TimeSpan cpuAtStart;
    private long draws;
    private long triangles;

    /// <summary>Notes a presented frame and the meshes and triangles drawn for it.</summary>
    public void Presented(int meshDraws, int meshTriangles)
    {
        long now = Stopwatch.GetTimestamp();
        seen++;
        if (seen == warmUpFrames)
        {
            cpuAtStart = Process.GetCurrentProcess().TotalProcessorTime;
        }
        else if (seen > warmUpFrames)
        {
            gaps.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
            draws += meshDraws;
            triangles += meshTriangles;
        }

        last = now;
    }

    public void Report(string parts)
    {
        if (gaps.Count == 0)
        {
            Console.WriteLine("bench-play: no frames measured (raise --frames above the warm-up of " + warmUpFrames + ").");
            return;
        }

        double cpu = (Process.GetCurrentProcess().TotalProcessorTime - cpuAtStart).TotalMilliseconds;
        double total = gaps.Sum();
        gaps.Sort();
        using var self = Process.GetCurrentProcess();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"bench-play [{parts}]: {gaps.Count} frames, {1000.0 * gaps.Count / total:F1} fps; frame ms p50 {At(0.5):F2} p90 {At(0.9):F2} p99 {At(0.99):F2} max {gaps[^1]:F2}; " +
            $"draws {(double)draws / gaps.Count:F0} meshes, {(double)triangles / gaps.Count:F0} triangles a frame; " +
            $"CPU {cpu / total:F2} cores, {cpu / gaps.Count:F1} ms a frame; RSS {self.WorkingSet64 / 1048576.0:F0} MB, peak {self.PeakWorkingSet64 / 1048576.0:F0} MB"));
    }

    private double At(double q) => gaps[Math.Min(gaps.Count - 1, (int)(q * gaps.Count))];
}
