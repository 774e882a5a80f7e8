namespace Ringfall.Engine.Timing;

/// <summary>The device's own date and time, in its own time zone.</summary>
public sealed class SystemWallClock : IWallClock
{
    public DateTimeOffset Now => DateTimeOffset.Now;
}
