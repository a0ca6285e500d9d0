/*
 * Puts a cut-down hub into a headless world and counts the elevator dings heard there. Spawn
 * returns the GameState so that a test can read or change the run's state, and Dings works from
 * the runtime's audio record.
 */
using Liftshot.Core;
using Liftshot.Platform.Audio;
using Liftshot.Platform.Scenes;
using Liftshot.Tests.Fixtures;

namespace Liftshot.Tests.Flow;

/// <summary>The few hub pieces the floor's flow reads: the run's state and the sound switch.</summary>
internal static class HubFixture
{
    public static GameState Spawn(HeadlessWorld w, int floor, bool sfxOn = true)
    {
        var hub = new SceneObject("GlobalApi");
        var prefs = hub.Add(new PlayerPrefsApi());
        var api = hub.Add(new GlobalApi());
        // The clip is named by the constant Dings compares with, and is silent and short: 441
        // samples at 44100 a second last 10 ms.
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

    public static int Dings(HeadlessWorld w) => w.Runtime.Audio.Started.Count(n => n == Sfx.ElevatorDing);
}
