using Ringfall.Engine;
using Ringfall.Engine.Logging;
using Ringfall.Engine.Timing;
using Ringfall.Game.Core;

namespace Ringfall.Game.PlayerData;

/// <summary>
/// Decides when the preference store is committed. Committing rewrites the save file, so plain requests are
/// spaced at least <see cref="MinSecondsBetween"/> apart; a forced request, or the
/// <see cref="MaxPendingWrites"/>th request since the last commit, commits at once. A request that does not
/// commit stays counted and is carried out by the next one that does: nothing retries it on a timer.
/// The spacing goes by the wall clock of the world the game runs in; each world paces its own saves.
/// </summary>
public sealed class PrefsSaver
{
    public const int MaxPendingWrites = 30;
    public const double MinSecondsBetween = 2.0;

    private readonly IWallClock clock;

    // The smallest date makes the first request of a run commit.
    private DateTime _lastSaveUtc = DateTime.MinValue;
    private int _pendingWrites;

    private PrefsSaver(World world) => clock = world.WallClock;

    internal static int PendingWrites => Running._pendingWrites;

    internal static DateTime LastSaveUtc => Running._lastSaveUtc;

    private static PrefsSaver Running => RunningWorld.Singleton(static world => new PrefsSaver(world));

    public static void ForceSave() => RequestSave(true);

    public static void RequestSave(bool force) => Running.Request(force);

    private void Request(bool force)
    {
        _pendingWrites++;
        try
        {
            double elapsedSeconds = (UtcNow() - _lastSaveUtc).TotalSeconds;

            // A clock set back gives a negative elapsed time: only the count or a forced save commits then.
            bool commit = force || _pendingWrites >= MaxPendingWrites || elapsedSeconds >= MinSecondsBetween;
            if (!commit)
            {
                return;
            }

            PrefStore.Flush();
            _pendingWrites = 0;
            _lastSaveUtc = UtcNow();
        }
        catch (Exception e)
        {
            Log.Warning("PrefsSaver.RequestSave exception: " + e.Message);
        }
    }

    private DateTime UtcNow() => clock.Now.UtcDateTime;
}
