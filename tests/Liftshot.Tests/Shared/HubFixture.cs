/*
 * Builds the one hub object the shared tests need, services first, and lets them count the
 * elevator's dings.
 */
using Liftshot.Game.Hub;
using Liftshot.Platform.Audio;
using Liftshot.Platform.Scenes;
using Liftshot.Platform.Services;
using Liftshot.Platform.Storage;
using Liftshot.Tests.Fixtures;

namespace Liftshot.Tests.Shared;

/// <summary>The few hub pieces the floor's flow reads: the run's state and the sound switch.</summary>
internal static class HubFixture
{
    /// <summary>
    /// Returns the live state, so a test can change the floor later. Services go in before the hub
    /// is spawned, since its components ask for them.
    /// </summary>
    public static GameState Spawn(HeadlessWorld w, int floor, bool sfxOn = true)
    {
        AddServices(w);
        var hub = new SceneObject("GlobalApi");
        var prefs = hub.Add(new PlayerPrefsApi());
        var api = hub.Add(new GlobalApi());
        // 441 samples at 44100 Hz are 10 ms of silence; the clip's name is what matters, as Dings
        // goes by it.
        var ding = hub.Add(new AudioSource { Clip = new AudioClip(Sfx.ElevatorDing, new float[441], 44100) });
        hub.Add(new Sfx { elevatorDing = ding, globalApi = api });
        var state = hub.Add(new GameState { currentFloor = floor });
        w.Runtime.Spawn(hub);
        if (!sfxOn)
        {
            prefs.DisableSfx();
        }
        return state;
    }

    /// <summary>The services a hub asks for at boot, kept in memory.</summary>
    private static void AddServices(HeadlessWorld w)
    {
        // One clock serves both IClock and the games service, so both read the same time.
        var clock = new FixedClock(new DateTime(2024, 5, 1, 12, 0, 0).Ticks);
        w.Runtime.Services.Add(new PreferencesStore(w.Log));
        w.Runtime.Services.Add<IClock>(clock);
        w.Runtime.Services.Add<IAdsService>(new LocalAdsService());
        w.Runtime.Services.Add<IGamesService>(new LocalGamesService(w.Log, clock));
    }

    public static int Dings(HeadlessWorld w) => w.Runtime.Audio.Started.Count(n => n == Sfx.ElevatorDing);
}
