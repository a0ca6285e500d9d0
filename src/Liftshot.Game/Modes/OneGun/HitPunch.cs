using Liftshot.Game.Fx;
using Liftshot.Game.Hub;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Modes.OneGun;

/// <summary>
/// What a kill feels like beside what it does: the score pops and the picture kicks whenever
/// the run's score goes up. It only watches the score, so the kill itself is as it was.
/// </summary>
public sealed class HitPunch : Behaviour
{
    public ScorePop? scorePop;
    public ScreenKick? kick;

    private GlobalApi? hub;
    private int lastScore;

    protected override void Start()
    {
        hub = FindOn<GlobalApi>(ObjectNames.GlobalApi);
        lastScore = hub?.GetCurrentScore() ?? 0;
    }

    protected override void Update()
    {
        if (!hub.Alive())
        {
            return;
        }
        var score = hub!.GetCurrentScore();
        if (score > lastScore)
        {
            scorePop?.Pop();
            kick?.Kick();
        }
        lastScore = score;
    }
}
