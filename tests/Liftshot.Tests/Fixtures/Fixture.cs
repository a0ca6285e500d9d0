using Liftshot.Game.Fx;
using Liftshot.Game.Hub;
using Liftshot.Game.Shared;
using Liftshot.Platform;
using Liftshot.Platform.Audio;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Scenes;
using Liftshot.Platform.Services;
using Liftshot.Platform.Storage;

namespace Liftshot.Tests.Fixtures;

/// <summary>
/// A headless runtime with in-memory services (preferences, a fixed clock, local ads and
/// leaderboard), the game's layers, a captured log, and fixed frames.
/// </summary>
internal sealed class Fixture : HeadlessWorld
{
    public Fixture(int seed = 1, float dt = Dt)
        : base(seed, dt)
    {
        Prefs = new PreferencesStore(Log);
        Clock = new FixedClock(new DateTime(2024, 5, 1, 12, 0, 0).Ticks);
        Ads = new LocalAdsService();
        Games = new LocalGamesService(Log, Clock);
        Runtime.Services.Add(Prefs);
        Runtime.Services.Add<IClock>(Clock);
        Runtime.Services.Add<IAdsService>(Ads);
        Runtime.Services.Add<IGamesService>(Games);
        GameLayers.Define(Runtime.Layers);
    }

    public PreferencesStore Prefs { get; }

    public FixedClock Clock { get; }

    public LocalAdsService Ads { get; }

    public LocalGamesService Games { get; }

    /// <summary>The game's own hub and music objects, with short silent clips.</summary>
    public HubObjects SpawnHub() => TheHub.Spawn(Runtime, new HubClips(Clip("elevator ding"), Clip("gunshot"), Clip("thugdeath"), Clip("headshot"), Clip("MainSong", 1f), Events: EventClips()));

    private EventClips EventClips() => new(Clip("jump"), Clip("pound"), Clip("land"), Clip("bounce"), Clip("speedup"), Clip("new best"), Clip("miss"), Clip("game over"), Clip("classic kill"));

    public SceneObject Spawn(string name, params Behaviour[] behaviours)
    {
        var o = new SceneObject(name);
        foreach (var b in behaviours)
        {
            o.Add(b);
        }
        return Runtime.Spawn(o);
    }

    /// <summary>What every floor fixture starts from: the hub, a "GameOver" scene to go to, and a camera.</summary>
    public (HubObjects Hub, Camera2D Camera) SpawnFloorBasics()
    {
        var hub = SpawnHub();
        AddScene("GameOver");
        return (hub, Spawn("camera", new Camera2D()).Get<Camera2D>()!);
    }

    /// <summary>A blood splash that clears itself after half a second.</summary>
    public static Template Blood() => new("blood", () =>
    {
        var o = new SceneObject("blood");
        o.Add(new DestroyAfterTime { timer = 0.5f });
        return o;
    });

    /// <summary>Registers an empty scene to load into.</summary>
    public void AddScene(string name) => Runtime.Scenes.Register(new SceneDefinition(name, b => b.Add(name + " marker")));

    protected override void AfterFrame() => Games.Pump();

    public int Count(string line) => Log.Lines.Count(l => l == line);

    public static AudioClip Clip(string name, float seconds = 0.1f) => new(name, new float[(int)(100 * seconds)], 100);
}
