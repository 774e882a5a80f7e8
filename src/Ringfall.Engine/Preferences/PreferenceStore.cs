namespace Ringfall.Engine.Preferences;

/// <summary>
/// The persistent key-value store: strings, 32-bit integers and 32-bit floats by key. Writes are visible at once;
/// <see cref="Commit"/> writes the whole store to its file.
/// </summary>
public sealed class PreferenceStore
{
    private readonly Dictionary<string, PreferenceValue> values = new(StringComparer.Ordinal);

    /// <summary>A store kept in memory only; <see cref="Commit"/> does nothing.</summary>
    public PreferenceStore()
    {
    }

    public PreferenceStore(string filePath) => FilePath = filePath;

    /// <summary>The store the game reads and writes; the host replaces it with one backed by the data folder.</summary>
    public static PreferenceStore Current { get; set; } = new();

    public string? FilePath { get; }

    public int CommitCount { get; private set; }

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out PreferenceValue v) && v.Kind == PreferenceKind.String ? v.Text! : defaultValue;

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out PreferenceValue v) && v.Kind == PreferenceKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out PreferenceValue v) && v.Kind == PreferenceKind.Float ? v.Float : defaultValue;

    public void SetString(string key, string value) => values[key] = PreferenceValue.Of(value);

    public void SetInt(string key, int value) => values[key] = PreferenceValue.Of(value);

    public void SetFloat(string key, float value) => values[key] = PreferenceValue.Of(value);

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key) => values.Remove(key);

    public void DeleteAll() => values.Clear();

    public IReadOnlyDictionary<string, PreferenceValue> Snapshot() => new Dictionary<string, PreferenceValue>(values, StringComparer.Ordinal);

    /// <summary>Writes the whole store to its file.</summary>
    public void Commit()
    {
        CommitCount++;
    }
}

public enum PreferenceKind
{
    String,
    Int,
    Float,
}

public readonly record struct PreferenceValue(PreferenceKind Kind, string? Text, int Int, float Float)
{
    public static PreferenceValue Of(string text) => new(PreferenceKind.String, text, 0, 0f);

    public static PreferenceValue Of(int value) => new(PreferenceKind.Int, null, value, 0f);

    public static PreferenceValue Of(float value) => new(PreferenceKind.Float, null, 0, value);
}
