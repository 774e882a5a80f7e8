using Ringfall.Engine.Timing;

namespace Ringfall.Engine.Preferences;

/// <summary>
/// The persistent key-value store: strings, 32-bit integers and 32-bit floats by key. Writes are visible at once;
/// <see cref="Commit"/> writes the whole store to its file, so a crash mid-commit leaves the old or the new file.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "prefs.json";

    private readonly Dictionary<string, PreferenceValue> values = new(StringComparer.Ordinal);
    private BackgroundFileWriter? writer;

    /// <summary>A store kept in memory only; <see cref="Commit"/> writes nothing.</summary>
    public PreferenceStore()
    {
    }

    /// <summary>A store backed by <paramref name="filePath"/>, loaded from it (or its backup) if there is one.</summary>
    /// <param name="wallClock">Dates the name a damaged file is moved aside to; the device's clock when null.</param>
    public PreferenceStore(string filePath, IWallClock? wallClock = null)
    {
        FilePath = Path.GetFullPath(filePath);
        CommitsHeldBack = PreferenceLoader.Load(FilePath, values, wallClock ?? new SystemWallClock());
    }

    public string? FilePath { get; }

    public int CommitCount { get; private set; }

    /// <summary>
    /// Why commits write nothing this run (the file is there but could not be read, or is a folder), already told
    /// in the log once; null when they write. Writing over a file we could not read would destroy the player's save.
    /// </summary>
    public string? CommitsHeldBack { get; }

    /// <summary>Opens "prefs.json" in <paramref name="dataDir"/>, creating the folder if needed.</summary>
    public static PreferenceStore Open(string dataDir, IWallClock? wallClock = null)
    {
        Directory.CreateDirectory(dataDir);
        return new PreferenceStore(Path.Combine(dataDir, FileName), wallClock);
    }

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out PreferenceValue v) && v.Kind == PreferenceKind.String ? v.Text! : defaultValue;

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out PreferenceValue v) && v.Kind == PreferenceKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out PreferenceValue v) && v.Kind == PreferenceKind.Float ? v.Float : defaultValue;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        values[key] = PreferenceValue.Of(value);
    }

    public void SetInt(string key, int value) => values[key] = PreferenceValue.Of(value);

    public void SetFloat(string key, float value) => values[key] = PreferenceValue.Of(value);

    public bool HasKey(string key) => values.ContainsKey(key);

    public IReadOnlyDictionary<string, PreferenceValue> Snapshot() => new Dictionary<string, PreferenceValue>(values, StringComparer.Ordinal);

    /// <summary>
    /// Writes the whole store to its file: a temporary file is written and flushed to disk, the current file is
    /// kept as "prefs.json.bak" and the temporary file is renamed over it. Failures (a full disk, a read-only
    /// folder) reach the caller; the file on disk is then still the previous one.
    /// </summary>
    public void Commit()
    {
        if (CommitsHeldBack is not null)
        {
            return;
        }

        if (FilePath is not null)
        {
            if (writer is null)
            {
                AtomicFile.Write(FilePath, PreferenceFile.Serialize(values));
            }
            else
            {
                // A write that failed in the background fails this commit, so the caller keeps its request and
                // asks again; the contents just handed over are tried as well. The failure is collected before the
                // hand-over: the writer may take up and fail this commit's own contents before this thread looks.
                Exception? failed = writer.TakeFailure();
                writer.Write(PreferenceFile.Serialize(values));
                if (failed is not null)
                {
                    throw new IOException(failed.Message, failed);
                }
            }
        }

        CommitCount++;
    }

    /// <summary>
    /// From now on a commit takes a snapshot of the store at once and leaves the flush to disk to a writer thread,
    /// in order and with the same crash-safe steps; the hosts turn this on. Call <see cref="WaitForWrites"/> before
    /// reading the file back; a normal end of the process waits by itself.
    /// </summary>
    public void WriteInBackground()
    {
        if (FilePath is not null)
        {
            writer ??= new BackgroundFileWriter(FilePath);
        }
    }

    /// <summary>Blocks until every commit so far is on disk; at once when commits write on the caller's thread.</summary>
    public void WaitForWrites() => writer?.WaitUntilWritten();
}
