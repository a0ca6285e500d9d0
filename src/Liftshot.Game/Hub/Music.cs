using Liftshot.Platform.Audio;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Hub;

/// <summary>The one music player: plays the song, stops it, and halves or restores its volume.</summary>
public sealed class Music : Behaviour
{
    public AudioSource? source;
    public GlobalApi? globalApi;

    private float startingVolume;

    protected override void Start()
    {
        if (source != null)
        {
            startingVolume = source.Volume;
        }
    }

    /// <summary>Restores the volume and makes sure the main song plays and loops; a playing song is not restarted.</summary>
    public void PlaySong(PlayMusic.SongName songName)
    {
        if (globalApi == null || !globalApi.GetMusicEnabled() || source == null)
        {
            return;
        }
        Undeafen();
        if (songName != PlayMusic.SongName.main)
        {
            return;
        }
        if (!source.IsPlaying)
        {
            source.Play();
        }
        source.Loop = true;
    }

    /// <summary>
    /// The music switched back on: the main song starts at once where it had stopped (from its
    /// top), at the volume it stands at, rather than waiting for the next scene to ask for it.
    /// </summary>
    public void StartNow()
    {
        if (globalApi == null || !globalApi.GetMusicEnabled() || source == null || source.IsPlaying)
        {
            return;
        }
        source.Loop = true;
        source.Play();
    }

    public void Undeafen()
    {
        if (source != null)
        {
            source.Volume = startingVolume;
        }
    }

    /// <summary>Halves the present volume; each call halves again, one <see cref="Undeafen"/> undoes them all.</summary>
    public void Deafen()
    {
        if (source != null)
        {
            source.Volume *= 0.5f;
        }
    }

    public void TurnOff() => source?.Stop();

    public void PauseSongs() => source?.Pause();
}
