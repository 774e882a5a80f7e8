using System.Globalization;
using System.Text.Json;

namespace Ringfall.Engine.Preferences;

/// <summary>
/// The file format of the store: one JSON object whose members are the keys, each holding
/// <c>{"type": "string"|"int"|"float", "value": ...}</c>. Floats that JSON numbers cannot hold
/// (NaN and the infinities) are written as the strings "NaN", "Infinity" and "-Infinity".
/// </summary>
internal static class PreferenceFile
{
    private static readonly JsonWriterOptions WriterOptions = new() { Indented = true, NewLine = "\n" }; // the same bytes on every platform

    public static byte[] Serialize(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        var keys = new List<string>(values.Keys);
        keys.Sort(StringComparer.Ordinal); // a stable order keeps the file readable and comparable
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            foreach (string key in keys)
            {
                writer.WriteStartObject(key);
                WriteValue(writer, values[key]);
                writer.WriteEndObject();
            }

            writer.WriteEndObject();
        }

        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    /// <summary>Reads a whole file's content; on any fault returns false with a short reason and no values.</summary>
    public static bool TryParse(ReadOnlyMemory<byte> content, out Dictionary<string, PreferenceValue> values, out string error)
    {
        values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);

        // An editor may put a byte-order mark before the text; it is not part of the JSON.
        ReadOnlySpan<byte> bom = [0xEF, 0xBB, 0xBF];
        if (content.Span.StartsWith(bom))
        {
            content = content[bom.Length..];
        }

        try
        {
            return TryParseText(content, values, out error);
        }
        catch (JsonException ex)
        {
            values.Clear();
            error = "not valid JSON: " + FirstLine(ex.Message);
            return false;
        }
        catch (InvalidOperationException ex)
        {
            // A key or text that is not valid UTF-8, or an escape naming half of a surrogate pair, parses as
            // JSON but cannot become a string: the reader says so only when the text is taken.
            values.Clear();
            error = "text that is not valid Unicode: " + FirstLine(ex.Message);
            return false;
        }
    }

    private static bool TryParseText(ReadOnlyMemory<byte> content, Dictionary<string, PreferenceValue> values, out string error)
    {
        JsonDocument document = JsonDocument.Parse(content);

        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                error = "the top level is not an object";
                return false;
            }

            foreach (JsonProperty member in document.RootElement.EnumerateObject())
            {
                if (!TryReadValue(member.Value, out PreferenceValue value, out string reason))
                {
                    values.Clear();
                    error = $"key \"{member.Name}\" {reason}";
                    return false;
                }

                values[member.Name] = value;
            }
        }

        error = "";
        return true;
    }

    private static void WriteValue(Utf8JsonWriter writer, PreferenceValue value)
    {
        switch (value.Kind)
        {
            case PreferenceKind.String:
                writer.WriteString("type", "string");
                writer.WriteString("value", value.Text);
                break;
            case PreferenceKind.Int:
                writer.WriteString("type", "int");
                writer.WriteNumber("value", value.Int);
                break;
            default:
                writer.WriteString("type", "float");
                if (float.IsFinite(value.Float))
                {
                    writer.WriteNumber("value", value.Float);
                }
                else
                {
                    writer.WriteString("value", value.Float.ToString(CultureInfo.InvariantCulture));
                }

                break;
        }
    }

    private static bool TryReadValue(JsonElement entry, out PreferenceValue value, out string reason)
    {
        value = default;
        if (entry.ValueKind != JsonValueKind.Object
            || !entry.TryGetProperty("type", out JsonElement type) || type.ValueKind != JsonValueKind.String
            || !entry.TryGetProperty("value", out JsonElement stored))
        {
            reason = "is not an object with a \"type\" text and a \"value\"";
            return false;
        }

        switch (type.GetString())
        {
            case "string" when stored.ValueKind == JsonValueKind.String:
                value = PreferenceValue.Of(stored.GetString()!);
                break;
            case "int" when stored.ValueKind == JsonValueKind.Number && stored.TryGetInt32(out int whole):
                value = PreferenceValue.Of(whole);
                break;
            case "float" when TryReadFloat(stored, out float real):
                value = PreferenceValue.Of(real);
                break;
            case "string" or "int" or "float":
                reason = $"has a value that is not a {type.GetString()}";
                return false;
            default:
                reason = $"has the unknown type \"{type.GetString()}\"";
                return false;
        }

        reason = "";
        return true;
    }

    private static bool TryReadFloat(JsonElement stored, out float real)
    {
        real = 0f;
        if (stored.ValueKind == JsonValueKind.Number)
        {
            double wide = stored.GetDouble();
            real = (float)wide;
            return float.IsFinite(real);
        }

        if (stored.ValueKind == JsonValueKind.String)
        {
            switch (stored.GetString())
            {
                case "NaN":
                    real = float.NaN;
                    return true;
                case "Infinity":
                    real = float.PositiveInfinity;
                    return true;
                case "-Infinity":
                    real = float.NegativeInfinity;
                    return true;
            }
        }

        return false;
    }

    private static string FirstLine(string text)
    {
        int end = text.IndexOfAny(['\r', '\n']);
        return end < 0 ? text : text[..end];
    }
}
