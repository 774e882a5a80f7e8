using System.Globalization;
using System.Text;
using System.Text.Json;
using Ringfall.Engine.Logging;
using Ringfall.Engine.Preferences;
using Ringfall.Engine.Timing;

namespace Ringfall.Game.PlayerData;

/// <summary>
/// Reads and writes "settings.json" in the data folder. Writes go through a temporary file and a rename, like the
/// save, so a crash leaves the old or the new file. A missing file gives the defaults quietly. Each value the
/// game cannot use is one warning and falls back on its own (<see cref="SettingsReader"/>); a file that is not
/// settings at all is moved aside as "settings.json.broken-&lt;time&gt;", as a damaged save is, and a sound one
/// written in its place. A file that cannot be read, or a folder of that name, is left as it is: the settings
/// then hold for this run only.
/// </summary>
public static class SettingsFile
{
    public const string FileName = "settings.json";
    private const int LargestFile = 64 * 1024;

    public static string PathIn(string dataDir) => Path.Combine(dataDir, FileName);

    /// <param name="wallClock">Dates the name a damaged file is moved aside to; the device's clock when null.</param>
    /// <param name="keyName">The proper name of a key ("p" gives "P"), null for a name that is no key; any name when null.</param>
    public static GameSettings Load(string dataDir, IWallClock? wallClock = null, Func<string, string?>? keyName = null)
    {
        string path = PathIn(dataDir);
        if (Directory.Exists(path))
        {
            Log.Warning($"Settings: {FileName} is a folder, not a file; using the default settings, and changes hold for this run only until it is moved away.");
            return new GameSettings { FileLeftAlone = true };
        }

        if (!File.Exists(path))
        {
            return new GameSettings();
        }

        string text;
        try
        {
            long length = new FileInfo(path).Length;
            if (length > LargestFile)
            {
                return Damaged(dataDir, $"{length.ToString(CultureInfo.InvariantCulture)} bytes, more than settings can hold", wallClock);
            }

            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Settings: {FileName} could not be read ({e.Message}); using the default settings, and the file is left as it is.");
            return new GameSettings { FileLeftAlone = true };
        }

        GameSettings? read = SettingsReader.Read(text, keyName ?? (static name => name), Log.Warning, out string damage);
        return read ?? Damaged(dataDir, damage, wallClock);
    }

    /// <summary>Writes the settings; a failure (a full disk, a read-only folder) is one warning, never thrown.</summary>
    public static bool Save(string dataDir, GameSettings settings)
    {
        if (settings.FileLeftAlone)
        {
            return false; // the start said why, once
        }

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

    private static GameSettings Damaged(string dataDir, string why, IWallClock? wallClock)
    {
        string moved = DamagedFile.MoveAside(PathIn(dataDir), wallClock ?? new SystemWallClock());
        var defaults = new GameSettings();
        if (!moved.StartsWith("moved", StringComparison.Ordinal))
        {
            // What could not be kept aside is not written over either.
            defaults.FileLeftAlone = true;
            Log.Warning($"Settings: {FileName} is damaged ({why}) and {moved}; using the default settings for this run.");
            return defaults;
        }

        Log.Warning($"Settings: {FileName} is damaged ({why}), {moved}; using the default settings.");
        Save(dataDir, defaults);
        return defaults;
    }
}
