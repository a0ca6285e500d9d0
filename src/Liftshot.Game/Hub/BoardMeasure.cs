namespace Liftshot.Game.Hub;

/// <summary>What a mode's own board ranks its runs by.</summary>
public enum BoardMeasure
{
    /// <summary>The run's score.</summary>
    Score,

    /// <summary>The floor the run reached (a mode whose score is mostly 0).</summary>
    FloorReached,

    /// <summary>The time to the top of the shaft, in hundredths of a second: the lower the better.</summary>
    TimeToTop,
}
