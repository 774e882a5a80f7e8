namespace Ringfall.Engine.Preferences;

/// <summary>Where the game keeps its preferences and log: the per-user application data folder.</summary>
public static class DataFolder
{
    /// <summary>
    /// <paramref name="overrideDir"/> when given (the command line's data folder), else on Linux
    /// $XDG_DATA_HOME/ringfall or ~/.local/share/ringfall, elsewhere the application data folder's "Ringfall".
    /// The folder is created if it is missing.
    /// </summary>
    public static string Resolve(string? overrideDir = null)
    {
        string folder = string.IsNullOrWhiteSpace(overrideDir) ? DefaultFolder() : Path.GetFullPath(overrideDir);
        Directory.CreateDirectory(folder);
        return folder;
    }

    private static string DefaultFolder()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            return Path.Combine(KnownFolder(Environment.SpecialFolder.ApplicationData), "Ringfall");
        }

        // Relative values of XDG_DATA_HOME are to be ignored, as the base directory rules say.
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
        {
            return Path.Combine(xdg, "ringfall");
        }

        return Path.Combine(KnownFolder(Environment.SpecialFolder.UserProfile), ".local", "share", "ringfall");
    }

    // Without DoNotVerify a folder that does not exist yet comes back as an empty text.
    private static string KnownFolder(Environment.SpecialFolder folder) =>
        Environment.GetFolderPath(folder, Environment.SpecialFolderOption.DoNotVerify);
}
