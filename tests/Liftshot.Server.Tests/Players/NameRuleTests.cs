/*
 * Pins the name rule without a server: Check gives null for an allowed name and a reason for a
 * refused one, and Key is equal for names that differ only in case.
 */
using Liftshot.Protocol;


namespace Liftshot.Server.Tests.Players;

public sealed class NameRuleTests
{
    [Theory]
    [InlineData("Ace")]
    [InlineData("ace_of.spades-1")]
    [InlineData("Sixteen chars ok")]
    [InlineData("J. Doe")]
    public void Names_within_the_rule_are_allowed(string name) => Assert.Null(PlayerNameRule.Check(name));

    /// <summary>
    /// Length is tried just outside both ends: 2 and 17 characters fail here, while 3 and 16 pass
    /// above.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("ab")]
    [InlineData("Seventeen chars x")]
    [InlineData("semi;colon")]
    [InlineData("quote'd")]
    [InlineData("new\nline")]
    [InlineData("del\u007fete")]
    [InlineData("Zoë")]
    [InlineData("-dash")]
    [InlineData("a  b")]
    public void Names_outside_the_rule_are_refused_with_a_reason(string? name) => Assert.NotNull(PlayerNameRule.Check(name));

    [Fact]
    public void Names_compare_without_regard_to_case() => Assert.Equal(PlayerNameRule.Key("ace Pilot"), PlayerNameRule.Key("ACE pilot"));
}
