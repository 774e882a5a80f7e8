namespace Ringfall.Engine.Timing;

/// <summary>A clock that moves only when told, so tests decide how much time each frame sees.</summary>
public sealed class ManualClock : IClock
{
    public double Seconds { get; private set; }

    public void Advance(double seconds) => Seconds += seconds;
}
