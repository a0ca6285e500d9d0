using Liftshot.Platform;
using Liftshot.Platform.Rendering;

namespace Liftshot.Tests.Content;

/// <summary>A canvas ringed more than once (the title's letters are ringed four times) rings what it holds each time.</summary>
public sealed class CanvasOutlineTests
{
    // '#' the dot drawn, 'a' the first ring, 'b' the second; '.' clear.
    public static TheoryData<bool, string[]> Rings => new()
    {
        { false, [".......", "...b...", "..bab..", ".ba#ab.", "..bab..", "...b...", "......."] },
        { true, [".......", "..bbb..", ".bbabb.", ".ba#ab.", ".bbabb.", "..bbb..", "......."] },
    };

    [Theory]
    [MemberData(nameof(Rings))]
    public void A_second_ring_goes_round_the_first(bool diagonalsSecond, string[] expected)
    {
        var first = new Color(1, 0, 0, 1);
        var second = new Color(0, 0, 1, 1);
        var canvas = new PixelCanvas(7, 7);
        canvas.Set(3, 3, Color.white);

        canvas.Outline(first);
        canvas.Outline(second, diagonals: diagonalsSecond);

        Assert.Equal(expected, Rows(canvas, first, second));
    }

    private static string[] Rows(PixelCanvas canvas, Color first, Color second) =>
        [.. Enumerable.Range(0, canvas.Height).Select(y => new string([.. Enumerable.Range(0, canvas.Width).Select(x => Letter(canvas.Get(x, y), first, second))]))];

    private static char Letter(Color c, Color first, Color second) =>
        c.a == 0 ? '.' : c == first ? 'a' : c == second ? 'b' : '#';
}
