/*
 * Checks the opening seconds of a floor: the elevator's phases, the floor display with its ding,
 * the gunman's phrase and the hallway's tint. Each test boots its own headless run, advances it by
 * sixtieth-second frames and reads the components directly, helped by the renderer's and the
 * audio's records. Frame counts add up within a test, so changing one step shifts the later
 * checks.
 */
using Liftshot.Game.Fx;
using Liftshot.Game.Modes.OneGun;
using Liftshot.Game.Shared;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Rendering.Ui;

namespace Liftshot.Tests.Runs;

public class FloorScreenTests
{
    [Fact]
    public void The_elevator_stands_shut_opens_closes_and_fades_on_its_timings()
    {
        using var dir = new DataDir();
        using var run = new GameRun("Floor", dir.Path);
        var elevator = run.Runtime.Objects.FindActive("elevator")!.Get<Elevator>()!;
        var phases = new List<(int Frame, int Phase)>();
        for (var frame = 1; frame <= 240; frame++)
        {
            run.Frames(1);
            // Records a phase just when it changes, with its frame. The empty-list test comes
            // first because phases[^1] would throw on it.
            if (phases.Count == 0 || phases[^1].Phase != elevator.Phase)
            {
                phases.Add((frame, elevator.Phase));
            }
            if (frame == 30)
            {
                // Half a second in: doors shut, the floor number over them.
                Assert.Equal((-0.5f, 0.5f), (elevator.leftDoor!.Transform.Position.X, elevator.rightDoor!.Transform.Position.X));
                Assert.Equal(("1", 1f), (elevator.elevatorFloorText!.Text, elevator.elevatorFloorText.Color.a));
            }
        }
        // Open at 0.5 + 0.6 s, closing 0.8 s later, shut 0.6 s after that (a frame's slack for each start).
        Assert.Equal(new[] { 0, 2, 1, 3 }, phases.Select(p => p.Phase));
        // At 60 ticks a second, 1.1 s is frame 66, 1.9 s is frame 114 and 2.5 s is frame 150.
        Assert.InRange(phases[1].Frame, 66, 68);
        Assert.InRange(phases[2].Frame, 114, 116);
        Assert.InRange(phases[3].Frame, 150, 153);
        Assert.Equal(0f, elevator.leftDoor!.Color.a);
        Assert.Equal(0f, elevator.elevatorFloorText!.Color.a);
        Assert.False(run.Runtime.Renderer.Last.Shows("floor panel"));
        // The gunman stands in the car, so the empty car's shadow is off.
        Assert.False(elevator.shadow!.Object.ActiveSelf);
    }

    [Fact]
    public void The_floor_display_counts_up_from_the_last_floor_with_the_ding()
    {
        using var dir = new DataDir();
        using var run = new GameRun("Floor", dir.Path);
        var display = run.Runtime.Objects.FindActive("indicator")!.Get<TextLabel>()!;
        // These 22 frames are about 0.37 s, and the 12 further on reach 0.57 s, so the count and
        // the ding must both fall in between.
        run.Frames(22);
        Assert.Equal("0", display.Text);
        Assert.DoesNotContain("elevator ding", run.Runtime.Audio.Started);
        run.Frames(12);
        Assert.Equal("1", display.Text);
        Assert.Contains("elevator ding", run.Runtime.Audio.Started);
    }

    [Fact]
    public void One_of_the_gunmans_phrases_comes_after_the_doors_open_and_goes_again()
    {
        using var dir = new DataDir();
        using var run = new GameRun("Floor", dir.Path);
        // The label is hidden for the first check, so it is looked up in the whole object list
        // rather than among active objects.
        var phrase = run.Runtime.Objects.All.Single(o => o.Name == "phrase").Get<TextLabel>()!;
        run.Frames(60);
        Assert.False(phrase.Object.ActiveSelf);
        run.Frames(30);
        Assert.True(phrase.Object.ActiveSelf);
        Assert.Contains(phrase.Text, FloorUiExtras.Phrases);
        run.Frames(240);
        Assert.False(phrase.Object.ActiveSelf);
    }

    [Fact]
    public void Each_floor_tints_its_hallway_a_random_dim_colour()
    {
        using var dir = new DataDir();
        using var run = new GameRun("Floor", dir.Path);
        // The tint is applied as the floor starts, not when it is built, so the run must tick
        // before the colour is read.
        run.Frames(2);
        var wall = run.Runtime.Objects.All.Single(o => o.Name == "wall").Get<SpriteRenderer>()!.Color;
        // Dark: no channel above 0.3 (the thugs stand out by their shirts' own light).
        Assert.All(new[] { wall.r, wall.g, wall.b }, channel => Assert.InRange(channel, 0f, SetBackgroundToRandomColor.MaxValue + 1e-6f));
        Assert.Equal(1f, wall.a);
        Assert.NotEqual(FloorScenery.AuthoredWall, wall);
    }
}
