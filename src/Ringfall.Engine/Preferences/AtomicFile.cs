namespace Ringfall.Engine.Preferences;

/// <summary>
/// Replaces a file so that whoever reads it, even after a crash at any instant, finds the whole old content or the
/// whole new content. The rename is the only step that changes the file's name binding, and a rename is atomic.
/// The temporary file carries the writing process's id ("prefs.json.4711.tmp"): even two processes that somehow
/// write one file at once never write into, rename or delete each other's half-written file.
/// </summary>
public static class AtomicFile
{
    public const string TempSuffix = ".tmp";
    public const string BackupSuffix = ".bak";

    /// <summary>The temporary file this process writes <paramref name="path"/>'s new content to.</summary>
    public static string TempPathFor(string path) =>
        $"{path}.{Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture)}{TempSuffix}";

    /// <summary>
    /// Deletes the temporary files of <paramref name="path"/> that writers killed mid-write left beside it. Only for
    /// a caller that knows no other process is writing the file (the holder of the data folder's lock).
    /// </summary>
    public static void RemoveLeftovers(string path)
    {
        string? folder = Path.GetDirectoryName(path);
        if (string.IsNullOrEmpty(folder) || !Directory.Exists(folder))
        {
            return;
        }

        // "*tmp" takes the name without a process id too, which writers before the id was added left.
        foreach (string leftover in Directory.EnumerateFiles(folder, Path.GetFileName(path) + ".*tmp"))
        {
            if (leftover.EndsWith(TempSuffix, StringComparison.Ordinal))
            {
                TryDelete(leftover);
            }
        }
    }

    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        string temp = TempPathFor(path);
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 1))
            {
                stream.Write(content);
                // The bytes must be on disk before the rename makes them the file, or a power cut could
                // leave a renamed but empty file.
                stream.Flush(flushToDisk: true);
            }

            string backup = path + BackupSuffix;
            if (File.Exists(path) && !Directory.Exists(backup))
            {
                // Keeps the old file as the backup (a hard link where the system has them), then renames.
                File.Replace(temp, path, backup, ignoreMetadataErrors: true);
            }
            else
            {
                // No file yet, or a folder of someone else's in the backup's place: that folder is left alone and
                // the new file still replaces the old one in one rename, so the player's progress is kept.
                File.Move(temp, path, overwrite: true);
            }
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
