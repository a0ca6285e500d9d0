/*
 * Follows a lost twin-gun run from its cause to the GameOver scene, once through an aimer that
 * passes its end and once through a MissDetector. Both tests step a ClassicFixture through time
 * and check the effects between steps, so their durations bracket the moment each effect happens.
 */
using Liftshot.Game.Hub;
using Liftshot.Game.Shared;
using Liftshot.Tests.Fixtures;

namespace Liftshot.Tests.Modes.Classic;

public class ClassicGameOverTests
{
    [Fact]
    public void A_sweep_past_its_end_zooms_holsters_both_guns_pains_and_shakes_then_reddens_and_leaves()
    {
        var f = new Fixture();
        // At 60 degrees a second the left aimer covers the 5 degrees from 250 to 245 in about
        // 0.083 seconds, inside the first step. The right one needs about 1.7 seconds for its 100
        // degrees, so it is the sequence that holsters it by 0.55.
        var floor = new ClassicFixture(f, speed: 60);
        floor.Left.endAngle = 245;
        f.Seconds(0.1f);
        Assert.Equal(1, f.Count("GameState TriggerGameOverSequence"));
        Assert.False(floor.Right.holstered);
        f.Seconds(0.45f);
        Assert.Equal(2.5f, floor.Camera.OrthographicSize);
        Assert.True(floor.Left.holstered && floor.Right.holstered);
        Assert.False(floor.Left.lr!.Enabled || floor.Right.lr!.Enabled);
        Assert.Same(ClassicFixture.EyesClosed, floor.Body.Sprite);
        Assert.True(f.Runtime.Tweens.IsTweening(floor.Player.Transform));
        // This step ends at 1.95 seconds with the fader still clear, and the next at 2.15 with it
        // coloured.
        f.Seconds(1.4f);
        Assert.Equal(Platform.Color.clear, floor.Fader.Color);
        f.Seconds(0.2f);
        Assert.Equal(GameState.GameOverFaderColor, floor.Fader.Color);
        f.Seconds(1.1f);
        Assert.Equal("GameOver", f.Runtime.Scenes.Current);
        Assert.Equal("A true professional never misses!", floor.Hub.State.gameOverReason);
    }

    [Fact]
    public void A_touched_miss_detector_ends_a_twin_gun_run_with_its_own_words_on_the_game_over_screen()
    {
        var f = new Fixture();
        var floor = new ClassicFixture(f);
        var detector = f.Spawn("miss detector", new MissDetector());
        f.Frames(1);
        floor.PressLeft();
        Contacts.Touch(detector, Contacts.Wall(f, "bullet"));
        f.Seconds(3.1f);
        Assert.Equal("GameOver", f.Runtime.Scenes.Current);
        // The wording differs from the aimer's "A true professional never misses!", so this tells
        // which of the two reasons was kept.
        Assert.Equal("A real professional never misses", floor.Hub.State.gameOverReason);
    }
}
