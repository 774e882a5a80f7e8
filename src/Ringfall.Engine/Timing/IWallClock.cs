namespace Ringfall.Engine.Timing;

/// <summary>
/// The date and time of day as the player's device reads it: what calendars and save spacing go by. The frame loop
/// never reads it (that is <see cref="IClock"/>); tests and simulated runs set it exactly.
/// </summary>
public interface IWallClock
{
    /// <summary>The local date and time, with its offset from UTC.</summary>
    DateTimeOffset Now { get; }
}
