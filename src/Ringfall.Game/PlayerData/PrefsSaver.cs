using Ringfall.Engine.Logging;
using Ringfall.Engine.Timing;

namespace Ringfall.Game.PlayerData;

/// <summary>
/// Decides when the preference store is committed. Committing rewrites the save file, so plain requests are
/// spaced at least <see cref="MinSecondsBetween"/> apart; a forced request, or the
/// <see cref="MaxPendingWrites"/>th request since the last commit, commits at once. A request that does not
/// commit stays counted and is carried out by the next one that does: nothing retries it on a timer.
/// The spacing goes by the wall clock of the world the game was started in (<see cref="UseClock"/>).
/// </summary>
public static class PrefsSaver
{
    public const int MaxPendingWrites = 30;
    public const double MinSecondsBetween = 2.0;

    // The smallest date makes the first request of a run commit.
    private static DateTime _lastSaveUtc = DateTime.MinValue;
    private static int _pendingWrites;

    private static IWallClock clock = new SystemWallClock();

    internal static int PendingWrites => _pendingWrites;

    internal static DateTime LastSaveUtc => _lastSaveUtc;

    /// <summary>Paces saves by <paramref name="wallClock"/>: the game's boot hands over its world's clock.</summary>
    public static void UseClock(IWallClock wallClock) => clock = wallClock;

    public static void ForceSave() => RequestSave(true);

    public static void RequestSave(bool force)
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

    internal static void ResetForTests()
    {
        _lastSaveUtc = DateTime.MinValue;
        _pendingWrites = 0;
        clock = new SystemWallClock();
    }

    private static DateTime UtcNow() => clock.Now.UtcDateTime;
}
