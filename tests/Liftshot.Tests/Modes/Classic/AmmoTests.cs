/*
 * Checks the two ammunition pictures, first by setting counts directly on AmmoUi, then by firing a
 * real player's guns with AmmoDisplaySync carrying the counts across. Strips holds one sprite per
 * count, its index being the number of shots, and Display wires them all into a fresh AmmoUi, so a
 * picture can be checked by reference.
 */
using Liftshot.Game.Modes.Classic;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Rendering.Ui;
using Liftshot.Tests.Fixtures;

namespace Liftshot.Tests.Modes.Classic;

public class AmmoTests
{
    private static readonly Sprite[] Strips = Enumerable.Range(0, 7).Select(n => new PixelCanvas(1, 1).ToSprite("ammo " + n, 1)).ToArray();

    private static AmmoUi Display(UiImage left, UiImage right) => new()
    {
        leftAmmo = left,
        rightAmmo = right,
        noShots = Strips[0],
        oneShots = Strips[1],
        twoShots = Strips[2],
        threeShots = Strips[3],
        fourShots = Strips[4],
        fiveShots = Strips[5],
        sixShots = Strips[6],
    };

    [Theory]
    [InlineData(9, 6)]
    [InlineData(6, 6)]
    [InlineData(5, 5)]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    [InlineData(-1, 2)]
    public void Each_count_shows_its_strip_more_than_six_shows_six_and_a_negative_count_changes_nothing(int shots, int shown)
    {
        // Both pictures start on strip 2, a count the table never sets, so finding it again after
        // -1 means nothing was written. It also shows that setting the left side leaves the right
        // alone.
        var left = new UiImage { Sprite = Strips[2] };
        var right = new UiImage { Sprite = Strips[2] };
        var ui = Display(left, right);
        ui.SetLeftAmmo(shots);
        Assert.Same(Strips[shown], left.Sprite);
        Assert.Same(Strips[2], right.Sprite);
        ui.SetRightAmmo(shots);
        Assert.Same(Strips[shown], right.Sprite);
    }

    [Fact]
    public void The_display_follows_each_gun_down_shot_by_shot()
    {
        var f = new Fixture();
        // With the pause at zero the three presses fall on three successive frames, and each takes
        // one round off the starting 3: strips 2, 1, 0.
        var floor = new ClassicFixture(f, pause: 0);
        var left = new UiImage();
        var right = new UiImage();
        var ui = Display(left, right);
        f.Spawn("ammo", left, right, ui, new AmmoDisplaySync { player = floor.Player, display = ui });
        f.Frames(1);
        Assert.Equal((Strips[3], Strips[3]), (left.Sprite, right.Sprite));
        var shown = new List<Sprite?>();
        for (var i = 0; i < 3; i++)
        {
            floor.PressLeft();
            f.Frames(1);
            shown.Add(left.Sprite);
        }
        Assert.Equal(new[] { Strips[2], Strips[1], Strips[0] }, shown);
        Assert.Same(Strips[3], right.Sprite);
        floor.PressRight();
        f.Frames(1);
        Assert.Same(Strips[2], right.Sprite);
    }
}
