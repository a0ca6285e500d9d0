/*
 * Covers the music source's volume, its on and off switch, and the scene components that start or
 * lower a song after a delay. Tests drive the hub's Music and Api, then read the audio source and
 * the stored music number. The last test checks that the settings toggles, where on means muted,
 * take their state from the stored switch without needless writes.
 */
using Liftshot.Game.Hub;
using Liftshot.Platform.Rendering.Ui;
using Liftshot.Tests.Fixtures;

namespace Liftshot.Tests.Hub;

public class MusicTests
{
    [Fact]
    public void Deafening_halves_each_time_and_one_undeafen_restores()
    {
        var f = new Fixture();
        var hub = f.SpawnHub();
        f.Frames(1);
        var start = hub.Music.source!.Volume;
        hub.Music.Deafen();
        hub.Music.Deafen();
        // Two halvings leave a quarter. A single Undeafen must then bring back the exact starting
        // volume, so merely doubling the current one would fall short at a half.
        Assert.Equal(start / 4, hub.Music.source.Volume, 5);
        hub.Music.Undeafen();
        Assert.Equal(start, hub.Music.source.Volume);
    }

    [Fact]
    public void Playing_the_main_song_again_does_not_restart_it()
    {
        var f = new Fixture();
        var hub = f.SpawnHub();
        f.Frames(1);
        hub.Music.PlaySong(PlayMusic.SongName.main);
        hub.Music.PlaySong(PlayMusic.SongName.main);
        // The play count stays at 1 because the second request finds the song already playing.
        Assert.Equal((1, true, true), (hub.Music.source!.PlayCount, hub.Music.source.IsPlaying, hub.Music.source.Loop));
    }

    [Fact]
    public void Music_off_stops_the_song_and_music_on_waits_for_the_next_song()
    {
        var f = new Fixture();
        var hub = f.SpawnHub();
        f.Frames(1);
        hub.Music.PlaySong(PlayMusic.SongName.main);
        hub.Api.SetMusicOff();
        // The fallback of -1 tells a stored 0 from a key that was never written.
        Assert.Equal((0, false), (f.Prefs.GetInt("music", -1), hub.Music.source!.IsPlaying));
        hub.Music.Deafen();
        var lowered = hub.Music.source.Volume;
        hub.Music.PlaySong(PlayMusic.SongName.main);
        // With music off, a song request must leave the source entirely alone: it neither starts
        // it nor undoes the lowered volume.
        Assert.Equal((false, lowered), (hub.Music.source.IsPlaying, hub.Music.source.Volume));
        hub.Api.SetMusicOn();
        // Switching music on only stores the 1; sound returns with the next PlaySong.
        Assert.Equal((1, false), (f.Prefs.GetInt("music", -1), hub.Music.source.IsPlaying));
        hub.Music.PlaySong(PlayMusic.SongName.main);
        Assert.True(hub.Music.source.IsPlaying);
    }

    [Fact]
    public void A_placed_song_starts_after_its_delay_and_a_controller_lowers_it_after_its_own()
    {
        var f = new Fixture();
        var hub = f.SpawnHub();
        f.Spawn("song", new PlayMusic { delay = 1, songName = PlayMusic.SongName.main });
        f.Spawn("lower", new MusicController { delay = 2 });
        // The checks fall at 0.9, 1.1 and 2.1 seconds, either side of the song's delay of 1 and
        // just past the controller's delay of 2.
        f.Seconds(0.9f);
        Assert.False(hub.Music.source!.IsPlaying);
        f.Seconds(0.2f);
        var full = hub.Music.source.Volume;
        Assert.True(hub.Music.source.IsPlaying);
        f.Seconds(1f);
        Assert.Equal(full / 2, hub.Music.source.Volume, 5);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Settings_toggles_show_the_stored_switch(int storedMusic, bool storesAgain)
    {
        var f = new Fixture();
        f.Prefs.SetInt("music", storedMusic);
        var hub = f.SpawnHub();
        // Played directly on the source, past the switch, so that a stop caused by the toggle can
        // be seen.
        hub.Music.source!.Play();
        var music = new Toggle();
        var sfx = new Toggle();
        var writes = 0;
        music.OnValueChanged(off => { writes++; hub.Api.SetMusic(off); });
        sfx.OnValueChanged(off => { writes++; hub.Api.SetSfx(off); });
        f.Spawn("settings", music, sfx, new InitMusicAndSfxButtons { musicToggle = music, sfxToggle = sfx, globalApi = hub.Api });
        f.Frames(1);
        // With 0 stored, turning the music toggle on raises its handler once, which stores the
        // switch again and stops the source. With 1 stored nothing changes, so no handler runs and
        // the source plays on.
        Assert.Equal(storesAgain ? 1 : 0, writes);
        Assert.Equal((storedMusic == 0, !storesAgain), (music.IsOn, hub.Music.source.IsPlaying));
        Assert.False(sfx.IsOn);
    }
}
