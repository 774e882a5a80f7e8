namespace Ringfall.Engine.Preferences;

/// <summary>Where the game keeps its preferences and log: the per-user application data folder.</summary>
public static class DataFolder
{
    /// <summary>
    /// <paramref name="overrideDir"/> when given (the command line's data folder), else on Linux
    /// $XDG_DATA_HOME/ringfall or ~/.local/share/ringfall, on Windows %APPDATA%\Ringfall, on macOS
    /// ~/Library/Application Support/Ringfall.
    /// The folder is created if it is missing.
    /// </summary>
    public static string Resolve(string? overrideDir = null) =>
        TryResolve(overrideDir, out string folder, out string problem) ? folder : throw new IOException(problem);

    /// <summary>
    /// As <see cref="Resolve"/>, but a folder that cannot be used (a file of that name, no permission, a bad path)
    /// comes back as false with one sentence saying why, for the host to report before it gives up.
    /// </summary>
    public static bool TryResolve(string? overrideDir, out string folder, out string problem)
    {
        folder = "";
        problem = "";
        string wanted = overrideDir ?? "";
        try
        {
            wanted = string.IsNullOrWhiteSpace(overrideDir) ? DefaultFolder() : Path.GetFullPath(overrideDir);
            if (File.Exists(wanted))
            {
                problem = $"The data folder {wanted} is a file; give a folder with --data-dir.";
                return false;
            }

            Directory.CreateDirectory(wanted);
            folder = wanted;
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = $"The data folder {wanted} cannot be created ({ex.Message}).";
            return false;
        }
    }

    private static string DefaultFolder()
    {
        if (OperatingSystem.IsWindows())
        {
            return Path.Combine(KnownFolder(Environment.SpecialFolder.ApplicationData), "Ringfall");
        }

        // .NET's application data folder on macOS is ~/.config; the system's own place for an app's files is this.
        if (OperatingSystem.IsMacOS())
        {
            return Path.Combine(KnownFolder(Environment.SpecialFolder.UserProfile), "Library", "Application Support", "Ringfall");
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
