using Raylib_cs;

namespace Ringfall.Desktop.Input;

/// <summary>Keys by the names the settings store ("P", "Left", "Space"): raylib's own key names.</summary>
internal static class KeyNames
{
    private static readonly Dictionary<KeyboardKey, string> Names = Enum.GetValues<KeyboardKey>().Distinct().ToDictionary(static k => k, static k => k.ToString());

    public static string NameOf(KeyboardKey key) => Names.TryGetValue(key, out string? name) ? name : key.ToString();

    public static bool TryParse(string? name, out KeyboardKey key) =>
        Enum.TryParse(name, ignoreCase: true, out key) && key != KeyboardKey.Null && Enum.IsDefined(key);

    /// <summary>
    /// The key's own name for a name in any case ("p" gives "P"), or null for a name that is no key. Only a plain
    /// word is a name: the key list would also take "65" for A and "A, B" for C.
    /// </summary>
    public static string? ProperName(string name) =>
        name.Length > 0 && char.IsAsciiLetter(name[0]) && name.All(char.IsAsciiLetterOrDigit) && TryParse(name, out KeyboardKey key) ? NameOf(key) : null;

    /// <summary>Whether the key with this name is held; an unknown name is never held.</summary>
    public static bool IsDown(string? name) => TryParse(name, out KeyboardKey key) && Raylib.IsKeyDown(key);

    public static bool IsArrow(string? name) =>
        TryParse(name, out KeyboardKey key) && key is KeyboardKey.Left or KeyboardKey.Right or KeyboardKey.Up or KeyboardKey.Down;
}
