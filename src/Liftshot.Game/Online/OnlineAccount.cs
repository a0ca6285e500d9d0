using Liftshot.Protocol;

namespace Liftshot.Game.Online;

/// <summary>
/// The player's side of the games server, for use off the main thread: the key (made on first
/// use, kept in the data folder), the stored name, and the calls. Nothing here touches game
/// state; the service applies the answers on the main thread.
/// </summary>
public sealed class OnlineAccount : IDisposable
{
    /// <summary>How long any one request may take before it counts as no answer.</summary>
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);

    private readonly HttpClient http;
    private readonly PrivateKeyFile keyFile;
    private readonly OnlinePlayerFile nameFile;
    private readonly Lock gate = new();
    private PlayerIdentity? identity;

    public OnlineAccount(Uri server, PrivateKeyFile keyFile, OnlinePlayerFile nameFile, HttpMessageHandler? handler = null)
    {
        this.keyFile = keyFile;
        this.nameFile = nameFile;
        http = handler == null ? new HttpClient() : new HttpClient(handler, disposeHandler: false);
        http.BaseAddress = WithSlash(server);
        http.Timeout = Timeout;
    }

    public Uri Server => http.BaseAddress!;

    /// <summary>Registers (or confirms, or renames to) <paramref name="name"/>; a name the server took is stored.</summary>
    public async Task<ServerAnswer<PlayerInfo>> SignInAsync(string name, CancellationToken cancel)
    {
        var client = Client();
        if (client == null)
        {
            return ServerAnswer<PlayerInfo>.NoAnswer("no key");
        }
        var answer = await client.SignInAsync(name, cancel);
        if (answer.Ok)
        {
            nameFile.Save(answer.Value!.Name);
        }
        return answer;
    }

    /// <summary>Posts a run, signing in first when this session has not yet.</summary>
    public async Task<ServerAnswer<PostedRun>> PostAsync(string name, byte[] replay, bool signInFirst, CancellationToken cancel)
    {
        if (signInFirst)
        {
            var signedIn = await SignInAsync(name, cancel);
            if (!signedIn.Ok)
            {
                return new ServerAnswer<PostedRun>(signedIn.Status, null, signedIn.Problem, signedIn.Detail);
            }
        }
        var client = Client();
        return client == null ? ServerAnswer<PostedRun>.NoAnswer("no key") : await client.PostRunAsync(name, replay, cancel);
    }

    /// <summary>A ticket for the next ranked run of <paramref name="board"/>.</summary>
    public async Task<ServerAnswer<IssuedTicket>> TicketAsync(string name, string board, CancellationToken cancel)
    {
        var client = Client();
        return client == null ? ServerAnswer<IssuedTicket>.NoAnswer("no key") : await client.TicketAsync(name, board, cancel);
    }

    /// <summary>Reports run <paramref name="runId"/> to the moderators.</summary>
    public async Task<ServerAnswer<ReportTaken>> ReportAsync(string name, long runId, string reason, CancellationToken cancel)
    {
        var client = Client();
        return client == null ? ServerAnswer<ReportTaken>.NoAnswer("no key") : await client.ReportAsync(name, runId, reason, cancel);
    }

    /// <summary>The top ten of a board and, for a player outside them, their row with two either side.</summary>
    public async Task<WorldBoardView> BoardAsync(string mode, string? player, CancellationToken cancel)
    {
        var client = Client();
        if (client == null)
        {
            return WorldBoardView.Offline;
        }
        var top = await client.BoardAsync(mode, 0, 10, cancel);
        if (!top.Ok)
        {
            return new WorldBoardView(WorldBoardStatus.Unreachable, [], [], null, top.Detail);
        }
        // Signed, so the player's own run held for review shows on their row (to them alone).
        var around = player == null ? null : await client.OwnAroundAsync(player, mode, 2, cancel);
        var rank = around?.Value?.Rank;
        var outside = rank is > 10 ? around!.Value!.Rows : [];
        var rows = top.Value!.Rows;
        if (rank is <= 10 && around!.Value!.Rows.FirstOrDefault(r => r.InReview) is { } own)
        {
            rows = WithOwnRow(rows, own);
        }
        return new WorldBoardView(WorldBoardStatus.Ready, rows, outside, rank, null);
    }

    /// <summary>The public top rows with the player's own held row in its place, those below it one place lower.</summary>
    private static IReadOnlyList<WorldRow> WithOwnRow(IReadOnlyList<WorldRow> top, WorldRow own)
    {
        var rows = new List<WorldRow>(top.Count + 1);
        foreach (var row in top)
        {
            rows.Add(row.Rank < own.Rank ? row : row with { Rank = row.Rank + 1 });
        }
        rows.Insert((int)Math.Min(own.Rank - 1, rows.Count), own);
        return rows.Count > 10 ? rows.GetRange(0, 10) : rows;
    }

    /// <summary>The replay of a run on the board, to watch it.</summary>
    public Task<byte[]?> ReplayAsync(long runId, CancellationToken cancel) =>
        Client()?.ReplayAsync(runId, cancel) ?? Task.FromResult<byte[]?>(null);

    /// <summary>A call of the player's own client, once the key is at hand; <paramref name="noKey"/> when there is none.</summary>
    public Task<T> CallAsync<T>(Func<ServerClient, Task<T>> call, T noKey) =>
        Client() is { } client ? call(client) : Task.FromResult(noKey);

    public string? StoredName() => nameFile.Load();

    public void Dispose()
    {
        http.Dispose();
        lock (gate)
        {
            identity?.Dispose();
        }
    }

    /// <summary>The key is read (or made and saved) on first use, on whichever worker gets there first.</summary>
    private ServerClient? Client()
    {
        lock (gate)
        {
            if (identity == null && keyFile.LoadOrCreate() is { } key)
            {
                identity = new PlayerIdentity(key);
            }
            return identity == null ? null : new ServerClient(http, identity);
        }
    }

    private static Uri WithSlash(Uri server) =>
        server.AbsoluteUri.EndsWith('/') ? server : new Uri(server.AbsoluteUri + "/");
}
