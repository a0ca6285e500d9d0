using System.Text.Json;

namespace Liftshot.Platform.Storage;

/// <summary>
/// The on-disk form of the preferences: one JSON object whose values are JSON integers or
/// JSON strings, so the two kinds stay apart and a person can read and edit the file.
/// </summary>
internal static class PreferencesFile
{
    private static readonly JsonWriterOptions Indented = new() { Indented = true };

    /// <summary>Fills <paramref name="into"/> from the file's text; false when the text is not such an object.</summary>
    public static bool TryParse(string json, Dictionary<string, PreferenceValue> into)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            return TryRead(document.RootElement, into);
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>The file's bytes (UTF-8, no byte-order mark), as written to disk.</summary>
    public static byte[] FormatBytes(IEnumerable<KeyValuePair<string, PreferenceValue>> values)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, Indented))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values)
            {
                WriteValue(writer, key, value);
            }
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    private static bool TryRead(JsonElement root, Dictionary<string, PreferenceValue> into)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            return false;
        }
        foreach (var property in root.EnumerateObject())
        {
            if (!TryReadValue(property.Value, out var value))
            {
                return false;
            }
            into[property.Name] = value;
        }
        return true;
    }

    /// <summary>Only what <see cref="Format"/> writes is accepted; anything else marks the file as damaged.</summary>
    private static bool TryReadValue(JsonElement element, out PreferenceValue value)
    {
        value = default;
        if (element.ValueKind == JsonValueKind.String)
        {
            value = PreferenceValue.Of(element.GetString() ?? string.Empty);
            return true;
        }
        if (element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out var number))
        {
            value = PreferenceValue.Of(number);
            return true;
        }
        return false;
    }

    private static void WriteValue(Utf8JsonWriter writer, string key, PreferenceValue value)
    {
        if (value.IsText)
        {
            writer.WriteString(key, value.Text);
        }
        else
        {
            writer.WriteNumber(key, value.Number);
        }
    }
}
