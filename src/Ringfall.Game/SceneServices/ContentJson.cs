using System.Globalization;
using System.Text.Json;
using Ringfall.Engine.Maths;

namespace Ringfall.Game.SceneServices;

/// <summary>
/// Reading the game's JSON content files with one-line errors that name the file and the entry, so a typo in
/// content stops the start with a message a content author can act on instead of a stack trace.
/// </summary>
internal static class ContentJson
{
    private static readonly JsonDocumentOptions Options = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    public static JsonDocument Parse(string? text, string file)
    {
        if (text is null)
        {
            throw new ContentException(file + ": the file is missing.");
        }

        try
        {
            return JsonDocument.Parse(text, Options);
        }
        catch (JsonException e)
        {
            long line = (e.LineNumber ?? 0) + 1;
            throw new ContentException($"{file}: not valid JSON near line {line.ToString(CultureInfo.InvariantCulture)}.", e);
        }
    }

    /// <summary>The array held by <paramref name="property"/> of the top-level object.</summary>
    public static JsonElement.ArrayEnumerator Array(JsonDocument document, string property, string file)
    {
        JsonElement root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object
            || !root.TryGetProperty(property, out JsonElement list)
            || list.ValueKind != JsonValueKind.Array)
        {
            throw new ContentException($"{file}: expected an object with an array \"{property}\".");
        }

        return list.EnumerateArray();
    }

    public static string? OptionalString(JsonElement entry, string property, string file, string where)
    {
        if (!entry.TryGetProperty(property, out JsonElement value) || value.ValueKind == JsonValueKind.Null)
        {
            return null;
        }

        return value.ValueKind == JsonValueKind.String
            ? value.GetString()
            : throw new ContentException($"{file}: {where}: \"{property}\" must be a text.");
    }

    public static string RequiredString(JsonElement entry, string property, string file, string where)
    {
        string? text = OptionalString(entry, property, file, where);
        return string.IsNullOrEmpty(text)
            ? throw new ContentException($"{file}: {where}: \"{property}\" is missing.")
            : text;
    }

    public static int Int(JsonElement entry, string property, int defaultValue, string file, string where)
    {
        if (!entry.TryGetProperty(property, out JsonElement value))
        {
            return defaultValue;
        }

        return value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int number)
            ? number
            : throw new ContentException($"{file}: {where}: \"{property}\" must be a whole number.");
    }

    /// <summary>A color written as [r, g, b] or [r, g, b, a], floats from 0 to 1.</summary>
    public static Rgba Color(JsonElement entry, string property, Rgba defaultValue, string file, string where)
    {
        if (!entry.TryGetProperty(property, out JsonElement value))
        {
            return defaultValue;
        }

        Span<float> channels = stackalloc float[4];
        channels[3] = 1f;
        int count = 0;
        bool valid = value.ValueKind == JsonValueKind.Array && value.GetArrayLength() is 3 or 4;
        if (valid)
        {
            foreach (JsonElement channel in value.EnumerateArray())
            {
                valid &= channel.ValueKind == JsonValueKind.Number && channel.TryGetSingle(out channels[count]);
                valid &= channels[count] is >= 0f and <= 1f;
                count++;
            }
        }

        return valid
            ? new Rgba(channels[0], channels[1], channels[2], channels[3])
            : throw new ContentException($"{file}: {where}: \"{property}\" must be [r, g, b] or [r, g, b, a] with values from 0 to 1.");
    }

    /// <summary>How an entry is named in errors: its position and, when it has one, its name.</summary>
    public static string Describe(string kind, int index, string? name) =>
        name is null
            ? $"{kind} {index.ToString(CultureInfo.InvariantCulture)}"
            : $"{kind} {index.ToString(CultureInfo.InvariantCulture)} (\"{name}\")";
}
