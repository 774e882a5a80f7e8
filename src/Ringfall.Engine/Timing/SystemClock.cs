using System.Diagnostics;

namespace Ringfall.Engine.Timing;

/// <summary>The real, monotonic time the game runs on.</summary>
public sealed class SystemClock : IClock
{
    private readonly Stopwatch stopwatch = Stopwatch.StartNew();

    public double Seconds => stopwatch.Elapsed.TotalSeconds;
}
