namespace Ringfall.Desktop.Window;

/// <summary>
/// The window library saves a picture of its own ("screenshot000.png" and on) whenever F12 is pressed, into the
/// folder that was current when the window opened, and it cannot be told not to. The game's own F12 picture goes
/// to the data folder, so the window is opened from inside a private temporary folder: the library's copies land
/// there and go with it at exit, instead of turning up wherever the player started the game from.
/// </summary>
internal sealed class CaptureFolder : IDisposable
{
    private readonly string? path;

    private CaptureFolder(string? path) => this.path = path;

    /// <summary>Runs <paramref name="openWindow"/> with a private folder current, then goes back to where we were.</summary>
    public static CaptureFolder OpenWindowInside(Action openWindow)
    {
        string previous = Environment.CurrentDirectory;
        string? folder = null;
        try
        {
            folder = Directory.CreateTempSubdirectory("ringfall-window-").FullName;
            Environment.CurrentDirectory = folder;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            folder = null; // no temporary folder to be had: open where we are, as any program would
        }

        try
        {
            openWindow();
        }
        finally
        {
            if (folder is not null)
            {
                Environment.CurrentDirectory = previous;
            }
        }

        return new CaptureFolder(folder);
    }

    public void Dispose()
    {
        if (path is null)
        {
            return;
        }

        try
        {
            Directory.Delete(path, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only the library's spare pictures are in it; the system's temporary-file cleaning takes it later.
        }
    }
}
