using System.Text;
using System.Text.Json;
using Ringfall.Engine.Logging;
using Ringfall.Engine.Preferences;

namespace Ringfall.Game.PlayerData;

/// <summary>
/// Reads and writes "settings.json" in the data folder. Writes go through a temporary file and a rename, like the
/// save, so a crash leaves the old or the new file. A missing file gives the defaults quietly; a damaged one gives
/// the defaults and one log line, and is written over at the next save (it holds nothing the player earned).
/// </summary>
public static class SettingsFile
{
    public const string FileName = "settings.json";
    private const int LargestFile = 64 * 1024;

    public static string PathIn(string dataDir) => Path.Combine(dataDir, FileName);

    public static GameSettings Load(string dataDir)
    {
        string path = PathIn(dataDir);
        if (!File.Exists(path))
        {
            return new GameSettings();
        }

        try
        {
            if (new FileInfo(path).Length > LargestFile)
            {
                return Damaged(path, "it is far too large");
            }

            GameSettings? read = JsonSerializer.Deserialize(File.ReadAllText(path), SettingsJson.Default.GameSettings);
            return read is null ? Damaged(path, "it holds no settings") : read.Clamped();
        }
        catch (JsonException e)
        {
            return Damaged(path, e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Damaged(path, e.Message);
        }
    }

    /// <summary>Writes the settings; a failure (a full disk, a read-only folder) is one warning, never thrown.</summary>
    public static bool Save(string dataDir, GameSettings settings)
    {
        try
        {
            Directory.CreateDirectory(dataDir);
            AtomicFile.Write(PathIn(dataDir), Encoding.UTF8.GetBytes(JsonSerializer.Serialize(settings, SettingsJson.Default.GameSettings)));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Settings: {FileName} could not be written ({e.Message}); the settings hold for this run only.");
            return false;
        }
    }

    private static GameSettings Damaged(string path, string why)
    {
        Log.Warning($"Settings: {Path.GetFileName(path)} could not be read ({why}); using the default settings.");
        return new GameSettings();
    }
}
