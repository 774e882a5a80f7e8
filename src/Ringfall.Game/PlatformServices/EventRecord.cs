using Ringfall.Engine.Logging;
using Ringfall.Engine.Objects;
using Ringfall.Game.Core;

namespace Ringfall.Game.PlatformServices;

/// <summary>
/// Records player events (level begun and finished, skins won and bought, replays, revives) as log lines;
/// nothing leaves the device. One recorder serves the world's whole run.
/// </summary>
public sealed class EventRecord : Component
{
    /// <summary>The recorder; the scenes place one before the first event can happen.</summary>
    public static EventRecord Instance =>
        InstanceSlot<EventRecord>.Running.Value ?? throw new InvalidOperationException("No EventRecord has been created yet: the first scene must hold one.");

    internal static bool HasInstance => InstanceSlot<EventRecord>.Running.Value.Alive();

    public void EventSet(string type, string message) => Record(Line(type, message));

    /// <summary>The log line of an event, made ahead by callers that record it in play (a level's start, a revive).</summary>
    public static string Line(string type, string message) => "EventRecord:  " + type + "     " + message;

    /// <summary>Records an event whose line was made with <see cref="Line"/>.</summary>
    public void Record(string line) => Log.Info(line);

    protected override void OnCreated() => SingleSurvivor.Claim(this);

    protected override void OnDestroyed() => SingleSurvivor.Leave(this);
}
