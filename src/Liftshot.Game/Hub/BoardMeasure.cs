namespace Liftshot.Game.Hub;

/// <summary>What a mode's own board ranks its runs by.</summary>
public enum BoardMeasure
{
    /// <summary>The run's score.</summary>
    Score,

    /// <summary>The floor the run reached (a mode whose score is mostly 0).</summary>
    FloorReached,
}
