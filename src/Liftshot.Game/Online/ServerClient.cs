/*
 * Turns a player's requests to the games server into HTTP exchanges and the JSON replies into
 * typed answers. A public method builds its request, signs it with the identity's key when it
 * speaks for the player, and awaits SendAsync; that passes the reply's text to Interpret, which
 * applies the reader the method handed in. ReplayAsync goes its own way, because a replay comes
 * back as raw bytes. Calls share only the HTTP client, the key and the clock, and a signed one
 * takes its own time and nonce. The paths are relative, so the HTTP client must have a base
 * address.
 */
using System.Globalization;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using Liftshot.Protocol;

namespace Liftshot.Game.Online;

/// <summary>
/// The games server's protocol from the player's side: sign-in (register or rename), post a
/// run, read the boards, fetch a replay. Every call is asynchronous and never throws for a
/// network fault or a refusal: the answer says what happened.
/// </summary>
public sealed class ServerClient(HttpClient http, PlayerIdentity identity, TimeProvider? clock = null)
{
    /// <summary>
    /// In this initializer the name means the constructor's parameter, which may be null; in the
    /// methods it means this field, which is not.
    /// </summary>
    private readonly TimeProvider clock = clock ?? TimeProvider.System;

    /// <summary>
    /// Registers or renames: the answer's two flags say which happened. Unlike the other signed
    /// calls, this one carries its signature in the JSON body, together with the public key it can
    /// be checked against.
    /// </summary>
    public async Task<ServerAnswer<PlayerInfo>> SignInAsync(string name, CancellationToken cancel)
    {
        var time = clock.GetUtcNow().ToUnixTimeSeconds();
        var nonce = SignedRequest.NewNonce();
        // The signature covers the name, time, nonce and public key, so JsonBody must be given
        // these same values; reading the clock or making a nonce a second time would leave the
        // signature not matching what is sent.
        var signature = SignedRequest.Sign(identity.Key, SignedRequest.ForRegistration(name, time, nonce, identity.PublicKey));
        var body = JsonBody(name, time, nonce, signature);
        using var request = new HttpRequestMessage(HttpMethod.Post, "v1/players") { Content = body };
        // Awaited here rather than returned as a task, since the request and its content are
        // disposed when the method ends and must outlive the sending.
        return await SendAsync(request, ReadPlayer, cancel);
    }

    /// <summary>
    /// The replay bytes are the whole body, and the same array is signed and sent. The player,
    /// time, nonce and signature travel as headers, as AddSignature sets them; Signed does not fit
    /// here because it marks its body as JSON.
    /// </summary>
    public async Task<ServerAnswer<PostedRun>> PostRunAsync(string name, byte[] replay, CancellationToken cancel)
    {
        var time = clock.GetUtcNow().ToUnixTimeSeconds();
        var nonce = SignedRequest.NewNonce();
        var content = new ByteArrayContent(replay);
        content.Headers.ContentType = new MediaTypeHeaderValue("application/octet-stream");
        using var request = new HttpRequestMessage(HttpMethod.Post, "v1/runs") { Content = content };
        request.Headers.Add(SignedRequest.PlayerHeader, name);
        request.Headers.Add(SignedRequest.TimeHeader, time.ToString(CultureInfo.InvariantCulture));
        request.Headers.Add(SignedRequest.NonceHeader, nonce);
        request.Headers.Add(SignedRequest.SignatureHeader, SignedRequest.Sign(identity.Key, SignedRequest.ForRun(name, time, nonce, replay)));
        return await SendAsync(request, ReadRun, cancel);
    }

    /// <summary>Asks for a ticket to play one ranked run of <paramref name="mode"/> (a board's name: "floor").</summary>
    public async Task<ServerAnswer<IssuedTicket>> TicketAsync(string name, string mode, CancellationToken cancel)
    {
        var body = OneField("mode", mode);
        using var request = Signed(HttpMethod.Post, "v1/tickets", name, body, (n, t, c, b) => SignedRequest.ForTicket(n, t, c, b));
        return await SendAsync(request, ReadTicket, cancel);
    }

    /// <summary>
    /// Asks for the day's ranked try of <paramref name="mode"/>. The try is used as the ticket is
    /// issued; asked again the same day, the server refuses (409) and says the day's seed, which
    /// comes back here as a practice: a value without a ticket, on a status that is not a success.
    /// </summary>
    public async Task<ServerAnswer<DailyTicket>> DailyTicketAsync(string name, string mode, CancellationToken cancel)
    {
        // The body is {"mode":"floor","kind":"daily"} for the mode "floor". The path and the
        // signed message are those of TicketAsync, so "kind" alone sets a daily request apart.
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString("mode", mode);
            writer.WriteString("kind", "daily");
            writer.WriteEndObject();
        }
        var body = buffer.ToArray();
        using var request = Signed(HttpMethod.Post, "v1/tickets", name, body, (n, t, c, b) => SignedRequest.ForTicket(n, t, c, b));
        // ReadDaily runs on a success and ReadPractice on a refusal, so a caller must look at the
        // ticket inside the value, not just for a value, before treating the run as ranked.
        return await SendAsync(request, ReadDaily, cancel, ReadPractice);
    }

    /// <summary>A page of <paramref name="day"/>'s board of the daily challenge (today's when null).</summary>
    public async Task<ServerAnswer<DailyBoard>> DailyBoardAsync(string mode, string? day, int offset, int limit, CancellationToken cancel)
    {
        // With mode "floor", offset 0, limit 10 and no day this asks for
        // v1/daily/floor?offset=0&limit=10. Offset and limit are sent as given, with no range
        // check here.
        using var request = new HttpRequestMessage(HttpMethod.Get, "v1/daily/" + Uri.EscapeDataString(mode) + "?offset=" + offset.ToString(CultureInfo.InvariantCulture)
            + "&limit=" + limit.ToString(CultureInfo.InvariantCulture) + (day == null ? string.Empty : "&day=" + Uri.EscapeDataString(day)));
        return await SendAsync(request, ReadDailyBoard, cancel);
    }

    /// <summary>The player's place on today's board of the daily challenge, with <paramref name="span"/> rows either side.</summary>
    public async Task<ServerAnswer<DailyBoard>> DailyAroundAsync(string mode, string player, int span, CancellationToken cancel)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get,
            "v1/daily/" + Uri.EscapeDataString(mode) + "/around/" + Uri.EscapeDataString(player) + "?span=" + span.ToString(CultureInfo.InvariantCulture));
        return await SendAsync(request, ReadDailyBoard, cancel);
    }

    /// <summary>Reports run <paramref name="runId"/> to the moderators with a short <paramref name="reason"/>.</summary>
    public async Task<ServerAnswer<ReportTaken>> ReportAsync(string name, long runId, string reason, CancellationToken cancel)
    {
        var body = OneField("reason", reason);
        using var request = Signed(HttpMethod.Post, "v1/runs/" + runId.ToString(CultureInfo.InvariantCulture) + "/reports", name, body, (n, t, c, b) => SignedRequest.ForReport(n, t, c, b));
        // The reply's fields are not used, but Interpret still parses it first: a success with an
        // empty body would come back as "unreadable", not as a report taken.
        return await SendAsync(request, _ => new ReportTaken(runId), cancel);
    }

    /// <summary>The player's own place, signed: a run of theirs held for review shows on their row, marked.</summary>
    public async Task<ServerAnswer<WorldBoard>> OwnAroundAsync(string player, string mode, int span, CancellationToken cancel)
    {
        // Built once, because the signature covers this exact text, escapes and query included.
        // The signed form has a leading slash, while the request's form has none and is resolved
        // against the base address.
        var path = "v1/leaderboards/" + Uri.EscapeDataString(mode) + "/around/" + Uri.EscapeDataString(player) + "?span=" + span.ToString(CultureInfo.InvariantCulture);
        var time = clock.GetUtcNow().ToUnixTimeSeconds();
        var nonce = SignedRequest.NewNonce();
        using var request = new HttpRequestMessage(HttpMethod.Get, path);
        AddSignature(request, player, time, nonce, SignedRequest.Sign(identity.Key, SignedRequest.ForOwnView(player, time, nonce, "/" + path)));
        return await SendAsync(request, ReadBoard, cancel);
    }

    /// <summary>
    /// One page of a mode's board, unsigned, so it can be read before any sign-in.
    /// </summary>
    public async Task<ServerAnswer<WorldBoard>> BoardAsync(string mode, int offset, int limit, CancellationToken cancel)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get,
            "v1/leaderboards/" + Uri.EscapeDataString(mode) + "?offset=" + offset.ToString(CultureInfo.InvariantCulture) + "&limit=" + limit.ToString(CultureInfo.InvariantCulture));
        return await SendAsync(request, ReadBoard, cancel);
    }

    /// <summary>
    /// The unsigned counterpart of OwnAroundAsync. The player's name is escaped as one path
    /// segment: "a/b" becomes "a%2Fb" and does not split the path.
    /// </summary>
    public async Task<ServerAnswer<WorldBoard>> AroundAsync(string mode, string player, int span, CancellationToken cancel)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get,
            "v1/leaderboards/" + Uri.EscapeDataString(mode) + "/around/" + Uri.EscapeDataString(player) + "?span=" + span.ToString(CultureInfo.InvariantCulture));
        return await SendAsync(request, ReadBoard, cancel);
    }

    /// <summary>The stored replay of run <paramref name="id"/>; null when there is none or no answer came.</summary>
    public async Task<byte[]?> ReplayAsync(long id, CancellationToken cancel)
    {
        try
        {
            using var response = await http.GetAsync("v1/runs/" + id.ToString(CultureInfo.InvariantCulture) + "/replay", cancel);
            // A refusal gives null just as a lost connection or a timeout does below, so the
            // caller cannot tell them apart.
            return response.IsSuccessStatusCode ? await response.Content.ReadAsByteArrayAsync(cancel) : null;
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException)
        {
            return null;
        }
    }

    /// <summary>A JSON object of one text field, as its bytes.</summary>
    private static byte[] OneField(string name, string value)
    {
        using var buffer = new MemoryStream();
        // The writer is disposed before the buffer is read: it holds its output back until
        // flushed, and ToArray would otherwise miss it.
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString(name, value);
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>
    /// Builds a JSON request signed over the very bytes it sends. The message function decides what
    /// is signed for this kind of request, and gets the same name, time, nonce and body that go
    /// out. The caller owns the request and disposes it.
    /// </summary>
    private HttpRequestMessage Signed(HttpMethod method, string path, string name, byte[] body, Func<string, long, string, byte[], byte[]> message)
    {
        var time = clock.GetUtcNow().ToUnixTimeSeconds();
        var nonce = SignedRequest.NewNonce();
        var request = new HttpRequestMessage(method, path) { Content = new ByteArrayContent(body) };
        request.Content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        AddSignature(request, name, time, nonce, SignedRequest.Sign(identity.Key, message(name, time, nonce, body)));
        return request;
    }

    /// <summary>
    /// The time and nonce must be the ones the signature was made over; they are only written out
    /// here, the time as plain digits whatever the computer's culture.
    /// </summary>
    private static void AddSignature(HttpRequestMessage request, string name, long time, string nonce, string signature)
    {
        request.Headers.Add(SignedRequest.PlayerHeader, name);
        request.Headers.Add(SignedRequest.TimeHeader, time.ToString(CultureInfo.InvariantCulture));
        request.Headers.Add(SignedRequest.NonceHeader, nonce);
        request.Headers.Add(SignedRequest.SignatureHeader, signature);
    }

    /// <summary>
    /// Sends the request and reads the reply to its end before interpreting it. T is a class so
    /// that null can stand for "no value". The request stays the caller's to dispose.
    /// </summary>
    private async Task<ServerAnswer<T>> SendAsync<T>(HttpRequestMessage request, Func<JsonElement, T> read, CancellationToken cancel, Func<JsonElement, T?>? refused = null)
        where T : class
    {
        try
        {
            using var response = await http.SendAsync(request, cancel);
            var text = await response.Content.ReadAsStringAsync(cancel);
            return Interpret((int)response.StatusCode, text, read, refused);
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or IOException)
        {
            // A cancelled token and the HTTP client's own time limit both arrive as
            // OperationCanceledException, so both are told as "timed out".
            return ServerAnswer<T>.NoAnswer(e is OperationCanceledException ? "timed out" : "no connection");
        }
    }

    /// <summary>A body that is not the JSON expected counts as no answer, never as an exception; a refusal may still carry a value (<paramref name="refused"/>).</summary>
    private static ServerAnswer<T> Interpret<T>(int status, string text, Func<JsonElement, T> read, Func<JsonElement, T?>? refused)
        where T : class
    {
        try
        {
            // The document is disposed on return, so a reader must copy out what it needs and not
            // keep a JsonElement.
            using var document = JsonDocument.Parse(text);
            var root = document.RootElement;
            if (status is >= 200 and < 300)
            {
                return new ServerAnswer<T>(status, read(root), null, null);
            }
            var type = String(root, "type");
            // The problem is the last segment of "type": "errors/name-taken" gives "name-taken",
            // and a type without a slash is kept whole, as LastIndexOf gives -1 and the cut starts
            // at 0. A missing type gives null.
            return new ServerAnswer<T>(status, refused?.Invoke(root), type?[(type.LastIndexOf('/') + 1)..], String(root, "detail"));
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException or FormatException)
        {
            // The status is kept, so a 502 with an HTML page still reads as a server failure to a
            // caller that decides by status whether to try again.
            return new ServerAnswer<T>(status, null, "unreadable", "The server's answer could not be read.");
        }
    }

    /// <summary>
    /// The registration's body. The signature is over the values, not over this JSON text, so the
    /// order of the fields does not affect it.
    /// </summary>
    private StringContent JsonBody(string name, long time, string nonce, string signature)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString("name", name);
            writer.WriteString("publicKey", Convert.ToBase64String(identity.PublicKey));
            writer.WriteNumber("time", time);
            writer.WriteString("nonce", nonce);
            writer.WriteString("signature", signature);
            writer.WriteEndObject();
        }
        return new StringContent(Encoding.UTF8.GetString(buffer.ToArray()), Encoding.UTF8, "application/json");
    }

    /// <summary>
    /// Like the readers below, it throws when a required field is missing or of the wrong kind;
    /// Interpret turns that into "unreadable".
    /// </summary>
    private static PlayerInfo ReadPlayer(JsonElement root) =>
        new(root.GetProperty("name").GetString()!, root.GetProperty("created").GetBoolean(), root.GetProperty("renamed").GetBoolean());

    /// <summary>
    /// The rank may be absent and is then null. A run counts as held only when "standing" is
    /// exactly "held"; a missing or other standing means it is not.
    /// </summary>
    private static PostedRun ReadRun(JsonElement root) =>
        new(root.GetProperty("id").GetInt64(), root.GetProperty("mode").GetString()!, root.GetProperty("score").GetInt64(),
            root.GetProperty("floor").GetInt32(), OptionalLong(root, "rank"), root.GetProperty("stored").GetBoolean(), String(root, "standing") == "held");

    /// <summary>
    /// The ticket's fields lie beside the day's in the same object, so ReadTicket reads the same
    /// root, and its fields are required too.
    /// </summary>
    private static DailyTicket ReadDaily(JsonElement root) =>
        new(ReadTicket(root), root.GetProperty("day").GetString()!, root.GetProperty("mode").GetString()!, root.GetProperty("seed").GetInt32(),
            root.GetProperty("nextDayAt").GetInt64());

    private static DailyBoard ReadDailyBoard(JsonElement root) =>
        new(root.GetProperty("mode").GetString()!, root.GetProperty("day").GetString()!, root.GetProperty("nextDayAt").GetInt64(),
            root.GetProperty("closed").GetBoolean(), root.GetProperty("total").GetInt64(), OptionalLong(root, "rank"), Rows(root));

    /// <summary>The day's try was used: the refusal says the day's seed, to practise unranked.</summary>
    private static DailyTicket? ReadPractice(JsonElement root) =>
        String(root, "type")?.EndsWith("/daily-used", StringComparison.Ordinal) == true
            ? new(null, root.GetProperty("day").GetString()!, root.GetProperty("mode").GetString()!, root.GetProperty("seed").GetInt32(), root.GetProperty("nextDayAt").GetInt64())
            : null;

    /// <summary>
    /// The seed must fit 32 bits: 3000000000 is above 2147483647, so GetInt32 throws and the whole
    /// answer becomes unreadable.
    /// </summary>
    private static IssuedTicket ReadTicket(JsonElement root) =>
        new(root.GetProperty("ticket").GetString()!, root.GetProperty("mode").GetString()!, root.GetProperty("seed").GetInt32(),
            root.GetProperty("issuedAt").GetInt64(), root.GetProperty("expiresAt").GetInt64());

    private static WorldBoard ReadBoard(JsonElement root) =>
        new(root.GetProperty("mode").GetString()!, root.GetProperty("total").GetInt64(), OptionalLong(root, "rank"), Rows(root));

    /// <summary>
    /// Fills a list at once, since rows read lazily would be reached after the document is
    /// disposed. "rows" must be there, though it may be empty, and one bad row fails the whole
    /// board; only "inReview" may be left out, which reads as false.
    /// </summary>
    private static List<WorldRow> Rows(JsonElement root)
    {
        var rows = new List<WorldRow>();
        foreach (var row in root.GetProperty("rows").EnumerateArray())
        {
            rows.Add(new WorldRow(row.GetProperty("rank").GetInt64(), row.GetProperty("player").GetString()!, row.GetProperty("score").GetInt64(),
                row.GetProperty("floor").GetInt32(), row.GetProperty("runId").GetInt64(),
                row.TryGetProperty("inReview", out var review) && review.ValueKind == JsonValueKind.True));
        }
        return rows;
    }

    /// <summary>
    /// Null when the field is missing or not a number, such as a JSON null; a number that is not a
    /// whole 64-bit one, like 1.5, still throws.
    /// </summary>
    private static long? OptionalLong(JsonElement root, string name) =>
        root.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.Number ? value.GetInt64() : null;

    /// <summary>
    /// Checks that the root is an object first, because TryGetProperty throws on anything else and
    /// a refusal's body may be any JSON.
    /// </summary>
    private static string? String(JsonElement root, string name) =>
        root.ValueKind == JsonValueKind.Object && root.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;
}
