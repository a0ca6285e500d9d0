using System.Text;
using System.Text.Json;
using Liftshot.Platform;
using Liftshot.Platform.Storage;

namespace Liftshot.Game.Online;

/// <summary>One ticketed run not yet taken by the world board: its ticket's id and end (Unix ms, the server's clock) and its replay file.</summary>
public sealed record PendingRun(string TicketId, long ExpiresAtMs, byte[] Replay);

/// <summary>
/// Ticketed runs waiting to reach the world board ("online/pending.json"), kept through the data
/// folder like every stored file, so a run whose post failed (no server, a dropped connection,
/// the game closed mid-way) is sent again at the next start and when the board is opened, until
/// its ticket ends. Main thread only. A damaged file is set aside and the list starts anew.
/// </summary>
public sealed class PendingRuns
{
    public const string Name = "online/pending.json";

    /// <summary>The most runs kept waiting; past it the oldest gives way.</summary>
    public const int Most = 32;

    /// <summary>How long past its ticket's end a run is still tried once (this computer's clock may run behind the server's).</summary>
    public static readonly TimeSpan Grace = TimeSpan.FromHours(1);

    private readonly SaveFolder? folder;
    private readonly Func<DateTimeOffset> clock;
    private readonly List<PendingRun> runs = [];

    /// <summary>Kept in <paramref name="folder"/>; null keeps them for this session only.</summary>
    public PendingRuns(SaveFolder? folder, Log log, Func<DateTimeOffset>? clock = null)
    {
        this.folder = folder;
        this.clock = clock ?? (() => DateTimeOffset.UtcNow);
        if (folder != null)
        {
            var outcome = folder.Load(Name, Parse);
            if (outcome.Describe("Runs waiting for the world board", "the list starts anew", "file is") is { } line)
            {
                log.Write(line);
            }
        }
    }

    public IReadOnlyList<PendingRun> All => runs;

    public bool Contains(string ticketId) => runs.Exists(r => r.TicketId == ticketId);

    public void Add(PendingRun run)
    {
        runs.RemoveAll(r => r.TicketId == run.TicketId);
        runs.Add(run);
        if (runs.Count > Most)
        {
            runs.RemoveAt(0);
        }
        Save();
    }

    public void Remove(string ticketId)
    {
        if (runs.RemoveAll(r => r.TicketId == ticketId) > 0)
        {
            Save();
        }
    }

    /// <summary>Drops the runs whose tickets ended (with the grace) and says which are still worth sending.</summary>
    public IReadOnlyList<PendingRun> Sendable()
    {
        var now = clock().ToUnixTimeMilliseconds();
        if (runs.RemoveAll(r => r.ExpiresAtMs + (long)Grace.TotalMilliseconds < now) > 0)
        {
            Save();
        }
        return runs.ToArray();
    }

    private void Save()
    {
        if (folder == null)
        {
            return;
        }
        var snapshot = runs.ToArray();
        folder.Write(Name, () => Render(snapshot));
    }

    private static byte[] Render(PendingRun[] snapshot)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteStartArray("runs");
            foreach (var run in snapshot)
            {
                writer.WriteStartObject();
                writer.WriteString("ticket", run.TicketId);
                writer.WriteNumber("expiresAt", run.ExpiresAtMs);
                writer.WriteBase64String("replay", run.Replay);
                writer.WriteEndObject();
            }
            writer.WriteEndArray();
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    private bool Parse(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(Encoding.UTF8.GetBytes(text));
            if (!document.RootElement.TryGetProperty("runs", out var list) || list.ValueKind != JsonValueKind.Array)
            {
                return false;
            }
            foreach (var run in list.EnumerateArray())
            {
                runs.Add(new PendingRun(run.GetProperty("ticket").GetString()!, run.GetProperty("expiresAt").GetInt64(), run.GetProperty("replay").GetBytesFromBase64()));
            }
            if (runs.TrueForAll(r => Replays.RunTicket.IsWellFormedId(r.TicketId)))
            {
                return true;
            }
            runs.Clear();
            return false;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException or FormatException)
        {
            runs.Clear();
            return false;
        }
    }
}
