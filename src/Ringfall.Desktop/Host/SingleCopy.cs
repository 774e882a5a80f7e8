using Ringfall.Engine.Logging;
using Ringfall.Engine.Preferences;
using Ringfall.Game.PlatformServices;
using Ringfall.Game.PlayerData;

namespace Ringfall.Desktop.Host;

/// <summary>
/// One running game per data folder. A second copy (a double click, a second launcher, a window hidden behind
/// another) would load the same save and write its own back over the first copy's progress, so it stops before it
/// reads or writes anything in the folder, the log included.
/// </summary>
internal static class SingleCopy
{
    public const string Notice = "Ringfall is already running with this save.";

    /// <summary>
    /// The folder's lock, to hold until the process ends; null when the folder cannot be used (the world's start-up
    /// reports that) or cannot be locked (told once, and the game goes on). <paramref name="refused"/> is set when
    /// another copy holds the folder: the one line is already on the console.
    /// </summary>
    public static DataFolderLock? Claim(HostOptions options, out bool refused)
    {
        refused = false;
        if (!DataFolder.TryResolve(options.DataDir, out string dataDir, out _))
        {
            return null;
        }

        switch (DataFolderLock.TryTake(dataDir, out DataFolderLock? held, out string problem))
        {
            case FolderClaim.Taken:
                foreach (string file in new[] { PreferenceStore.FileName, SettingsFile.FileName, AdSettings.FileName })
                {
                    AtomicFile.RemoveLeftovers(Path.Combine(dataDir, file));
                }

                return held;
            case FolderClaim.HeldElsewhere:
                refused = true;
                Log.Error($"Ringfall is already running with this save (data folder {dataDir}); this copy quits so the two do not undo each other's progress.");
                return null;
            default:
                Log.Warning($"Data folder: {DataFolderLock.FileName} cannot be made in {dataDir} ({problem}); a second copy of the game on this folder would not be stopped.");
                return null;
        }
    }
}
