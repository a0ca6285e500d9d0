/*
 * Checks the floor display, which shows the last floor, counts up to the current one and dings on
 * arrival. Display builds the world, hub, label and indicator; a test then either adds a
 * FloorIndicatorController, which waits out its delay and starts the count-up, or calls the
 * indicator itself. Times are checked in frames of a sixtieth of a second, so the 0.2 s count-up
 * takes 12. HubFixture supplies the floor and counts the dings.
 */
using Liftshot.Game.Shared;
using Liftshot.Platform;
using Liftshot.Platform.Rendering.Ui;
using Liftshot.Tests.Fx;

namespace Liftshot.Tests.Shared;

public class FloorIndicatorTests
{
    /// <summary>
    /// Runs no frame, so a caller can still add a controller or hide the display before the first
    /// one.
    /// </summary>
    private static (FxWorld World, FloorIndicator Indicator, TextLabel Label) Display(int floor, bool sfxOn = true)
    {
        var w = new FxWorld();
        HubFixture.Spawn(w, floor, sfxOn);
        var label = w.Add("floor label", new TextLabel { Text = "--", Color = Color.red });
        var indicator = w.Add("floor indicator", new FloorIndicator { indicatorText = label });
        return (w, indicator, label);
    }

    [Theory]
    [InlineData(1, true, "0", "1", 1)]
    [InlineData(7, true, "6", "7", 1)]
    [InlineData(1, false, "0", "1", 0)]
    public void The_display_counts_up_from_the_last_floor_after_its_delay(int floor, bool sfxOn, string first, string then, int dings)
    {
        var (w, indicator, label) = Display(floor, sfxOn);
        w.Add("indicator controller", new FloorIndicatorController { floorIndicator = indicator, delay = 0.5f });

        // Started in frame 1, so the count-up begins in frame 31 and arrives 12 frames later.
        w.Frames(30);
        Assert.Equal("--", label.Text);
        w.Frames(1);
        Assert.Equal(first, label.Text);
        Assert.Equal(0, HubFixture.Dings(w));
        w.Frames(11);
        Assert.Equal(first, label.Text);
        w.Frames(1);
        Assert.Equal(then, label.Text);
        Assert.Equal(dings, HubFixture.Dings(w));
    }

    [Fact]
    public void The_floor_is_read_after_the_wait()
    {
        var w = new FxWorld();
        var state = HubFixture.Spawn(w, floor: 1);
        var label = w.Add("floor label", new TextLabel());
        var indicator = w.Add("floor indicator", new FloorIndicator { indicatorText = label });
        w.Add("indicator controller", new FloorIndicatorController { floorIndicator = indicator, delay = 1 });
        w.Frames(30);

        // Changed halfway through the wait: a floor read at the start would give 0 and then 1, one
        // read after it gives 4 and then 5.
        state.currentFloor = 5;
        w.Frames(31);
        Assert.Equal("4", label.Text);
        w.Frames(12);
        Assert.Equal("5", label.Text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_arrival_dings_whatever_playDing_says(bool playDing)
    {
        var (w, indicator, label) = Display(1);
        w.Frames(1);

        indicator.ChangeValue(3, 4, 0.2f, playDing);
        Assert.Equal("3", label.Text);
        // 0.2 s is 12 frames; the ding comes with the arrival even when playDing is false, unlike
        // SetValue, which obeys the flag.
        w.Frames(12);
        Assert.Equal("4", label.Text);
        Assert.Equal(1, HubFixture.Dings(w));
    }

    [Fact]
    public void SetValue_without_the_ding_plays_nothing()
    {
        var (w, indicator, label) = Display(1);
        w.Frames(1);
        indicator.SetValue(5, false);
        w.Frames(1);
        Assert.Equal("5", label.Text);
        Assert.Equal(0, HubFixture.Dings(w));
    }

    [Fact]
    public void A_hidden_display_takes_the_number_unseen_and_still_dings()
    {
        var (w, indicator, label) = Display(1);
        w.Frames(1);
        indicator.Hide();
        indicator.SetValue(2, true);
        w.Frames(1);
        Assert.Equal("2", label.Text);
        Assert.Equal(Color.clear, label.Color);
        Assert.Equal(1, HubFixture.Dings(w));

        // Hide clears only the colour, so the indicator has to keep the old one for Show to bring
        // back.
        indicator.Show();
        Assert.Equal(Color.red, label.Color);
    }

    [Fact]
    public void FadeIn_tweens_every_channel_to_the_end_colour()
    {
        var (w, indicator, label) = Display(1);
        indicator.Hide();
        w.Frames(1);
        indicator.FadeIn(0.5f, new Color(1, 1, 0, 1));
        w.Frames(15);
        // Halfway through 30 frames green and alpha, both 0 in the hidden colour, have to lie
        // between the ends, so the fade is no jump and not of alpha alone.
        Assert.InRange(label.Color.g, 0.1f, 0.9f);
        Assert.InRange(label.Color.a, 0.1f, 0.9f);
        w.Frames(15);
        Assert.Equal(new Color(1, 1, 0, 1), label.Color);
    }

    [Fact]
    public void Without_a_game_state_the_display_keeps_its_text()
    {
        var w = new FxWorld();
        var label = w.Add("floor label", new TextLabel { Text = "--" });
        var indicator = w.Add("floor indicator", new FloorIndicator { indicatorText = label });
        w.Add("indicator controller", new FloorIndicatorController { floorIndicator = indicator, delay = 0.1f });

        // Well past the 6-frame delay and a 12-frame count-up, so a change of text would have
        // shown by now.
        w.Frames(30);
        Assert.Equal("--", label.Text);
        Assert.True(w.Clean);
    }
}
