/*
 * Looks up boards by mode and checks the heading and text each gives a value; times are held in
 * hundredths of a second, so 2137 shows as 21.37 s.
 */
using Liftshot.Server.Pages;

namespace Liftshot.Server.Tests.Pages;

public sealed class BoardMeasureTests
{
    [Theory]
    [InlineData("floor", 1234, "Score", "1234")]
    [InlineData("classicfloor", 7, "Floor", "Floor 7")]
    [InlineData("jumper", 2137, "Time", "21.37 s")]
    [InlineData("jumper", 5, "Time", "0.05 s")]
    public void Each_board_shows_its_rows_in_its_own_measure(string mode, long value, string heading, string shown)
    {
        var board = PublicBoards.Find(mode)!;

        Assert.Equal((heading, shown), (board.Measure, board.Show(value)));
    }
}
