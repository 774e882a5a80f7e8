namespace Ringfall.Engine.Timing;

/// <summary>A date and time that changes only when told, so tests decide exactly what day and hour the game sees.</summary>
public sealed class ManualWallClock(DateTimeOffset now) : IWallClock
{
    public DateTimeOffset Now { get; set; } = now;

    public void Advance(TimeSpan span) => Now += span;
}
