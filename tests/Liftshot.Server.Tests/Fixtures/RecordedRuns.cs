using System.Collections.Concurrent;
using Liftshot.Game.Hub;
using Liftshot.Game.Replays;
using Liftshot.Game.Session;
using Liftshot.Game.Shared;
using Liftshot.Platform;
using Liftshot.Platform.Backends;
using Liftshot.Protocol;

namespace Liftshot.Server.Tests.Fixtures;

/// <summary>A run recorded by the real game and the file it makes.</summary>
public sealed record RecordedRun(Replay Replay, byte[] File)
{
    public long Score => Replay.Claim.Score;
}

/// <summary>
/// Real runs for the server's tests: the game headless on the one-gun floor, the bot playing,
/// recorded as a player's game records them. Each (seed, frames) is played once per test run and
/// shared, and the pictures and sounds are made once for all of them.
/// </summary>
public static class RecordedRuns
{
    private static readonly Lazy<ContentHeadStart> Content = new(ContentHeadStart.Begin);
    private static readonly ConcurrentDictionary<(int Seed, int Frames, bool Autoplay), Lazy<RecordedRun>> Made = new();
    private static readonly ConcurrentDictionary<(int Seed, int Frames, bool Autoplay), Lazy<RecordedRun>> Classics = new();

    /// <summary>The bot's run with <paramref name="seed"/>, left after <paramref name="frames"/> frames (10 s by default).</summary>
    public static RecordedRun Bot(int seed, int frames = 600) => Get(seed, frames, autoplay: true);

    /// <summary>A run nobody plays: the sweep reaches its end unshot and the run is over with 0.</summary>
    public static RecordedRun Idle(int seed, int frames = 600) => Get(seed, frames, autoplay: false);

    /// <summary>
    /// A real recording of a floor entered with points already on the hub (as a hacked game
    /// could make): it plays back exactly, but its score was not made in the run.
    /// </summary>
    public static RecordedRun Continued(int seed, int startScore)
    {
        using var folder = new TempFolder();
        var options = new GameOptions { Headless = true, Scene = "Titlescreen", Seed = seed, DataDir = folder.Path, Autoplay = true };
        var runs = new List<Replay>();
        using (var host = new GameHost(options, new HeadlessBackend(), new Log(TextWriter.Null), Content.Value))
        {
            host.RunRecorded += runs.Add;
            host.Boot();
            host.Runtime.Tick(1f / 60f);
            host.Runtime.Objects.FindFirst<GameState>()!.currentScore = startScore;
            host.Runtime.Scenes.LoadAsync("Floor");
            for (var i = 0; i < 300; i++)
            {
                host.Runtime.Tick(1f / 60f);
            }
            host.Recorder!.Finish();
        }
        var run = runs.Single(r => r.Start.Mode == "Floor");
        return new RecordedRun(run, ReplayFile.Write(run));
    }

    /// <summary>
    /// The bot's run under <paramref name="ticket"/>: played from its seed, each frame
    /// <paramref name="frameSeconds"/> long (a window's 1/60 s by default), carrying the ticket.
    /// </summary>
    public static RecordedRun BotUnder(IssuedTicket ticket, int frames = 600, float frameSeconds = 1f / 60f)
    {
        var run = Record(ticket.Seed, frames, autoplay: true, frameSeconds);
        return Ticketed(run, ticket);
    }

    /// <summary>A run nobody plays, under <paramref name="ticket"/>.</summary>
    public static RecordedRun IdleUnder(IssuedTicket ticket) => Ticketed(Record(ticket.Seed, 600, autoplay: false), ticket);

    /// <summary>The same run carrying <paramref name="ticket"/> (a test may give it one that does not fit).</summary>
    public static RecordedRun Ticketed(RecordedRun run, IssuedTicket ticket)
    {
        var replay = run.Replay.WithTicket(new RunTicket(ticket.Id, ticket.IssuedAtMs, ticket.ExpiresAtMs));
        return new RecordedRun(replay, ReplayFile.Write(replay));
    }

    /// <summary>
    /// A climb of the shaft by a player who jumps to a plan: <paramref name="late"/> frames after
    /// the plan that reaches the top (the later, the slower), or, with <paramref name="jumps"/>
    /// fewer than the plan's, a climb left short of the top, whose time is 0.
    /// </summary>
    public static RecordedRun Climb(int seed, int late = 0, int jumps = int.MaxValue)
    {
        int[] plan = [30, 54, 84, 113, 139, 169, 199, 229, 259, 289, 319, 349, 379, 409, 439, 469, 499, 529, 559, 589, 619];
        var script = Platform.Input.ScriptedInput.Parse([.. plan.Take(jumps).Select(f => (f + late) + " SPACE")], out _);
        using var folder = new TempFolder();
        var options = new GameOptions { Headless = true, Scene = "Jumper", Seed = seed, DataDir = folder.Path };
        Replay? recorded = null;
        using (var host = new GameHost(options, new HeadlessBackend(), new Log(TextWriter.Null), Content.Value))
        {
            host.RunRecorded += replay => recorded ??= replay;
            host.Boot(script);
            for (var i = 0; i < 1200 && recorded == null; i++)
            {
                host.Runtime.Tick(1f / 60f);
            }
            host.Recorder!.Finish();
        }
        return new RecordedRun(recorded!, ReplayFile.Write(recorded!));
    }

    /// <summary>A run of the twin-gun floor ("Classic") with <paramref name="seed"/>, the bot playing or nobody, left after <paramref name="frames"/> frames.</summary>
    public static RecordedRun Classic(int seed, int frames, bool autoplay) =>
        Classics.GetOrAdd((seed, frames, autoplay), key => new Lazy<RecordedRun>(() => Record(key.Seed, key.Frames, key.Autoplay, scene: "ClassicFloor"))).Value;

    private static RecordedRun Get(int seed, int frames, bool autoplay) =>
        Made.GetOrAdd((seed, frames, autoplay), key => new Lazy<RecordedRun>(() => Record(key.Seed, key.Frames, key.Autoplay))).Value;

    private static RecordedRun Record(int seed, int frames, bool autoplay, float frameSeconds = 1f / 60f, string scene = "Floor")
    {
        using var folder = new TempFolder();
        var options = new GameOptions { Headless = true, Scene = scene, Seed = seed, DataDir = folder.Path, Autoplay = autoplay };
        Replay? recorded = null;
        using (var host = new GameHost(options, new HeadlessBackend(), new Log(TextWriter.Null), Content.Value))
        {
            host.RunRecorded += replay => recorded ??= replay;
            host.Boot();
            for (var i = 0; i < frames && recorded == null; i++)
            {
                host.Runtime.Tick(frameSeconds);
            }
            host.Recorder!.Finish();
        }
        return new RecordedRun(recorded!, ReplayFile.Write(recorded!));
    }
}
