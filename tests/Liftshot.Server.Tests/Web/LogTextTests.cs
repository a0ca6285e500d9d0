/*
 * Checks that request text is quoted, escaped and cut before it is logged, so a line break in it
 * cannot start a new log line.
 */
using Liftshot.Server.Web;

namespace Liftshot.Server.Tests.Web;

public sealed class LogTextTests
{
    [Theory]
    [InlineData("Ace", "\"Ace\"")]
    [InlineData("a\nINFO forged", "\"a\\u000aINFO forged\"")]
    [InlineData("q\"uote\\", "\"q\\\"uote\\\\\"")]
    [InlineData("\u001b[31mred", "\"\\u001b[31mred\"")]
    [InlineData(null, "(none)")]
    public void Request_text_reaches_a_log_line_escaped(string? text, string logged) =>
        Assert.Equal(logged, LogText.Escape(text));

    [Fact]
    public void Long_text_is_cut()
    {
        var logged = LogText.Escape(new string('x', 1000));

        // The five extra characters are the two quotes and the three dots.
        Assert.Equal(LogText.MaxLength + 5, logged.Length);
        Assert.EndsWith("\"...", logged);
    }
}
