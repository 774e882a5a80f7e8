namespace Ringfall.Game.PlatformServices;

/// <summary>One request for an advert; each load takes a fresh one.</summary>
public sealed class AdvertRequest
{
    private static long issued;

    public AdvertRequest() => Number = Interlocked.Increment(ref issued);

    /// <summary>Tells requests apart in the service's own log.</summary>
    public long Number { get; }
}
