/*
 * Checks how the player's volume for a bus scales the sources routed to it. Both tests build a
 * headless runtime that writes its plays to a PlayLog, put a music and an effects source on one
 * object, and compare the logged volumes in the order the sounds were started. One sets the gains
 * before playing, the other while both sounds play.
 */
using Liftshot.Platform.Audio;
using Liftshot.Platform.Backends;
using Liftshot.Platform.Scenes;

namespace Liftshot.Platform.Tests.Audio;

public sealed class AudioBusTests
{
    [Fact]
    public void A_source_is_heard_at_its_volume_under_the_players_volume_for_its_bus()
    {
        var log = new PlayLog();
        var runtime = new Runtime(new HeadlessBackend(audio: log));
        var holder = runtime.Spawn(new SceneObject("hub"));
        var song = holder.Add(new AudioSource { Clip = new AudioClip("song", new float[441]), Volume = 0.5f, Bus = AudioBus.Music });
        // No bus is given here; the expected volumes hold only if such a source falls under
        // Effects.
        var shot = holder.Add(new AudioSource { Clip = new AudioClip("shot", new float[441]), Volume = 0.8f });
        runtime.Audio.SetGain(AudioBus.Music, 0.5f);
        runtime.Audio.SetGain(AudioBus.Effects, 0.25f);

        song.Play();
        shot.Play();

        // 0.5 × 0.5 = 0.25 for the song and 0.8 × 0.25 = 0.2 for the shot.
        Assert.Equal([0.25f, 0.2f], log.Plays.Select(p => p.Volume));
        Assert.Equal((0.5f, 0.8f), (song.Volume, shot.Volume));
    }

    [Fact]
    public void A_change_of_the_players_volume_reaches_what_plays_now_and_only_its_bus()
    {
        var log = new PlayLog();
        var runtime = new Runtime(new HeadlessBackend(audio: log));
        var holder = runtime.Spawn(new SceneObject("hub"));
        var song = holder.Add(new AudioSource { Clip = new AudioClip("song", new float[441]), Volume = 0.5f, Bus = AudioBus.Music });
        var shot = holder.Add(new AudioSource { Clip = new AudioClip("shot", new float[441]), Volume = 0.8f });
        song.Play();
        shot.Play();

        runtime.Audio.SetGain(AudioBus.Music, 0f);

        Assert.Equal([0f, 0.8f], log.Plays.Select(p => p.Volume));
        Assert.Equal(1f, runtime.Audio.GainOf(AudioBus.Effects));
    }
}
