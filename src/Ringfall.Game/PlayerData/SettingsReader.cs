using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;

namespace Ringfall.Game.PlayerData;

/// <summary>
/// Reads the settings file's text the way the save is read: a value of the wrong kind, out of range, or a key
/// binding the game cannot use is one warning naming it and falls back on its own, and everything else in the file
/// is kept. Only a file that is not a JSON object at all is damaged as a whole.
/// </summary>
internal static class SettingsReader
{
    private const int SmallestWindowSide = 64;
    private const int LargestWindowSide = 16384;

    private static readonly JsonDocumentOptions TextOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    // The members that are numbers with a range, by name: the least, the most.
    private static readonly Dictionary<string, (float Least, float Most)> Ranges = new(StringComparer.Ordinal)
    {
        [nameof(GameSettings.MusicVolume)] = (0f, 1f),
        [nameof(GameSettings.EffectsVolume)] = (0f, 1f),
        [nameof(GameSettings.DragSensitivity)] = (GameSettings.MinScale, GameSettings.MaxScale),
        [nameof(GameSettings.KeyTurnSpeed)] = (GameSettings.MinScale, GameSettings.MaxScale),
    };

    /// <summary>The settings in <paramref name="text"/>, or null with the reason when it is not a settings file at all.</summary>
    /// <param name="keyName">The key's proper name ("p" gives "P"), or null for a name that is no key.</param>
    public static GameSettings? Read(string text, Func<string, string?> keyName, Action<string> warn, out string damage)
    {
        damage = "";
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(text, documentOptions: TextOptions);
        }
        catch (JsonException e)
        {
            damage = "not valid JSON: " + FirstLine(e.Message);
            return null;
        }

        if (root is not JsonObject members)
        {
            damage = "the top level is not an object";
            return null;
        }

        try
        {
            LeaveOutMisfits(members, SettingsJson.Default.GameSettings, "", warn);
            GameSettings settings = members.Deserialize(SettingsJson.Default.GameSettings) ?? new GameSettings();
            MendWindow(settings, warn);
            MendTextScale(settings, warn);
            MendKeys(settings.Keys, keyName, warn);
            return settings;
        }
        catch (JsonException e)
        {
            damage = FirstLine(e.Message);
        }
        catch (ArgumentException)
        {
            // The members are gathered only when first read: one named twice is found here.
            damage = "a member named twice";
        }
        catch (InvalidOperationException e)
        {
            // A text holding half of a surrogate pair parses as JSON but cannot become a string.
            damage = "text that is not valid Unicode: " + FirstLine(e.Message);
        }

        return null;
    }

    /// <summary>Drops members of the wrong kind and names nothing the game keeps; brings ranged numbers into range.</summary>
    private static void LeaveOutMisfits(JsonObject members, JsonTypeInfo info, string prefix, Action<string> warn)
    {
        foreach ((string name, JsonNode? value) in members.ToArray())
        {
            string path = prefix + name;
            JsonPropertyInfo? property = info.Properties.FirstOrDefault(p => p.Name == name);
            if (property is null)
            {
                warn($"Settings: settings.json has no setting named {path}; it is left out.");
                members.Remove(name);
            }
            else if (Misfit(value, property.PropertyType, path) is { } wanted)
            {
                warn(value is null
                    ? $"Settings: {path} in settings.json is null; using the default."
                    : $"Settings: {path} in settings.json is not {wanted} ({Shown(value)}); using the default.");
                members.Remove(name);
            }
            else if (value is JsonObject inner)
            {
                LeaveOutMisfits(inner, SettingsJson.Default.GetTypeInfo(property.PropertyType)!, path + ".", warn);
            }
            else if (prefix.Length == 0 && Ranges.TryGetValue(name, out (float Least, float Most) range))
            {
                double number = value!.GetValue<double>();
                if (number < range.Least || number > range.Most)
                {
                    float mended = (float)Math.Clamp(number, range.Least, range.Most);
                    warn($"Settings: {path} in settings.json is {Shown(value)}, outside {Text(range.Least)} to {Text(range.Most)}; using {Text(mended)}.");
                    members[name] = JsonValue.Create(mended);
                }
            }
        }
    }

    /// <summary>What the member should have been ("a number"), or null when it fits.</summary>
    private static string? Misfit(JsonNode? value, Type type, string path)
    {
        if (value is null)
        {
            return path == nameof(GameSettings.Window) ? null : "null";
        }

        JsonValueKind kind = value.GetValueKind();
        if (type == typeof(float) || type == typeof(double))
        {
            return kind == JsonValueKind.Number ? null : "a number";
        }

        if (type == typeof(int))
        {
            return kind == JsonValueKind.Number && value.AsValue().TryGetValue(out int _) ? null : "a whole number";
        }

        if (type == typeof(bool))
        {
            return kind is JsonValueKind.True or JsonValueKind.False ? null : "true or false";
        }

        if (type == typeof(string))
        {
            return kind == JsonValueKind.String ? null : "a text";
        }

        return kind == JsonValueKind.Object ? null : "an object";
    }

    /// <summary>A text size the settings do not offer becomes the nearest one they do.</summary>
    private static void MendTextScale(GameSettings settings, Action<string> warn)
    {
        float nearest = GameSettings.NearestTextScale(settings.TextScale);
        if (nearest != settings.TextScale)
        {
            warn($"Settings: TextScale in settings.json is {Text(settings.TextScale)}, not one of {string.Join(", ", GameSettings.TextScales.Select(Text))}; using {Text(nearest)}.");
            settings.TextScale = nearest;
        }
    }

    private static void MendWindow(GameSettings settings, Action<string> warn)
    {
        if (settings.Window is { } window && (OutOfRange(window.Width) || OutOfRange(window.Height)))
        {
            warn($"Settings: Window in settings.json is {Text(window.Width)}x{Text(window.Height)}, outside {Text(SmallestWindowSide)} to {Text(LargestWindowSide)} pixels a side; the window opens at its default size.");
            settings.Window = null;
        }

        static bool OutOfRange(int side) => side is < SmallestWindowSide or > LargestWindowSide;
    }

    /// <summary>
    /// Each binding must name a key the game can give that command; then no key may run two commands: of two
    /// that share one, the one that is not on its own default key (the later one, when neither is) gives way.
    /// </summary>
    private static void MendKeys(KeyBindings keys, Func<string, string?> keyName, Action<string> warn)
    {
        foreach (KeyAction action in KeyBindings.Actions)
        {
            string raw = keys.KeyFor(action);
            string? name = raw.Trim().Length == 0 || IsNumber(raw) ? null : keyName(raw.Trim());
            string? problem = raw.Trim().Length == 0 ? "is empty"
                : IsNumber(raw) ? $"is a number ({Quoted(raw)}), not a key name"
                : name is null ? $"names no key ({Quoted(raw)})"
                : KeyRules.WhyRefused(action, name) is { } why ? $"is {name}, which the game keeps ({why})"
                : null;
            if (problem is null)
            {
                keys.Bind(action, name!);
                continue;
            }

            string fallback = KeyBindings.DefaultFor(action);
            warn($"Settings: Keys.{action} in settings.json {problem}; using {fallback}.");
            keys.Bind(action, fallback);
        }

        for (KeyAction? giving = Clash(keys, out KeyAction keeper); giving is { } yielding; giving = Clash(keys, out keeper))
        {
            string fallback = KeyBindings.DefaultFor(yielding);
            warn($"Settings: Keys.{yielding} in settings.json is {keys.KeyFor(yielding)}, the {KeyBindings.TitleOf(keeper)} key too; using {fallback}.");
            keys.Bind(yielding, fallback);
        }
    }

    /// <summary>The command that must give way in the first clash found, with the one that keeps the key.</summary>
    private static KeyAction? Clash(KeyBindings keys, out KeyAction keeper)
    {
        foreach (KeyAction first in KeyBindings.Actions)
        {
            if (keys.HolderOf(keys.KeyFor(first), first) is { } second && second > first)
            {
                bool secondOnDefault = keys.KeyFor(second) == KeyBindings.DefaultFor(second);
                keeper = secondOnDefault ? second : first;
                return keeper == first ? second : first;
            }
        }

        keeper = default;
        return null;
    }

    private static bool IsNumber(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out _);

    /// <summary>The text in quotes, with control characters written as escapes so the log line stays one line.</summary>
    private static string Quoted(string text)
    {
        var quoted = new StringBuilder(text.Length + 2).Append('"');
        foreach (char c in text)
        {
            if (char.IsControl(c))
            {
                quoted.Append(CultureInfo.InvariantCulture, $"\\u{(int)c:X4}");
            }
            else
            {
                quoted.Append(c);
            }
        }

        return quoted.Append('"').ToString();
    }

    private static string Shown(JsonNode? value) => value is null ? "null" : value.ToJsonString();

    private static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string FirstLine(string text)
    {
        int end = text.IndexOfAny(['\r', '\n']);
        return end < 0 ? text : text[..end];
    }
}
