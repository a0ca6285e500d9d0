using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Hub;

/// <summary>
/// The run's own figures for the game-over screen: the shots fired and the head shots made
/// since the run began. Kept on the hub beside the game state, which counts head shots since
/// the game started; a run's are that count less the count when it began.
/// </summary>
public sealed class RunStats : Behaviour
{
    public int shotsFired;
    public int headShotsAtStart;

    /// <summary>A new run starts on its first floor: the figures count from here.</summary>
    public void Begin(int headShotsNow)
    {
        shotsFired = 0;
        headShotsAtStart = headShotsNow;
    }

    public void CountShot() => shotsFired++;

    public int HeadShots(int headShotsNow) => Math.Max(0, headShotsNow - headShotsAtStart);
}
