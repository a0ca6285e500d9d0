using Liftshot.Game.Replays;

namespace Liftshot.Tests.Replays;

/// <summary>
/// The identity a replay carries is the rules' digest the build compiled in: the same for the
/// same sources in any folder, with any line endings, whatever the build left beside them or
/// changed outside the rules; another for any change to a rules source, to how the projects
/// compile, to the physics package's version or to the target framework.
/// </summary>
public sealed class BuildIdentityTests(RulesCopies copies) : IClassFixture<RulesCopies>
{
    public static TheoryData<string, bool> Copies => new()
    {
        { "moved", true },
        { "crlf", true },
        { "cr", true },
        { "built", true },
        { "outside", true },
        { "byte", false },
        { "added", false },
        { "renamed", false },
        { "physics", false },
        { "compiled", false },
        { "framework", false },
    };

    [Fact]
    public void The_compiled_digest_is_the_digest_of_the_sources_as_they_are()
    {
        Assert.Equal(copies.Digests["here"], BuildIdentity.RulesDigest);
    }

    [Theory]
    [MemberData(nameof(Copies))]
    public void A_copy_of_the_sources_agrees_with_this_build_only_when_its_rules_are_the_same(string copy, bool agrees)
    {
        Assert.Matches("^[0-9a-f]{64}$", copies.Digests[copy]);
        Assert.Equal(agrees, copies.Digests[copy] == BuildIdentity.RulesDigest);
    }

    [Fact]
    public void The_identity_is_the_version_and_the_digest_s_first_sixteen_digits()
    {
        Assert.Equal("liftshot 1.0.0 " + BuildIdentity.RulesDigest[..16], BuildIdentity.Current);
    }

    [Fact]
    public void Every_copy_is_in_the_table()
    {
        Assert.Equal(RulesCopies.Changes.Select(c => c.Name).Order(), Copies.Select(row => (string)row[0]).Order());
    }
}
