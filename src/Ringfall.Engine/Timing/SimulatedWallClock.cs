namespace Ringfall.Engine.Timing;

/// <summary>
/// A date and time for runs on a simulated clock: a fixed moment moved on by that clock's seconds, so the same run
/// sees the same dates whenever and wherever it runs.
/// </summary>
public sealed class SimulatedWallClock : IWallClock
{
    private readonly DateTimeOffset start;
    private readonly IClock clock;
    private readonly double origin;

    public SimulatedWallClock(DateTimeOffset start, IClock clock)
    {
        this.start = start;
        this.clock = clock;
        origin = clock.Seconds;
    }

    public DateTimeOffset Now => start.AddSeconds(clock.Seconds - origin);
}
