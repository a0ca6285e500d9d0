/*
 * Pins down how ScreenMemo compares a new draw list with the one last remembered. Shows answers
 * whether the whole frame is unchanged, and SamePrefix counts the leading commands that are. The
 * tests remember a fixed two-command frame, build it afresh with one alteration, and check the
 * answer; Forget must bring back the state in which nothing matches.
 */
using System.Numerics;
using Liftshot.Platform.Backends;
using Liftshot.Platform.Rendering;

namespace Liftshot.Platform.Tests.Backends;

public sealed class ScreenMemoTests
{
    /// <summary>
    /// Two sprites made with the same arguments, so a comparison by name or by pixels would miss
    /// the swap in the "other picture" case.
    /// </summary>
    private static readonly Sprite Picture = new PixelCanvas(1, 1).ToSprite("dot", 8);
    private static readonly Sprite Other = new PixelCanvas(1, 1).ToSprite("dot", 8);

    /// <summary>
    /// Builds a new list on each call, so two frames match by their contents and not by being the
    /// same object. Command 0 is the quad and command 1 the text, which the changes rely on.
    /// </summary>
    private static DrawList Frame(Action<DrawList>? change = null)
    {
        var list = new DrawList { Background = new Color(0.1f, 0.2f, 0.3f, 1) };
        // Add hands back a reference to the new slot, so the assignment below writes into the list
        // itself.
        ref var quad = ref list.Add();
        quad = new DrawCommand { Kind = DrawKind.Quad, Sprite = Picture, Position = new Vector2(10, 20), Size = new Vector2(8, 8), Color = Color.white, ObjectName = "dot" };
        ref var label = ref list.Add();
        label = new DrawCommand { Kind = DrawKind.Text, Text = "Play", Position = new Vector2(100, 200), FontSize = 32, Color = Color.white };
        // Runs last, when both commands exist and can be altered, added to or cut.
        change?.Invoke(list);
        return list;
    }

    [Fact]
    public void The_same_frame_again_is_already_on_the_screen()
    {
        var memo = new ScreenMemo();
        Assert.False(memo.Shows(Frame()));

        memo.Remember(Frame());

        Assert.True(memo.Shows(Frame()));
        // The name of what is drawn changes nothing on the screen.
        Assert.True(memo.Shows(Frame(l => l[0].ObjectName = "renamed")));
    }

    /// <summary>
    /// Each name needs its case in the switch below; a name without one leaves the frame unchanged
    /// and the test fails.
    /// </summary>
    public static TheoryData<string> Changes => new() { "moved", "recoloured", "other picture", "turned", "text", "highlight", "background", "one more", "one less" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Any_change_that_shows_is_drawn(string change)
    {
        var memo = new ScreenMemo();
        memo.Remember(Frame());

        var next = Frame(l =>
        {
            switch (change)
            {
                case "moved": l[0].Position += new Vector2(0.5f, 0); break;
                case "recoloured": l[0].Color = new Color(1, 1, 1, 0.9f); break;
                case "other picture": l[0].Sprite = Other; break;
                case "turned": l[0].Rotation = 1; break;
                case "text": l[1].Text = "Play!"; break;
                case "highlight": l[1].Highlight = true; break;
                case "background": l.Background = Color.black; break;
                case "one more": l.Add() = new DrawCommand { Kind = DrawKind.Line, End = Vector2.One, Color = Color.white }; break;
                // Keeps the quad and drops the text, so what remains matches but the frame as a
                // whole does not.
                case "one less": l.Truncate(1); break;
            }
        });

        Assert.False(memo.Shows(next));
    }

    [Fact]
    public void A_forgotten_screen_is_drawn_again()
    {
        var memo = new ScreenMemo();
        memo.Remember(Frame());

        memo.Forget();

        Assert.False(memo.Shows(Frame()));
    }

    /// <summary>
    /// The number is how many leading commands still match. An added command leaves both old ones
    /// matching, so 2, while a new background gives 0 although both commands are equal. "same" has
    /// no case in the switch and so alters nothing.
    /// </summary>
    public static TheoryData<string, int> Prefixes => new()
    {
        { "same", 2 },
        { "first moved", 0 },
        { "last retexted", 1 },
        { "background", 0 },
        { "one more", 2 },
        { "one less", 1 },
    };

    /// <summary>The still leading commands are the ones a base layer may keep: they end at the first change.</summary>
    [Theory]
    [MemberData(nameof(Prefixes))]
    public void The_same_leading_commands_end_at_the_first_change(string change, int same)
    {
        var memo = new ScreenMemo();
        // With nothing remembered there is no command to match, so the count is 0 and not an
        // error.
        Assert.Equal(0, memo.SamePrefix(Frame()));
        memo.Remember(Frame());

        var next = Frame(l =>
        {
            switch (change)
            {
                case "first moved": l[0].Position += new Vector2(0.5f, 0); break;
                case "last retexted": l[1].Text = "Play!"; break;
                case "background": l.Background = Color.black; break;
                case "one more": l.Add() = new DrawCommand { Kind = DrawKind.Line, End = Vector2.One, Color = Color.white }; break;
                case "one less": l.Truncate(1); break;
            }
        });

        Assert.Equal(same, memo.SamePrefix(next));
        memo.Forget();
        // The same list that may have matched two commands a moment ago now matches none.
        Assert.Equal(0, memo.SamePrefix(next));
    }
}
