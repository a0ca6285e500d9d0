using Liftshot.Game.Hub;
using Liftshot.Game.Shared;
using Liftshot.Platform.Scenes;
using Liftshot.Platform.Timing;

namespace Liftshot.Game.Modes.Jumper;

/// <summary>
/// The climb's end: the moment the bird reaches the top, the time it took (game time, so a pause
/// does not count) becomes the run's result on the hub, in hundredths of a second, and after a
/// moment to see "Top reached!" the game-over screen shows it with its best and the ways on. A
/// replay of the climb plays the same frames and so claims the same time.
/// </summary>
public sealed class ClimbGoal : Behaviour
{
    public const string Reason = "Top reached!";

    public ClimbHeight? height;

    /// <summary>Loads the game-over screen.</summary>
    public SceneController? toResult;

    /// <summary>Seconds between reaching the top and the result.</summary>
    public float resultDelay = 2f;

    private double elapsed;
    private bool reached;

    public bool Reached => reached;

    /// <summary>The climb's time so far, or to the top once reached, in hundredths of a second.</summary>
    public long Hundredths => (long)Math.Round(elapsed * 100, MidpointRounding.AwayFromZero);

    protected override void Update()
    {
        if (reached || height == null)
        {
            return;
        }
        elapsed += DeltaTime;
        if (!height.ReachedTop)
        {
            return;
        }
        reached = true;
        var state = FindOn<GameState>(ObjectNames.GlobalApi);
        if (state != null)
        {
            // A climb of less than a hundredth is still a time, never the 0 of a climb that did not finish.
            state.currentScore = (int)Math.Max(1, Math.Min(int.MaxValue, Hundredths));
            state.SetGameOverReason(Reason);
            state.SetRunEnding(RunEnding.None);
        }
        StartSequence(ShowResult());
    }

    private IEnumerator<Wait> ShowResult()
    {
        yield return Wait.Seconds(resultDelay);
        toResult?.LoadScene();
    }
}
