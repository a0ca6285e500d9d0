using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Hub;

/// <summary>Posts the run's score to the leaderboard once each time its scene starts.</summary>
public sealed class PostScore : Behaviour
{
    public GlobalApi? globalApi;

    protected override void Start()
    {
        if (globalApi == null)
        {
            return;
        }
        var score = globalApi.GetCurrentScore();
        globalApi.PostScore(score);
    }
}
