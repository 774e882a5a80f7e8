using Ringfall.Engine;

namespace Ringfall.Game.PlatformServices;

/// <summary>One request for an advert; each load takes a fresh one.</summary>
public sealed class AdvertRequest
{
    public AdvertRequest(World world) => Number = AdsSetup.NextRequestNumber(world);

    /// <summary>Tells requests apart in the service's own log, counted from 1 in each world.</summary>
    public long Number { get; }
}
