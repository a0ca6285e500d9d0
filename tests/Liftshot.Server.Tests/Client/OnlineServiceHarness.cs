using Liftshot.Online;
using Liftshot.Platform;
using Liftshot.Platform.Services;
using Liftshot.Platform.Storage;
using Liftshot.Server.Tests.Fixtures;
using Microsoft.AspNetCore.TestHost;

namespace Liftshot.Server.Tests.Client;

/// <summary>The game's online service against the in-process server, with a data folder of its own.</summary>
internal sealed class OnlineServiceHarness : IDisposable
{
    private readonly TempFolder folder = new();

    /// <summary>A game whose data folder already holds <paramref name="storedName"/> when given.</summary>
    public OnlineServiceHarness(TestServerHost? server, Uri? address = null, string? storedName = null)
    {
        Log = new Log(TextWriter.Null, captureLines: true);
        Saves = SaveFolder.Direct(folder.Path, Log);
        Names = new OnlinePlayerFile(Saves, Log);
        if (storedName != null)
        {
            Names.Save(storedName);
        }
        Keys = new PrivateKeyFile(Saves.PathOf(PrivateKeyFile.Name), Log);
        var handler = server?.App.GetTestServer().CreateHandler();
        var account = new OnlineAccount(address ?? new Uri("http://localhost/"), Keys, Names, handler);
        Service = new OnlineGamesService(new LocalGamesService(Saves, Log, new SystemClock()), account, Log, Names.Load());
    }

    public Log Log { get; }

    public SaveFolder Saves { get; }

    public OnlinePlayerFile Names { get; }

    public PrivateKeyFile Keys { get; }

    public OnlineGamesService Service { get; }

    public string DataDir => folder.Path;

    /// <summary>Pumps as a frame would until <paramref name="done"/> holds (or 15 s pass).</summary>
    public void PumpUntil(Func<bool> done)
    {
        var until = DateTime.UtcNow.AddSeconds(15);
        while (!done() && DateTime.UtcNow < until)
        {
            Thread.Sleep(5);
            Service.Pump();
        }
        Assert.True(done(), "the service did not answer in time");
    }

    /// <summary>The completion's flag, once a pump has delivered it.</summary>
    public bool Complete(Action<Action<bool>> call)
    {
        bool? result = null;
        call(ok => result = ok);
        Assert.Null(result);
        PumpUntil(() => result != null);
        return result!.Value;
    }

    public void Dispose()
    {
        Service.Dispose();
        folder.Dispose();
    }
}
