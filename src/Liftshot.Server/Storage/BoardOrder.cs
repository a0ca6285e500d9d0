namespace Liftshot.Server.Storage;

/// <summary>
/// What each board ranks by. A player's row keeps a ranking key, highest first on every board:
/// the score itself; on the twin-gun floor's board ("classicfloor"), whose runs score little,
/// the floor reached; on the climb's board ("jumper") the time to the top, lowest first, so
/// its key is the time negated, and a climb that never reached the top (a time of 0) takes no
/// row. Of two equal keys the run made first ranks higher. Rows are answered in the board's own
/// measure: the floor, or the time as it was made.
/// </summary>
public static class BoardOrder
{
    /// <summary>The climb's board: the run's score is its time to the top in hundredths of a second.</summary>
    public const string FastestFirst = "jumper";

    /// <summary>The twin-gun floor's board: the floor the run reached, highest first.</summary>
    public const string HighestFloorFirst = "classicfloor";

    /// <summary>The ranking key of a stored run's row, as SQL over the runs table under <paramref name="runs"/>.</summary>
    public static string KeySql(string runs) =>
        "CASE WHEN " + runs + ".mode = '" + FastestFirst + "' THEN -" + runs + ".score "
        + "WHEN " + runs + ".mode = '" + HighestFloorFirst + "' THEN " + runs + ".floor ELSE " + runs + ".score END";

    /// <summary>Whether a stored run may have a row, as SQL over the runs table under <paramref name="runs"/>.</summary>
    public static string RanksSql(string runs) => "NOT (" + runs + ".mode = '" + FastestFirst + "' AND " + runs + ".score <= 0)";

    public static bool Ranks(RunRecord run) => run.Mode != FastestFirst || run.Score > 0;

    /// <summary>The ranking key of <paramref name="run"/>, from its verified outcome as stored.</summary>
    public static long Key(RunRecord run) => run.Mode switch
    {
        FastestFirst => -run.Score,
        HighestFloorFirst => run.Floor,
        _ => run.Score,
    };

    /// <summary>A row's key back in its board's measure (the floor is its own key).</summary>
    public static long Shown(string mode, long key) => mode == FastestFirst ? -key : key;
}
