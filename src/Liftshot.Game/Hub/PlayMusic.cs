using Liftshot.Platform.Scenes;
using Liftshot.Platform.Timing;

namespace Liftshot.Game.Hub;

/// <summary>Starts a song a while after its scene starts; a song already playing keeps playing.</summary>
public sealed class PlayMusic : Behaviour
{
    public enum SongName
    {
        main = 0,
        main2 = 1,
    }

    public float delay;
    public SongName songName;

    protected override void Start() => StartSequence(PlayAfterDelay());

    private IEnumerator<Wait> PlayAfterDelay()
    {
        yield return Wait.Seconds(delay);
        FindOn<Music>(ObjectNames.Music)?.PlaySong(songName);
    }
}
