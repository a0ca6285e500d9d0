/*
 * Opens the local leaderboard overlay through the hub's Api and reads back what it draws. A
 * request only raises a flag, which the overlay takes on the next frame, so every ShowLeaderboard
 * is followed by a frame before anything is asserted. Scores go in through the games service, with
 * Report setting the clock first to choose their dates.
 */
using Liftshot.Game.Hub;
using Liftshot.Platform.Input;
using Liftshot.Tests.Content;

namespace Liftshot.Tests.Screens;

public sealed class LeaderboardOverlayTests(ContentFixture content) : IClassFixture<ContentFixture>
{
    [Fact]
    public void The_overlay_lists_the_stored_scores_best_first_with_rank_score_and_date()
    {
        var w = new OverlayWorld(content.Art);
        // The lower score is stored first, so the expected order can only come from sorting by
        // score.
        Report(w, 4, new DateTime(2024, 5, 1, 12, 0, 0));
        Report(w, 12, new DateTime(2024, 5, 3, 9, 30, 0));
        w.Hub.Api.ShowLeaderboard();
        w.Frames(1);
        Assert.True(w.Leaderboard.IsOpen);
        Assert.False(w.F.Games.LeaderboardOpenRequested);
        var texts = w.Texts();
        Assert.Contains("Leaderboard", texts);
        // Texts come in drawing order, so the six from "1." on are two whole rows of rank, score
        // and date.
        Assert.Equal(new[] { "1.", "12", "3 May 2024", "2.", "4", "1 May 2024" }, texts.SkipWhile(t => t != "1.").Take(6));
        Assert.DoesNotContain("No scores yet", texts);
    }

    [Fact]
    public void An_empty_table_says_so()
    {
        var w = new OverlayWorld(content.Art);
        w.Hub.Api.ShowLeaderboard();
        w.Frames(1);
        Assert.Contains("No scores yet", w.Texts());
        Assert.DoesNotContain("1.", w.Texts());
    }

    [Theory]
    [InlineData("esc")]
    [InlineData("enter on back")]
    [InlineData("click anywhere")]
    [InlineData("click on back")]
    public void Esc_the_back_button_or_a_click_closes_it(string how)
    {
        var w = new OverlayWorld(content.Art);
        w.Hub.Api.ShowLeaderboard();
        w.Frames(1);
        // Back holds the highlight as soon as the overlay opens, which is why Enter alone presses
        // it in the second case.
        Assert.Equal("back", w.Navigator.Highlighted?.Object.Name);
        switch (how)
        {
            case "esc": w.Press(Key.Escape); break;
            case "enter on back": w.Press(Key.Enter); break;
            case "click anywhere": w.Click(40, 40); break;
            default: w.Click(270, 480 + 250); break;
        }
        w.Frames(1);
        Assert.False(w.Leaderboard.IsOpen);
        Assert.DoesNotContain("Leaderboard", w.Texts());
    }

    [Fact]
    public void A_second_request_while_it_is_open_is_taken_without_a_second_overlay()
    {
        var w = new OverlayWorld(content.Art);
        w.Hub.Api.ShowLeaderboard();
        w.Frames(1);
        // The flag must be cleared again while the title is drawn just once.
        w.Hub.Api.ShowLeaderboard();
        w.Frames(1);
        Assert.False(w.F.Games.LeaderboardOpenRequested);
        Assert.Single(w.Texts(), "Leaderboard");
    }

    private static void Report(OverlayWorld w, long score, DateTime when)
    {
        // The clock is set before the report because the stored entry takes its date from it.
        w.F.Clock.LocalNowTicks = when.Ticks;
        w.F.Games.ReportScore(score, GameConfig.LeaderboardId, _ => { });
    }
}
