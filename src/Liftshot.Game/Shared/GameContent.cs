using Liftshot.Game.Art;
using Liftshot.Game.Hub;
using Liftshot.Game.Online;
using Liftshot.Game.Replays;
using Liftshot.Game.Sounds;
using Liftshot.Platform;
using Liftshot.Platform.Services;
using Liftshot.Platform.Storage;

namespace Liftshot.Game.Shared;

/// <summary>
/// Everything authored: the options it was started with, the pictures and sounds made at
/// start-up, the physics layers and the scenes. Built once; scenes and templates read from it.
/// </summary>
public sealed class GameContent : IDisposable
{
    private readonly ContentHeadStart? headStart;
    private BuiltLater<PreferencesStore> preferences;
    private BuiltLater<IGamesService> games;
    private BuiltLater<IAdsService> ads;
    private BuiltLater<ArtLibrary> art;
    private BuiltLater<SoundLibrary> sounds;

    /// <summary>With a head start, the pictures and sounds begun at launch are taken instead of made again.</summary>
    public GameContent(Runtime runtime, GameOptions options, GameModes modes, ContentHeadStart? headStart = null)
    {
        Runtime = runtime;
        Options = options;
        Modes = modes;
        this.headStart = headStart;
    }

    public Runtime Runtime { get; }

    public GameOptions Options { get; }

    /// <summary>Where preferences and scores live.</summary>
    public string DataFolderPath { get; private set; } = string.Empty;

    /// <summary>The data folder every stored file goes through; null for a replay's runtime, which stores nothing.</summary>
    public SaveFolder? Saves { get; private set; }

    public PreferencesStore Preferences
    {
        get => preferences.Get();
        private set => preferences.Set(value);
    }

    public IGamesService Games
    {
        get => games.Get();
        private set => games.Set(value);
    }

    public IAdsService Ads
    {
        get => ads.Get();
        private set => ads.Set(value);
    }

    /// <summary>The daily challenge when a games server is configured; null offline.</summary>
    public DailyService? Daily { get; private set; }

    /// <summary>The world board's service when a games server is configured; null offline.</summary>
    public OnlineGamesService? Online { get; private set; }

    /// <summary>
    /// How a world run is played here, headless, before it is shown: in a game of its own, which
    /// the host (above the content) makes; set before <see cref="Build"/>.
    /// </summary>
    public Func<Replay, CancellationToken, ReplayVerdict>? PlayWorldRun { get; set; }

    public IClock Clock { get; private set; } = new SystemClock();

    /// <summary>The runs kept in the data folder; null for a replay's runtime and unseen runs.</summary>
    public ReplayShelf? Replays { get; private set; }

    /// <summary>Where "Watch" asks for a run to be shown; the host shows it.</summary>
    public ReplayTheatre Theatre { get; } = new();

    public ArtLibrary Art
    {
        get => art.Get();
        private set => art.Set(value);
    }

    /// <summary>The modes the title offers; another list may be set before <see cref="Build"/> (tests add a mode).</summary>
    public GameModes Modes { get; set; }

    public SoundLibrary Sounds
    {
        get => sounds.Get();
        private set => sounds.Set(value);
    }

    /// <summary>Makes everything once: services, layers, pictures and sounds (the host then adds the scenes and the hub).</summary>
    public void Build()
    {
        var local = Options.Replaying == null ? OpenStorage() : KeepInMemory();
        foreach (var mode in Modes.All)
        {
            if (mode.Board is { } board && BoardValue.LowestFirst(board.Measure))
            {
                local.RankLowestFirst(board.Key);
            }
        }
        // A replay never talks to the world board: it plays a run, it does not post one.
        Online = Options.Server == null || Options.Replaying != null ? null : OnlineGames(local);
        Games = (IGamesService?)Online ?? local;
        Ads = new LocalAdsService();
        if (Saves != null)
        {
            Runtime.Services.Add(Saves);
        }
        Runtime.Services.Add(Preferences);
        Runtime.Services.Add(Games);
        if (Online != null)
        {
            // Each run takes its world board ticket, when one is at hand, as its scene loads.
            // A run the daily card started takes the day's seed; any other, the desk's ticket.
            Runtime.Services.Add<IRunTickets>(Daily != null ? new DailyRunTickets(Daily, Online.Tickets) : Online.Tickets);
            Runtime.Services.Add(Online);
        }
        Runtime.Services.Add(Ads);
        Runtime.Services.Add(Clock);
        Runtime.Services.Add(this);
        Runtime.FrameHooks.Add(new ServicePump(Games));
        GameLayers.Define(Runtime.Layers);
        Art = headStart?.Art.GetAwaiter().GetResult() ?? new ArtLibrary();
        Sounds = headStart?.Sounds ?? new SoundLibrary();
        Sounds.Preload(Runtime.Audio.Output);
    }

    /// <summary>The online service over the local one: the name and key live in the data folder.</summary>
    private OnlineGamesService OnlineGames(LocalGamesService local)
    {
        var saves = Saves!;
        var names = new OnlinePlayerFile(saves, Runtime.Log);
        var connection = Options.ServerConnection;
        var account = new OnlineAccount(Options.Server!, new PrivateKeyFile(saves, Runtime.Log), names, connection.Handler);
        var online = new OnlineGamesService(local, account, Runtime.Log, names.Load(), Modes.WorldBoard ?? OnlineGamesService.WorldMode, connection,
            PlayWorldRun, new PendingRuns(saves, Runtime.Log));
        // The daily challenge is played on the first mode the world board ranks.
        if (Modes.All.FirstOrDefault(m => m.WorldBoard != null) is { } dailyMode)
        {
            Daily = new DailyService(account, connection, Runtime.Log, () => online.PlayerName ?? online.ChosenName, dailyMode.Scene);
            Runtime.Services.Add(Daily);
            Runtime.FrameHooks.Add(Daily);
        }
        return online;
    }

    /// <summary>The player's own preferences and scores, from the data folder.</summary>
    private LocalGamesService OpenStorage()
    {
        Saves = SaveFolder.Open(DataFolder.Locate(Options.DataDir), Runtime.Log);
        DataFolderPath = Saves.Path;
        Preferences = new PreferencesStore(Saves, Runtime.Log);
        if (Options.Record)
        {
            Replays = new ReplayShelf(Saves, Modes.FastestFirst);
            Runtime.Services.Add(Replays);
            Runtime.Services.Add(Theatre);
            Runtime.FrameHooks.Add(Replays);
        }
        return new LocalGamesService(Saves, Runtime.Log, Clock);
    }

    /// <summary>
    /// A replay touches no file: its preferences are the recorded switches, its scores stay in
    /// memory and its clock stands at one moment, so playing a run again changes nothing stored.
    /// </summary>
    private LocalGamesService KeepInMemory()
    {
        var start = Options.Replaying!;
        Clock = new FixedClock(ReplayClockTicks);
        Preferences = new PreferencesStore(Runtime.Log);
        Preferences.SetInt(PlayerPrefsApi.MusicKey, start.MusicOn ? 1 : 0);
        Preferences.SetInt(PlayerPrefsApi.SfxKey, start.SoundOn ? 1 : 0);
        return new LocalGamesService(Runtime.Log, Clock);
    }

    /// <summary>The moment a replay's clock stands at (2000-01-01): nothing in a run reads it.</summary>
    private const long ReplayClockTicks = 630822816000000000;

    /// <summary>The last saves reach the disk and the data folder is let go for the next game.</summary>
    public void Dispose() => Saves?.Dispose();
}
