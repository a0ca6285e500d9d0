namespace Liftshot.Game.Hub;

/// <summary>
/// The run being played, owned in one place: its score, its floor, the head shots (counted since
/// the game began, as the game state always kept them), the sweep's speed steps and how it ended
/// (what ended it and why).
/// Whoever cares is told the moment a figure changes (the kill's punch listens to the score);
/// the score display, the post, the replay's outcome and the game-over screen read it here. The
/// hub's operations and the game state's fields are the ways in, and keep their logged lines.
/// </summary>
public sealed class CurrentRun
{
    private int score;
    private int floor = 1;
    private int headShots;
    private int speedSteps;

    /// <summary>The score went from the first value to the second.</summary>
    public event Action<int, int>? ScoreChanged;

    /// <summary>The floor went from the first value to the second.</summary>
    public event Action<int, int>? FloorChanged;

    /// <summary>A head shot was made; the count since the game began.</summary>
    public event Action<int>? HeadShotMade;

    /// <summary>The sweep got faster; the steps taken this run.</summary>
    public event Action<int>? SpeedStepped;

    /// <summary>The run ended: what ended it, and why as the path that ended it gave it.</summary>
    public event Action<RunEnding, string?>? Ended;

    public int Score
    {
        get => score;
        set => Change(ref score, value, ScoreChanged);
    }

    public int Floor
    {
        get => floor;
        set => Change(ref floor, value, FloorChanged);
    }

    /// <summary>Head shots since the game began; a run's own are the count at its end less that at its start.</summary>
    public int HeadShots
    {
        get => headShots;
        set
        {
            headShots = value;
            HeadShotMade?.Invoke(value);
        }
    }

    /// <summary>How often the sweep got faster this run.</summary>
    public int SpeedSteps => speedSteps;

    /// <summary>Why the last run ended; kept through a new game until another run ends.</summary>
    public string? EndReason { get; set; }

    /// <summary>What ended the last run (a miss, a sweep run out), told apart beside the one reason text.</summary>
    public RunEnding Ending { get; set; }

    /// <summary>Whether this run has ended (its game-over sequence began).</summary>
    public bool IsOver { get; private set; }

    /// <summary>A new run on its first floor: no speed steps yet, not over (the last reason stays).</summary>
    public void Begin()
    {
        speedSteps = 0;
        IsOver = false;
    }

    public void StepSpeed()
    {
        speedSteps++;
        SpeedStepped?.Invoke(speedSteps);
    }

    public void End()
    {
        IsOver = true;
        Ended?.Invoke(Ending, EndReason);
    }

    private static void Change(ref int figure, int value, Action<int, int>? changed)
    {
        var was = figure;
        figure = value;
        if (was != value)
        {
            changed?.Invoke(was, value);
        }
    }
}
