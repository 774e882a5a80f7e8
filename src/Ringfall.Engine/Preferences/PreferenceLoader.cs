using System.Globalization;
using Ringfall.Engine.Logging;
using Ringfall.Engine.Timing;

namespace Ringfall.Engine.Preferences;

/// <summary>
/// Loads the store at start-up and never fails: a damaged file is moved aside with a timestamp so it can be
/// looked at later, then the backup is tried, then the store starts empty. What happened goes to the log in one line.
/// A file that is there but cannot be read (no permission, a folder of that name) is never damaged by us: the
/// answer then says why commits must be held back, so no commit rotates it into the backup and over it.
/// </summary>
internal static class PreferenceLoader
{
    /// <summary>Far beyond any save the game writes (a few kilobytes); a larger file is not a save of ours.</summary>
    public const long MaxFileBytes = 4 * 1024 * 1024;

    /// <summary>Fills <paramref name="values"/>; returns why commits must not touch the file, or null when they may.</summary>
    public static string? Load(string path, Dictionary<string, PreferenceValue> values, IWallClock wallClock)
    {
        string name = Path.GetFileName(path);
        string backup = path + AtomicFile.BackupSuffix;
        FileOutcome main = TryRead(path, values, wallClock);
        if (main.Kind == OutcomeKind.Loaded)
        {
            if (Directory.Exists(backup))
            {
                Log.Warning($"Preferences: {name}{AtomicFile.BackupSuffix} is a folder, not a file; saves go on without a backup until it is moved away.");
            }

            return null;
        }

        if (main.Kind == OutcomeKind.Missing && !Path.Exists(backup))
        {
            return null; // first run
        }

        string what = main.Kind == OutcomeKind.Missing ? $"{name} is missing" : $"{name} {main.Describe()}";
        FileOutcome fallback = TryRead(backup, values, wallClock);
        string then = fallback.Kind switch
        {
            OutcomeKind.Loaded => $"loaded {values.Count} keys from {name}{AtomicFile.BackupSuffix}",
            OutcomeKind.Missing => "there is no backup, starting from defaults",
            _ => $"the backup {fallback.Describe()}, starting from defaults",
        };

        // The second commit of a run rotates the file into the backup's place, so a backup we could not read
        // is as much in danger as the file itself.
        string backupName = name + AtomicFile.BackupSuffix;
        string? holdBack = (main.Kind, fallback.Kind) switch
        {
            (OutcomeKind.Unreadable, _) => $"{name} could not be read and is left as it is",
            (OutcomeKind.Folder, _) => $"{name} is a folder",
            (_, OutcomeKind.Unreadable) => $"{backupName} could not be read and is left as it is",
            _ => null,
        };

        // A folder in the backup's place is never written to: commits then replace the file without a backup.
        string after = (main.Kind, fallback.Kind) switch
        {
            (OutcomeKind.Folder, _) => "; nothing is saved until that folder is moved away",
            (OutcomeKind.Unreadable, _) or (_, OutcomeKind.Unreadable) => "; it is left untouched and nothing is saved this run",
            (_, OutcomeKind.Folder) => "; saves go on without a backup until that folder is moved away",
            _ => "",
        };
        Log.Warning($"Preferences: {what}; {then}{after}.");
        return holdBack;
    }

    private static FileOutcome TryRead(string path, Dictionary<string, PreferenceValue> values, IWallClock wallClock)
    {
        byte[] content;
        try
        {
            if (Directory.Exists(path))
            {
                return new FileOutcome(OutcomeKind.Folder, "", null);
            }

            var file = new FileInfo(path);
            if (!file.Exists)
            {
                return new FileOutcome(OutcomeKind.Missing, "", null);
            }

            if (file.Length > MaxFileBytes)
            {
                string size = file.Length.ToString(CultureInfo.InvariantCulture);
                return new FileOutcome(OutcomeKind.Damaged, $"{size} bytes, more than a save can hold", DamagedFile.MoveAside(path, wallClock));
            }

            content = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Unreadable is not the same as damaged: the file is left where it is for the next run.
            return new FileOutcome(OutcomeKind.Unreadable, ex.Message, null);
        }

        if (PreferenceFile.TryParse(content, out Dictionary<string, PreferenceValue> parsed, out string error))
        {
            values.Clear();
            foreach ((string key, PreferenceValue value) in parsed)
            {
                values[key] = value;
            }

            return new FileOutcome(OutcomeKind.Loaded, "", null);
        }

        return new FileOutcome(OutcomeKind.Damaged, error, DamagedFile.MoveAside(path, wallClock));
    }

    private enum OutcomeKind
    {
        Loaded,
        Missing,
        Unreadable,
        Folder,
        Damaged,
    }

    private readonly record struct FileOutcome(OutcomeKind Kind, string Reason, string? Moved)
    {
        public string Describe() => Kind switch
        {
            OutcomeKind.Unreadable => $"could not be read ({Reason})",
            OutcomeKind.Folder => "is a folder, not a file",
            _ => $"is damaged ({Reason}), {Moved}",
        };
    }
}
