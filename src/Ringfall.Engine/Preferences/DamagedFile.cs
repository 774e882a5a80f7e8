using System.Globalization;
using Ringfall.Engine.Timing;

namespace Ringfall.Engine.Preferences;

/// <summary>
/// Keeps a file that could not be used where someone can look at it later: renamed beside itself to
/// "name.broken-yyyyMMddTHHmmss" (with "-2", "-3"... when that name is taken), stamped by the world's wall clock.
/// </summary>
public static class DamagedFile
{
    /// <summary>Renames <paramref name="path"/> aside; returns "moved it to NAME", or why it stayed where it was.</summary>
    public static string MoveAside(string path, IWallClock wallClock)
    {
        string stamp = wallClock.Now.UtcDateTime.ToString("yyyyMMdd'T'HHmmss", CultureInfo.InvariantCulture);
        string target = $"{path}.broken-{stamp}";
        for (int n = 2; File.Exists(target); n++)
        {
            target = $"{path}.broken-{stamp}-{n.ToString(CultureInfo.InvariantCulture)}";
        }

        try
        {
            File.Move(path, target);
            return "moved it to " + Path.GetFileName(target);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return "could not move it aside (" + ex.Message + ")";
        }
    }
}
