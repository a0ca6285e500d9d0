/*
 * Checks the screen effects the floor controller drives: the score label, the delayed tint of the
 * fader, the speed-up banner and the shoot button. Each test lets the floor run one frame, calls
 * the controller directly and reads the affected component, with time moved on by hand where a
 * delay is involved.
 */
using Liftshot.Platform;
using Liftshot.Tests.Fixtures;

namespace Liftshot.Tests.Modes.OneGun;

public class FloorControllerTests
{
    [Fact]
    public void The_score_label_shows_the_score_the_run_holds_not_the_argument()
    {
        var f = new Fixture();
        var floor = new FloorFixture(f);
        f.Frames(1);
        floor.Hub.State.currentScore = 12;
        floor.Floor.SetScoreIndicator(99);
        Assert.Equal("12", floor.Score.Text);
        // A negative score is shown as it stands, not held at zero.
        floor.Hub.State.currentScore = -3;
        floor.Floor.SetScoreIndicator(0);
        Assert.Equal("-3", floor.Score.Text);
    }

    [Fact]
    public void The_fader_keeps_its_colour_for_the_delay_then_takes_the_new_one_at_once()
    {
        var f = new Fixture();
        var floor = new FloorFixture(f);
        f.Frames(1);
        floor.Floor.SetSceneFaderColor(Color.red, 2);
        f.Seconds(1.9f);
        // Still exactly clear 0.1 s before the delay ends, which rules out a gradual blend towards
        // red.
        Assert.Equal(Color.clear, floor.Fader.Color);
        f.Seconds(0.2f);
        Assert.Equal(Color.red, floor.Fader.Color);
    }

    [Fact]
    public void A_later_tint_replaces_one_that_has_not_happened_yet()
    {
        var f = new Fixture();
        var floor = new FloorFixture(f);
        f.Frames(1);
        floor.Floor.SetSceneFaderColor(Color.red, 1);
        f.Seconds(0.5f);
        floor.Floor.SetSceneFaderColor(Color.white, 1);
        f.Seconds(0.75f);
        // This is 1.25 s in: the red was due at 1.0 s and has been dropped, and the white is not
        // due until 1.5 s.
        Assert.Equal(Color.clear, floor.Fader.Color);
        f.Seconds(0.5f);
        Assert.Equal(Color.white, floor.Fader.Color);
    }

    [Fact]
    public void Two_speed_ups_in_one_frame_play_the_banner_once()
    {
        var f = new Fixture();
        var floor = new FloorFixture(f);
        f.Frames(1);
        floor.Floor.TriggerSpeedUp();
        floor.Floor.TriggerSpeedUp();
        f.Frames(1);
        Assert.Same(floor.BannerClip, floor.Banner.Playing);
        f.Seconds(1.1f);
        // A second trigger kept waiting behind the first would have the banner playing again at
        // this point.
        Assert.Null(floor.Banner.Playing);
    }

    [Fact]
    public void Disabling_the_shoot_button_twice_is_the_same_as_once_and_stops_every_shot()
    {
        var f = new Fixture();
        var floor = new FloorFixture(f);
        f.Frames(1);
        floor.Floor.DisableShootButton();
        floor.Floor.DisableShootButton();
        f.Runtime.Input.Injected.Add(Liftshot.Platform.Input.Key.Space);
        f.Frames(1);
        Assert.False(floor.ShootImage.Enabled);
        Assert.Equal(0, floor.Bullets);
    }
}
