using Liftshot.Game.Hub;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Screens.GameOver;

/// <summary>
/// As the game-over screen comes up: the short sting, and the music lowered under it (halved, as
/// a game-over panel lowers it) for as long as the screen stays; the next scene's song brings it back.
/// </summary>
public sealed class GameOverSting : Behaviour
{
    protected override void Start()
    {
        FindOn<Music>(ObjectNames.Music)?.Deafen();
        FindOn<Sfx>(ObjectNames.GlobalApi)?.PlaySound(Sfx.GameOver, 0);
    }
}
