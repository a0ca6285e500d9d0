using Liftshot.Platform;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Hub;

/// <summary>
/// The run as it stands: floor, score and why the last run ended, held by its <see cref="CurrentRun"/>.
/// It lives with the hub, so the game-over screen reads the same numbers the floor wrote. It also
/// plays the game-over sequence.
/// </summary>
public sealed class GameState : Behaviour
{
    /// <summary>The dark red the floor turns two seconds after a miss.</summary>
    public static readonly Color GameOverFaderColor = new(106f / 255f, 3f / 255f, 27f / 255f, 1f);

    /// <summary>The game-over screen's colour with fewer flashes asked for: a dim, greyed red, no bright flash of it.</summary>
    public static readonly Color SoftGameOverColor = new(44f / 255f, 24f / 255f, 28f / 255f, 1f);

    /// <summary>The run this state holds the figures of; each figure below reads and writes it.</summary>
    public CurrentRun Run { get; } = new();

    public int currentFloor
    {
        get => Run.Floor;
        set => Run.Floor = value;
    }

    public int currentScore
    {
        get => Run.Score;
        set => Run.Score = value;
    }

    public int leftEnemies;
    public int rightEnemies;

    public string? gameOverReason
    {
        get => Run.EndReason;
        set => Run.EndReason = value;
    }

    /// <summary>What ended the last run, told apart for the game-over screen (the reason is one text for both).</summary>
    public RunEnding runEnding
    {
        get => Run.Ending;
        set => Run.Ending = value;
    }

    /// <summary>Head shots since the game began; a run's own are the count at its end less that at its start.</summary>
    public int headShots
    {
        get => Run.HeadShots;
        set => Run.HeadShots = value;
    }

    private Action? zoomCompleted;
    private readonly List<ITwinGunThug> enemies = new(8);

    public void Reset()
    {
        currentFloor = 1;
        currentScore = 0;
        leftEnemies = 0;
        rightEnemies = 0;
        runEnding = RunEnding.None;
    }

    public void IncrementFloor()
    {
        Log("Incrementing floor");
        currentFloor++;
    }

    public int GetCurrentFloor() => currentFloor;

    public void CountHeadShot() => headShots++;

    /// <summary>Living twin-gun thugs on active objects; the one-gun floor's thugs do not count.</summary>
    public int GetNumberOfEnemiesLeft()
    {
        FindAll(enemies);
        var left = 0;
        for (var i = 0; i < enemies.Count; i++)
        {
            if (!enemies[i].IsDead)
            {
                left++;
            }
        }
        enemies.Clear();
        return left;
    }

    public void ClearEnemies()
    {
        leftEnemies = 0;
        rightEnemies = 0;
    }

    public void SetGameOverReason(string reasonString)
    {
        Log("GameState SetGameOverReason");
        gameOverReason = reasonString;
    }

    /// <summary>Notes what ended the run, quietly: the log says the reason once, as it always has.</summary>
    public void SetRunEnding(RunEnding ending) => runEnding = ending;

    /// <summary>
    /// Zoom in on the player, a last gunshot and a dark red screen two seconds later, then the
    /// game-over screen at three seconds. Nothing guards a second call: each one schedules again.
    /// </summary>
    public void TriggerGameOverSequence()
    {
        Log("GameState TriggerGameOverSequence");
        Run.End();
        // The miss is heard at once; the last gunshot follows two seconds later.
        FindFirst<Sfx>()?.PlaySound(Sfx.Miss, 0);
        var camera = Runtime.Renderer.MainCamera();
        if (camera != null)
        {
            zoomCompleted ??= OnZoomCompleted;
            Tweens.OrthoSize(camera, 2.5f, 0.4f).OnComplete(zoomCompleted);
        }
        FindFirst<Sfx>()?.PlaySound(Sfx.Gunshot, 2);
        TintFloorAndLeave();
    }

    public int GetCurrentScore() => currentScore;

    public int IncrementCurrentScore()
    {
        currentScore++;
        return currentScore;
    }

    /// <summary>The floor's controller turns the screen red and loads the game-over screen.</summary>
    private void TintFloorAndLeave()
    {
        var floor = FindFloorController();
        if (floor == null)
        {
            return;
        }
        floor.SetSceneFaderColor(Object.Get<PlayerSettings>()?.ReduceFlashes == true ? SoftGameOverColor : GameOverFaderColor, 2);
        floor.GotoGameOverScene(3);
    }

    // The twin-gun floor has no one-gun controller; its own scene scripts do the same two steps.
    private IFloorController? FindFloorController() => FindFirst<IFloorController>();

    /// <summary>
    /// The twin-gun player puts both guns away, screws his eyes shut and shakes; the one-gun
    /// player keeps his face and does not shake.
    /// </summary>
    private void OnZoomCompleted()
    {
        var player = FindFirst<ITwinGunPlayer>();
        if (player == null)
        {
            return;
        }
        player.HolsterLeftGun();
        player.HolsterRightGun();
        player.PainFace();
        player.Shake();
    }
}
