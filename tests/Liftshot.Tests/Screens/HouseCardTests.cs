/*
 * Drives the house card through an OverlayWorld: a request for an interstitial opens it, and it
 * refuses to close until one second of wall time is up. Opened makes the request and runs the
 * frame that answers it, so the tests count their frames from there. Give turns the name of an
 * input into one frame with that key or click. Most tests then compare IsOpen and the drawn texts
 * before and after the second is up.
 */
using Liftshot.Platform.Input;
using Liftshot.Tests.Content;

namespace Liftshot.Tests.Screens;

public sealed class HouseCardTests(ContentFixture content) : IClassFixture<ContentFixture>
{
    [Theory]
    [InlineData("esc")]
    [InlineData("enter")]
    [InlineData("click anywhere")]
    [InlineData("click on skip")]
    [InlineData("space")]
    [InlineData("tab")]
    public void The_card_closes_at_once_on_any_press_once_its_second_is_up(string how)
    {
        // Give runs a frame of its own, so the first press falls on frame 51 and is refused. Ten
        // frames later the same press comes after frame 61 and closes the card.
        var w = Opened();
        w.Frames(50);
        Give(w, how);
        Assert.True(w.HouseCard.IsOpen);
        w.Frames(10);
        Give(w, how);
        w.Frames(1);
        Assert.False(w.HouseCard.IsOpen);
        Assert.DoesNotContain("House card", w.Texts());
    }

    [Theory]
    // Frames after the opening one until a second of wall time is up.
    [InlineData(1f / 60f, 60)]
    [InlineData(1f / 144f, 144)]
    [InlineData(1f / 30f, 30)]
    [InlineData(0.0173f, 58)]
    public void Its_second_is_up_on_the_frame_its_wall_time_reaches_one_second(float dt, int frames)
    {
        var w = Opened();
        // Runs one frame fewer than the count, so the next tick is the one that reaches the
        // second. With 0.0173 a frame, 57 frames make 0.9861 and the 58th makes 1.0034.
        for (var i = 1; i < frames; i++)
        {
            w.F.Runtime.Tick(dt);
        }
        Assert.Contains("Skip in 1", w.Texts());
        // Enter on the very frame the second is up changes only the caption; the card takes a
        // press from the next frame on.
        w.F.Runtime.Input.Injected.Add(Key.Enter);
        w.F.Runtime.Tick(dt);
        Assert.True(w.HouseCard.IsOpen);
        Assert.Contains("Press any key to close", w.Texts());
        w.F.Runtime.Input.Injected.Add(Key.Enter);
        w.F.Runtime.Tick(dt);
        Assert.False(w.HouseCard.IsOpen);
    }

    [Fact]
    public void It_is_labelled_as_our_own_card_and_counts_down_visibly()
    {
        var w = Opened();
        var texts = w.Texts();
        Assert.Contains("House card", texts);
        Assert.Contains("This is Liftshot's own card \u2014 no network, no tracking", texts);
        Assert.Contains("Skip in 1", texts);
        w.Frames(60);
        Assert.Contains("Press any key to close", w.Texts());
        Assert.Equal("skip", w.Navigator.Highlighted?.Object.Name);
    }

    [Fact]
    public void A_press_made_before_the_card_could_close_is_not_kept_for_later()
    {
        var w = Opened();
        // The early click lands on frame 1. The card is still open at frame 59 and again at frame
        // 119, well past its second, so only the fresh click closes it.
        w.Click(40, 40);
        w.Frames(58);
        Assert.True(w.HouseCard.IsOpen);
        w.Frames(60);
        Assert.True(w.HouseCard.IsOpen);
        w.Click(40, 40);
        w.Frames(1);
        Assert.False(w.HouseCard.IsOpen);
    }

    [Fact]
    public void It_counts_on_wall_time_and_pauses_nothing()
    {
        var w = Opened();
        // Game time is paused by the test, not by the card: the card must count down regardless
        // and leave the pause as it found it. The second world shows that opening does not pause
        // either.
        w.F.Runtime.Time.Paused = true;
        w.Frames(61);
        w.Press(Key.Escape);
        w.Frames(1);
        Assert.False(w.HouseCard.IsOpen);
        Assert.True(w.F.Runtime.Time.Paused);
        w.F.Runtime.Time.Paused = false;
        var unpaused = Opened();
        Assert.False(unpaused.F.Runtime.Time.Paused);
    }

    [Fact]
    public void Full_screen_is_not_an_answer_to_the_card()
    {
        var w = Opened();
        w.Frames(61);
        w.Press(Key.F11);
        Assert.True(w.HouseCard.IsOpen);
    }

    [Fact]
    public void A_request_while_a_card_is_up_is_taken_and_opens_no_second_card()
    {
        var w = Opened();
        // The request flag must be cleared even with a card already up, or the request would still
        // be waiting once that card closes.
        w.F.Ads.ShowInterstitial();
        w.Frames(1);
        Assert.False(w.F.Ads.InterstitialRequested);
        Assert.Single(w.Texts(), "House card");
    }

    private OverlayWorld Opened()
    {
        var w = new OverlayWorld(content.Art);
        w.F.Ads.ShowInterstitial();
        w.Frames(1);
        Assert.True(w.HouseCard.IsOpen);
        Assert.False(w.F.Ads.InterstitialRequested);
        return w;
    }

    /// <summary>
    /// Each input costs one frame, which the callers' frame counts include. The default case is the
    /// click on skip, at the middle of the width and 425 below the middle of the 960-high screen.
    /// </summary>
    private static void Give(OverlayWorld w, string how)
    {
        switch (how)
        {
            case "esc": w.Press(Key.Escape); break;
            case "enter": w.Press(Key.Enter); break;
            case "click anywhere": w.Click(60, 120); break;
            case "space": w.Press(Key.Space); break;
            case "tab": w.Press(Key.Tab); break;
            default: w.Click(270, 480 + 425); break;
        }
    }

}
