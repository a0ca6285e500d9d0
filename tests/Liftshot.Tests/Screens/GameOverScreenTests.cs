/*
 * Checks the game-over labels, the panel over the floor and the timed destroyer, each in a fresh
 * headless Fixture whose frames are stepped by hand. Scripts are spawned first and do their work
 * in the frames run afterwards. The label test changes the run's state between frames to show when
 * it is read, the panel test compares the music volume around Show and Hide, and the last two
 * follow an object until its timer ends its life.
 */
using Liftshot.Game.Fx;
using Liftshot.Game.Screens.GameOver;
using Liftshot.Platform.Rendering.Ui;
using Liftshot.Platform.Scenes;
using Liftshot.Tests.Fixtures;

namespace Liftshot.Tests.Screens;

public class GameOverScreenTests
{
    [Theory]
    [InlineData(1, 0, "A true professional never misses!", "Floor: 1", "Score: 0")]
    [InlineData(3, -2, null, "Floor: 3", "Score: -2")]
    public void The_labels_are_filled_once_from_the_run(int floor, int score, string? reason, string floorText, string scoreText)
    {
        var f = new Fixture();
        var hub = f.SpawnHub();
        f.Frames(1);
        (hub.State.currentFloor, hub.State.currentScore, hub.State.gameOverReason) = (floor, score, reason);
        // The question marks prove that each label is written: a null reason must leave an empty
        // text, not the old one.
        var labels = new[] { new TextLabel { Text = "?" }, new TextLabel { Text = "?" }, new TextLabel { Text = "?" } };
        f.Spawn("labels", labels[0], labels[1], labels[2], new FillInGameOverFloor { txt = labels[0] }, new FillInGameOverScore { text = labels[1] }, new FillInGameOverReason { text = labels[2] });
        f.Frames(1);
        // A late change to the score must not reach the label, which was filled on the frame
        // before.
        hub.State.currentScore = 99;
        f.Frames(1);
        Assert.Equal(new[] { floorText, scoreText, reason ?? string.Empty }, labels.Select(l => l.Text));
    }

    [Fact]
    public void The_panel_lowers_the_music_while_up_and_one_hide_restores_it()
    {
        var f = new Fixture();
        var hub = f.SpawnHub();
        var panel = new SceneObject("panel");
        var reason = panel.Add(new TextLabel());
        var score = panel.Add(new TextLabel());
        panel.SetActive(false);
        f.Runtime.Spawn(panel);
        var ui = f.Spawn("ui", new GameOverUI { root = panel, reason = reason, score = score }).Get<GameOverUI>()!;
        f.Frames(1);
        var start = hub.Music.source!.Volume;
        ui.Show("Missed", "Score: 4");
        // The second Show must not lower the volume again. Quartering twice would leave a
        // sixteenth of the start, and the single Hide below must still bring back the full volume.
        ui.Show("Missed", "Score: 4");
        Assert.Equal((true, "Missed", "Score: 4"), (panel.ActiveSelf, reason.Text, score.Text));
        Assert.Equal(start / 4, hub.Music.source.Volume, 5);
        ui.Hide();
        Assert.Equal((false, start), (panel.ActiveSelf, hub.Music.source.Volume));
    }

    [Fact]
    public void A_timed_destroyer_left_at_zero_goes_at_the_end_of_its_first_frame()
    {
        var f = new Fixture();
        var o = f.Spawn("effect", new DestroyAfterTime());
        f.Frames(1);
        Assert.False(o.Exists);
    }

    [Fact]
    public void A_timed_destroyer_counts_only_while_its_object_is_active()
    {
        var f = new Fixture();
        // Of the one second, 0.5 is used before the object is switched off, the 2 seconds inactive
        // cost nothing, and 0.4 more makes 0.9, so it still exists. The last 0.2 passes the limit.
        var o = f.Spawn("effect", new DestroyAfterTime { timer = 1 });
        f.Seconds(0.5f);
        o.SetActive(false);
        f.Seconds(2);
        o.SetActive(true);
        f.Seconds(0.4f);
        Assert.True(o.Exists);
        f.Seconds(0.2f);
        Assert.False(o.Exists);
    }
}
