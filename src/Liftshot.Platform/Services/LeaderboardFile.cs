using System.Globalization;
using System.Text.Json;

namespace Liftshot.Platform.Services;

/// <summary>
/// The on-disk form of the local leaderboards: one JSON object with an array per leaderboard
/// identifier, each entry a score and an ISO local date-time ("2024-05-01T21:30:00").
/// </summary>
internal static class LeaderboardFile
{
    private const string DateFormat = "yyyy-MM-dd'T'HH:mm:ss";
    private static readonly JsonWriterOptions Indented = new() { Indented = true };

    /// <summary>Fills <paramref name="into"/> from the file's text, re-ranked by the table's rule; false when the text is damaged.</summary>
    public static bool TryParse(string json, Dictionary<string, LeaderboardEntry[]> into)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            return TryReadBoards(document.RootElement, into);
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>The file's bytes (UTF-8, no byte-order mark), as written to disk.</summary>
    public static byte[] FormatBytes(IReadOnlyDictionary<string, LeaderboardEntry[]> boards)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, Indented))
        {
            writer.WriteStartObject();
            foreach (var (id, entries) in boards)
            {
                WriteBoard(writer, id, entries);
            }
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    private static bool TryReadBoards(JsonElement root, Dictionary<string, LeaderboardEntry[]> into)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            return false;
        }
        foreach (var board in root.EnumerateObject())
        {
            if (!TryReadBoard(board.Value, out var entries))
            {
                return false;
            }
            into[board.Name] = entries;
        }
        return true;
    }

    /// <summary>Entries go through the table's insert, so a hand-edited file still reads as the best ten in order.</summary>
    private static bool TryReadBoard(JsonElement array, out LeaderboardEntry[] entries)
    {
        entries = [];
        if (array.ValueKind != JsonValueKind.Array)
        {
            return false;
        }
        foreach (var item in array.EnumerateArray())
        {
            if (!TryReadEntry(item, out var entry))
            {
                return false;
            }
            entries = LeaderboardTable.Insert(entries, entry);
        }
        return true;
    }

    private static bool TryReadEntry(JsonElement item, out LeaderboardEntry entry)
    {
        entry = default;
        if (item.ValueKind != JsonValueKind.Object
            || !item.TryGetProperty("score", out var score) || score.ValueKind != JsonValueKind.Number
            || !score.TryGetInt64(out var points)
            || !item.TryGetProperty("date", out var date) || date.ValueKind != JsonValueKind.String
            || !DateTime.TryParseExact(date.GetString(), DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var when))
        {
            return false;
        }
        entry = new LeaderboardEntry(points, when);
        return true;
    }

    private static void WriteBoard(Utf8JsonWriter writer, string id, LeaderboardEntry[] entries)
    {
        writer.WriteStartArray(id);
        foreach (var entry in entries)
        {
            writer.WriteStartObject();
            writer.WriteNumber("score", entry.Score);
            writer.WriteString("date", entry.Date.ToString(DateFormat, CultureInfo.InvariantCulture));
            writer.WriteEndObject();
        }
        writer.WriteEndArray();
    }
}
