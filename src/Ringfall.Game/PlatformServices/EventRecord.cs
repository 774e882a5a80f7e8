using Ringfall.Engine.Logging;
using Ringfall.Engine.Objects;

namespace Ringfall.Game.PlatformServices;

/// <summary>
/// Records player events (level begun and finished, skins won and bought, replays, revives) as log lines;
/// nothing leaves the device. One recorder serves the whole run.
/// </summary>
public sealed class EventRecord : Component
{
    private static EventRecord? instance;

    /// <summary>The recorder; the scenes place one before the first event can happen.</summary>
    public static EventRecord Instance =>
        instance ?? throw new InvalidOperationException("No EventRecord has been created yet: the first scene must hold one.");

    internal static bool HasInstance => instance.Alive();

    public void EventSet(string type, string message) => Log.Info("EventRecord:  " + type + "     " + message);

    protected override void OnCreated() => SingleSurvivor.Claim(ref instance, this);

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    internal static void ResetForTests() => instance = null;
}
