namespace Ringfall.Engine.Timing;

/// <summary>Where the frame loop reads the time from; tests step a <see cref="ManualClock"/>.</summary>
public interface IClock
{
    double Seconds { get; }
}
