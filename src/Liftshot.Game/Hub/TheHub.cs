using Liftshot.Platform;
using Liftshot.Platform.Audio;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Hub;

/// <summary>
/// The objects that outlive every scene: "GlobalApi" (the hub, the run's state, preferences,
/// sound effects, ads) and "Music". Spawned once at boot, before the first scene, so no scene
/// ever makes a second one; every reference to the hub points at this one.
/// </summary>
public static class TheHub
{
    /// <summary>The hub as a scene being built should reference it (null before boot).</summary>
    public static GlobalApi? Find(Runtime runtime) => runtime.Objects.FindActive(ObjectNames.GlobalApi)?.Get<GlobalApi>();

    public static HubObjects Spawn(Runtime runtime, HubClips clips)
    {
        var hubObject = new SceneObject(ObjectNames.GlobalApi);
        var api = hubObject.Add<GlobalApi>();
        hubObject.Add<DontDestroyOnLoad>();
        var state = hubObject.Add<GameState>();
        hubObject.Add<RunStats>();
        var prefs = hubObject.Add<PlayerPrefsApi>();
        hubObject.Add<PlayerSettings>();
        hubObject.Add<KeyBindings>();
        var sfx = hubObject.Add(new Sfx
        {
            elevatorDing = Source(hubObject, clips.ElevatorDing, HubVolumes.ElevatorDing),
            gunshot = Source(hubObject, clips.Gunshot, HubVolumes.Gunshot),
            thugDeath = Source(hubObject, clips.ThugDeath, HubVolumes.ThugDeath),
            headshot = Source(hubObject, clips.Headshot, HubVolumes.Headshot),
            uiClick = clips.UiClick == null ? null : Source(hubObject, clips.UiClick, HubVolumes.UiClick),
            globalApi = api,
        });
        AddEventSources(hubObject, sfx, clips.Events);
        hubObject.Add<AdsApi>();

        var musicObject = new SceneObject(ObjectNames.Music);
        var song = Source(musicObject, clips.MainSong, HubVolumes.Music);
        song.Bus = AudioBus.Music;
        song.Loop = true;
        var music = musicObject.Add(new Music { source = song, globalApi = api });
        musicObject.Add<DontDestroyOnLoad>();

        runtime.Spawn(hubObject);
        runtime.Spawn(musicObject);
        return new HubObjects(api, state, prefs, sfx, music);
    }

    private static void AddEventSources(SceneObject owner, Sfx sfx, EventClips? events)
    {
        if (events == null)
        {
            return;
        }
        sfx.jump = Source(owner, events.Jump, HubVolumes.Jump);
        sfx.pound = Source(owner, events.Pound, HubVolumes.Pound);
        sfx.land = Source(owner, events.Land, HubVolumes.Land);
        sfx.bounce = Source(owner, events.Bounce, HubVolumes.Bounce);
        sfx.speedUp = Source(owner, events.SpeedUp, HubVolumes.SpeedUp);
        sfx.newBest = Source(owner, events.NewBest, HubVolumes.NewBest);
        sfx.miss = Source(owner, events.Miss, HubVolumes.Miss);
        sfx.gameOver = Source(owner, events.GameOver, HubVolumes.GameOver);
        sfx.classicKill = Source(owner, events.ClassicKill, HubVolumes.ClassicKill);
    }

    private static AudioSource Source(SceneObject owner, AudioClip clip, float volume) =>
        owner.Add(new AudioSource { Clip = clip, Volume = volume });
}
