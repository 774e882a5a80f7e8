using Ringfall.Engine.Preferences;
using Ringfall.Game.Core;

namespace Ringfall.Game.PlayerData;

/// <summary>
/// The game's door to the preference store of the world it runs in. Booleans have no kind of their own in the store, so they are kept
/// as the words "true" and "false"; anything else reads back as false. Failures of the store reach the caller.
/// </summary>
public static class PrefStore
{
    private const string TrueText = "true";
    private const string FalseText = "false";

    private static PreferenceStore Store => RunningWorld.World.Preferences;

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static void SetBool(string key, bool value) => SetString(key, value ? TrueText : FalseText);

    public static string GetString(string key, string defaultValue) => Store.GetString(key, defaultValue);

    public static int GetInt(string key, int defaultValue) => Store.GetInt(key, defaultValue);

    /// <summary>Exactly "true" is true: a hand-edited "True" counts as false.</summary>
    public static bool GetBool(string key, bool defaultValue) =>
        string.Equals(GetString(key, defaultValue ? TrueText : FalseText), TrueText, StringComparison.Ordinal);

    /// <summary>Commits the store now, without the pacing of <see cref="PrefsSaver"/>.</summary>
    public static void Flush() => Store.Commit();
}
