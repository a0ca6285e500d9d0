/*
 * Steps an elevator through its doors' cycle in a headless world and checks phase, door positions
 * and colours at exact frames. SpawnLift builds the object tree and returns a Lift, the handle the
 * tests read from; FramesUntilPhaseLeaves measures how long a phase lasts. The phase is 0 while
 * shut or opening, 2 while open, 1 while closing and 3 from the start of the fade on. A test that
 * opens the doors does so through an ElevatorController, or by Configure and then Open after one
 * frame in which Start has run. A second is 60 frames, so a 0.5 s slide takes 30.
 */
using System.Numerics;
using Liftshot.Game.Shared;
using Liftshot.Platform;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Rendering.Ui;
using Liftshot.Platform.Scenes;
using Liftshot.Tests.Fx;

namespace Liftshot.Tests.Shared;

public class ElevatorTests
{
    private sealed class Lift
    {
        public required Elevator Elevator { get; init; }

        public required SpriteRenderer Left { get; init; }

        public required SpriteRenderer Right { get; init; }

        public required SpriteRenderer Bg { get; init; }

        public required SpriteRenderer Shadow { get; init; }

        public required TextLabel Label { get; init; }

        /// <summary>
        /// Builds a new array at each read, so it shows the colours of that moment; the order,
        /// label last, is what the opaque-again test compares against.
        /// </summary>
        public IEnumerable<Color> Colors => new[] { Left.Color, Right.Color, Bg.Color, Shadow.Color, Label.Color };

        public float LeftX => Left.Transform.Position.X;

        public float RightX => Right.Transform.Position.X;
    }

    /// <summary>The floor's "elevator": shut doors, background, shadow and a floor label "?".</summary>
    private static Lift SpawnLift(FxWorld w)
    {
        var root = new SceneObject("elevator");
        // Makes one child picture at x; the doors' -0.5 and 0.5 are the shut positions the slide
        // starts from and comes back to.
        SpriteRenderer Picture(string name, float x)
        {
            var o = new SceneObject(name, root);
            o.Transform.Position = new Vector3(x, 0, 0);
            return o.Add(new SpriteRenderer());
        }
        var left = Picture("left door", -0.5f);
        var right = Picture("right door", 0.5f);
        var bg = Picture("bg", 0);
        var shadow = Picture("shadow", 0);
        // Red, unlike the white pictures, so a test can tell that the label got its own colour
        // back.
        var label = new SceneObject("floor number", root).Add(new TextLabel { Text = "?", Color = Color.red });
        var elevator = root.Add(new Elevator
        {
            leftDoor = left,
            rightDoor = right,
            bg = bg,
            shadow = shadow,
            elevatorFloorText = label,
        });
        // Spawned last, with children and fields in place, so the elevator's Start finds them.
        w.Runtime.Spawn(root);
        return new Lift { Elevator = elevator, Left = left, Right = right, Bg = bg, Shadow = shadow, Label = label };
    }

    /// <summary>Frames until the elevator's phase differs from <paramref name="from"/>.</summary>
    private static int FramesUntilPhaseLeaves(FxWorld w, Elevator e, int from)
    {
        // Counts the frame in which the phase changes. The caller must pass the phase now in
        // force, or the answer is 1; the cap of 1000 turns a stuck elevator into a failure instead
        // of an endless loop.
        for (var n = 1; n <= 1000; n++)
        {
            w.Frames(1);
            if (e.Phase != from)
            {
                return n;
            }
        }
        throw new InvalidOperationException("the phase never changed");
    }

    [Fact]
    public void The_controller_drives_the_whole_cycle_opening_open_closing_then_faded()
    {
        var w = new FxWorld();
        HubFixture.Spawn(w, floor: 1);
        var lift = SpawnLift(w);
        var controller = w.Add("elevator controller", new ElevatorController
        {
            elevator = lift.Elevator,
            delay = 1,
            openCloseSpeed = 0.5f,
            timeOpen = 1,
        });

        // Shut through the delay; told to open in frame 61.
        w.Frames(60);
        Assert.Equal("1", lift.Label.Text);
        Assert.False(controller.isDone);
        Assert.Equal(0, lift.Elevator.Phase);
        Assert.Equal((-0.5f, 0.5f), (lift.LeftX, lift.RightX));
        w.Frames(1);
        Assert.True(controller.isDone);

        // The slide takes 0.5 s and ends in phase 2 with the doors apart.
        Assert.Equal(30, FramesUntilPhaseLeaves(w, lift.Elevator, 0));
        Assert.Equal(2, lift.Elevator.Phase);
        // Each door has moved one unit outwards, -0.5 to -1.5 and 0.5 to 1.5.
        Assert.Equal((-1.5f, 1.5f), (lift.LeftX, lift.RightX));

        // Open for timeOpen (counted by summed frame steps, so a frame either way), then closing.
        Assert.InRange(FramesUntilPhaseLeaves(w, lift.Elevator, 2), 60, 61);
        Assert.Equal(1, lift.Elevator.Phase);
        Assert.Equal(30, FramesUntilPhaseLeaves(w, lift.Elevator, 1));
        Assert.Equal(3, lift.Elevator.Phase);
        Assert.Equal((-0.5f, 0.5f), (lift.LeftX, lift.RightX));
        Assert.All(lift.Colors, c => Assert.Equal(1, c.a));

        // Then a one-second fade to nothing, and it stays so.
        w.Frames(30);
        Assert.All(lift.Colors, c => Assert.InRange(c.a, 0.01f, 0.99f));
        w.Frames(30);
        Assert.All(lift.Colors, c => Assert.Equal(0, c.a));
        w.Frames(120);
        Assert.Equal(3, lift.Elevator.Phase);
        Assert.All(lift.Colors, c => Assert.Equal(0, c.a));
        Assert.True(lift.Left.Object.Exists);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(FxWorld.Dt)]
    public void The_doors_close_at_the_first_step_after_opening_when_time_open_is_up(float timeOpen)
    {
        var w = new FxWorld();
        var lift = SpawnLift(w);
        w.Frames(1);
        lift.Elevator.Configure(0.5f, 0.5f, timeOpen);
        lift.Elevator.Open();

        Assert.Equal(30, FramesUntilPhaseLeaves(w, lift.Elevator, 0));
        Assert.Equal(2, lift.Elevator.Phase);
        // The open time is checked from the first step on: 0 is already up, and one step of Dt
        // just reaches Dt.
        w.Frames(1);
        Assert.Equal(1, lift.Elevator.Phase);
    }

    [Fact]
    public void Opening_after_the_fade_makes_it_opaque_again_at_once()
    {
        var w = new FxWorld();
        var lift = SpawnLift(w);
        w.Frames(1);
        lift.Elevator.Configure(0.25f, 0.25f, 0);
        lift.Elevator.Open();
        // Enough for all of it: 15 frames to open, 1 open, 15 to close and 60 to fade make 91.
        w.Frames(120);
        Assert.Equal(3, lift.Elevator.Phase);
        Assert.All(lift.Colors, c => Assert.Equal(0, c.a));

        lift.Elevator.Open();
        Assert.Equal(0, lift.Elevator.Phase);
        Assert.Equal(new[] { Color.white, Color.white, Color.white, Color.white, Color.red }, lift.Colors);
        // One more frame shows that no leftover of the old fade dims the pictures again.
        w.Frames(1);
        Assert.Equal(Color.white, lift.Bg.Color);
    }

    [Fact]
    public void ResetToClosed_during_the_closing_slide_stops_no_slide()
    {
        var w = new FxWorld();
        var lift = SpawnLift(w);
        w.Frames(1);
        lift.Elevator.Configure(0.5f, 0.5f, 0);
        lift.Elevator.Open();
        FramesUntilPhaseLeaves(w, lift.Elevator, 0);
        FramesUntilPhaseLeaves(w, lift.Elevator, 2);
        w.Frames(10);

        lift.Elevator.ResetToClosed();
        // The slide lasts 30 frames and 10 are gone, so 20 left means the reset neither stopped
        // nor restarted it; the phase stays 1 meanwhile, or this would return 1.
        Assert.Equal(20, FramesUntilPhaseLeaves(w, lift.Elevator, 1));
        Assert.Equal(3, lift.Elevator.Phase);
        Assert.Equal((-0.5f, 0.5f), (lift.LeftX, lift.RightX));
        w.Frames(60);
        Assert.All(lift.Colors, c => Assert.Equal(0, c.a));
    }

    [Fact]
    public void The_shadow_follows_SetShadow_in_every_phase()
    {
        var w = new FxWorld();
        var lift = SpawnLift(w);
        var shadow = lift.Shadow.Object;
        w.Frames(1);
        lift.Elevator.Configure(0.5f, 0.5f, 0.5f);
        lift.Elevator.Open();

        // Stops at frames 10, 40, 70, 100 and 190, which fall in the opening, the open time, the
        // closing, the fade and the time after it.
        foreach (var frames in new[] { 10, 30, 30, 30, 90 })
        {
            w.Frames(frames);
            lift.Elevator.SetShadow(false);
            Assert.False(shadow.ActiveSelf);
            lift.Elevator.SetShadow(true);
            Assert.True(shadow.ActiveSelf);
        }
        Assert.Equal(3, lift.Elevator.Phase);
    }

    [Theory]
    [InlineData(1, "1")]
    [InlineData(12, "12")]
    [InlineData(-3, "-3")]
    public void The_label_shows_the_current_floor_at_start(int floor, string shown)
    {
        var w = new FxWorld();
        HubFixture.Spawn(w, floor);
        var lift = SpawnLift(w);

        // Start runs in this first frame and writes the label; a negative floor is shown as it is.
        w.Frames(1);
        Assert.Equal(shown, lift.Label.Text);
        Assert.Equal(
            new[] { "Elevator.Start - setting floor number", "Elevator.Start - set the floor number to " + shown },
            w.Log.Lines.Where(l => l.StartsWith("Elevator", StringComparison.Ordinal)));
    }

    [Fact]
    public void Without_a_game_state_the_label_stays_and_the_doors_still_open()
    {
        var w = new FxWorld();
        var lift = SpawnLift(w);
        w.Add("elevator controller", new ElevatorController { elevator = lift.Elevator, openCloseSpeed = 0.5f, timeOpen = 1 });

        // Past the 30-frame opening but well inside the one second the doors stay open, so phase 2
        // is still in force.
        w.Frames(40);
        Assert.Equal("?", lift.Label.Text);
        Assert.Equal(2, lift.Elevator.Phase);
        Assert.Equal(2, w.Log.Lines.Count(l => l.StartsWith("Elevator", StringComparison.Ordinal)));
        Assert.True(w.Clean);
    }

    [Fact]
    public void An_elevator_with_no_pictures_goes_through_its_calls_without_failing()
    {
        var w = new FxWorld();
        var bare = w.Add("elevator", new Elevator());
        var controller = w.Add("elevator controller", new ElevatorController { elevator = bare, openCloseSpeed = 0.5f });

        w.Frames(5);
        // The controller has opened it by now; the remaining calls are made directly, with the
        // picture fields still unset.
        bare.Close();
        bare.FadeOut();
        bare.ResetToClosed();
        bare.SetShadow(false);
        w.Frames(5);
        Assert.True(controller.isDone);
        Assert.True(w.Clean);
    }
}
