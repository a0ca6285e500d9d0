using System.Text.Json;
using Liftshot.Platform;
using Liftshot.Platform.Storage;
using Liftshot.Protocol;

namespace Liftshot.Game.Online;

/// <summary>
/// The name the player chose for the world board ("online/player.json": {"name": "..."}),
/// kept through the data folder like every other file: written atomically, and a damaged one
/// set aside so the name is simply asked for again.
/// </summary>
public sealed class OnlinePlayerFile(SaveFolder folder, Log log)
{
    public const string Name = "online/player.json";

    /// <summary>The stored name, or null when none is stored (or the stored one breaks the rule).</summary>
    public string? Load()
    {
        string? name = null;
        var outcome = folder.Load(Name, text => TryParse(text, out name));
        if (outcome.Describe("Online player", "the name will be asked again", "name is") is { } line)
        {
            log.Write(line);
        }
        return outcome.Kind == LoadKind.Loaded ? name : null;
    }

    public bool Save(string name)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteString("name", name);
            writer.WriteEndObject();
        }
        return folder.Write(Name, System.Text.Encoding.UTF8.GetString(buffer.ToArray()));
    }

    private static bool TryParse(string text, out string? name)
    {
        name = null;
        try
        {
            using var document = JsonDocument.Parse(text);
            var root = document.RootElement;
            if (root.ValueKind == JsonValueKind.Object && root.TryGetProperty("name", out var value)
                && value.ValueKind == JsonValueKind.String && PlayerNameRule.Check(value.GetString()) == null)
            {
                name = value.GetString();
                return true;
            }
            return false;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
