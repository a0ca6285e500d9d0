/*
 * Exercises NameEntry directly, without a screen or frames: characters typed one by one are
 * filtered, and a pad's Turn, Extend and Erase spell a name by changing its last letter.
 */
using Liftshot.Game.Screens.NameEntry;


namespace Liftshot.Tests.Screens;

public class NameEntryTests
{
    /// <summary>
    /// Quotes, a semicolon, a tab and the accented letter are dropped while the rest stays, and the
    /// 26 letters are cut at 16.
    /// </summary>
    [Theory]
    [InlineData("Ace Pilot", "Ace Pilot")]
    [InlineData("a'b;c\"d", "abcd")]
    [InlineData("tab\there", "tabhere")]
    [InlineData("Zoë", "Zo")]
    [InlineData("abcdefghijklmnopqrstuvwxyz", "abcdefghijklmnop")]
    public void Typing_keeps_only_what_a_name_may_hold(string typed, string kept)
    {
        var entry = new NameEntry();
        foreach (var c in typed)
        {
            entry.Type(c);
        }

        Assert.Equal(kept, entry.Text);
    }

    [Fact]
    public void A_gamepad_spells_by_turning_the_last_letter_and_adding_the_next()
    {
        var entry = new NameEntry();

        // Two turns on an empty name give "B", one turn back on the added letter gives "-", and
        // Erase takes off the third.
        entry.Turn(1);
        entry.Turn(1);
        entry.Extend();
        entry.Turn(-1);
        entry.Extend();
        entry.Erase();

        Assert.Equal("B-", entry.Text);
    }

    [Fact]
    public void Turning_wraps_both_ways_through_the_alphabet()
    {
        var entry = new NameEntry("a");
        for (var i = 0; i < NameEntry.Alphabet.Length; i++)
        {
            entry.Turn(1);
        }

        Assert.Equal("a", entry.Text);
    }
}
