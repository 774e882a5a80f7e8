namespace Ringfall.Game.PlatformServices;

/// <summary>Why the service could not deliver; its text goes into the log lines.</summary>
public sealed record AdvertError(string Message)
{
    public override string ToString() => Message;
}
