using Liftshot.Game.Fx;
using Liftshot.Game.Hub;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Modes.OneGun;

/// <summary>
/// What a kill feels like beside what it does: the score pops and the picture kicks whenever
/// the run's score goes up. The run tells it of the rise; the punch lands in this behaviour's
/// own update of that frame, once however many points the kill gave, so the kill itself is as
/// it was.
/// </summary>
public sealed class HitPunch : Behaviour
{
    public ScorePop? scorePop;
    public ScreenKick? kick;

    private CurrentRun? run;
    private bool rose;
    private readonly Action<int, int> scoreChanged;

    public HitPunch() => scoreChanged = OnScoreChanged;

    protected override void Start()
    {
        run = FindOn<GameState>(ObjectNames.GlobalApi)?.Run;
        if (run != null)
        {
            run.ScoreChanged += scoreChanged;
        }
    }

    protected override void Update()
    {
        if (!rose)
        {
            return;
        }
        rose = false;
        scorePop?.Pop();
        kick?.Kick();
    }

    protected override void OnDestroy()
    {
        if (run != null)
        {
            run.ScoreChanged -= scoreChanged;
        }
        run = null;
    }

    private void OnScoreChanged(int was, int now) => rose |= now > was;
}
