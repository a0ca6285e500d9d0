/*
 * Holds the loudness of the game's sounds to a band above the song, one test case per measured
 * moment, and checks that no expected moment is missing.
 */
using Liftshot.Bench.Sounds;

namespace Liftshot.Tests.Content;

public sealed class BalanceTests(ContentFixture content) : IClassFixture<ContentFixture>
{
    /// <summary>
    /// Runs before a fixture exists, so it builds its own library just for the names.
    /// </summary>
    public static TheoryData<string> Moments() =>
        [.. Balance.Moments(new Liftshot.Game.Sounds.SoundLibrary()).Select(m => m.Name)];

    [Theory]
    [MemberData(nameof(Moments))]
    public void Every_moment_stands_four_to_eight_LU_over_the_song_at_the_default_volumes(string moment)
    {
        var over = Balance.Moments(content.Sounds).Single(m => m.Name == moment).OverMusic;

        Assert.InRange(over, 4.0, 8.0);
    }

    [Fact]
    public void Every_moment_of_the_game_is_measured()
    {
        var names = Balance.Moments(content.Sounds).Select(m => m.Name).ToList();

        // Extra moments are allowed here, missing ones are not.
        Assert.Superset(
            new HashSet<string> { "gunshot", "headshot", "elevator ding", "classic gunshot", "game-over shot", "jump", "pound", "land", "bounce", "speedup", "new best", "miss", "game over", "classic kill", "kill (shot, death)", "head-shot kill" },
            names.ToHashSet());
        // Three death variants are expected, told by their prefix.
        Assert.Equal(3, names.Count(n => n.StartsWith("thugdeath", StringComparison.Ordinal)));
    }
}
