namespace Liftshot.Server.Pages;

/// <summary>The public pages' settings (section "Pages").</summary>
public sealed class PageOptions
{
    /// <summary>Rows on one page of a board: a phone's screen or two.</summary>
    public int BoardRows { get; set; } = 25;

    /// <summary>The page of a board that holds <paramref name="rank"/>, counting from 1.</summary>
    public long PageOf(long rank) => ((rank - 1) / Math.Max(1, BoardRows)) + 1;
}
