namespace Liftshot.Game.Online;

/// <summary>
/// How the online service's requests reach the games server. In the game they go over the
/// network and do their work off the main thread, so no frame waits for a disk or a socket. A
/// test gives its own handler and has each request run at once on the thread that made it: the
/// answer is then waiting at the next pump, the same frame on every machine however loaded.
/// </summary>
public sealed class ServerConnection
{
    private readonly bool onCaller;

    private ServerConnection(HttpMessageHandler? handler, bool onCaller)
    {
        Handler = handler;
        this.onCaller = onCaller;
    }

    /// <summary>The network, each request on the thread pool.</summary>
    public static ServerConnection Network { get; } = new(null, onCaller: false);

    /// <summary>Null for the network; otherwise what every request is handed to.</summary>
    public HttpMessageHandler? Handler { get; }

    /// <summary>Each request through <paramref name="handler"/>, run on the thread that made it.</summary>
    public static ServerConnection Immediate(HttpMessageHandler handler) => new(handler, onCaller: true);

    /// <summary>Starts a request's work; it posts its own answer when it ends.</summary>
    internal void Start(Func<Task> work)
    {
        if (onCaller)
        {
            _ = work();
        }
        else
        {
            _ = Task.Run(work);
        }
    }
}
