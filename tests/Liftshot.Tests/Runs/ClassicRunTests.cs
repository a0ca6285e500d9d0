/*
 * Plays the twin-gun mode in whole runs, with the bot, with key presses scripted by frame, or with
 * no input. The tests step the game with Frames and judge it by the order of log lines, the texts
 * of the summary and the objects on screen. A climbed floor logs "Floor complete" twice and then
 * "Incrementing floor"; a sweep that passes its end, or a bullet that hits the floor, sets a
 * game-over reason and loads the GameOver scene. Every test has a data directory of its own.
 */
using Liftshot.Game.Hub;
using Liftshot.Game.Modes.Classic;
using Liftshot.Platform.Rendering.Ui;

namespace Liftshot.Tests.Runs;

public class ClassicRunTests
{
    [Fact]
    public void Autoplay_climbs_floor_after_floor_completing_each_twice_and_rising_once()
    {
        using var dir = new DataDir();
        using var run = new GameRun("ClassicFloor", dir.Path, autoplay: true);
        var shown = new List<string>();
        var lift = new List<string>();
        for (var i = 0; i < 2400; i++)
        {
            run.Frames(1);
            // An indicator that is missing or inactive gives null, which Note ignores, so frames
            // without it do no harm.
            Note(shown, run.Runtime.Objects.FindActive("floor indicator")?.Get<TextLabel>()?.Text);
            Note(lift, run.Runtime.Objects.FindActive("floor number")?.Get<TextLabel>()?.Text);
        }
        var lines = run.Log.Lines;
        var rises = Enumerable.Range(0, lines.Count).Where(i => lines[i] == "Incrementing floor").ToList();
        Assert.True(rises.Count >= 5, "only " + rises.Count + " floors climbed");
        // The two lines just before each rise must both be completions. The total below then rules
        // out extra ones: 5 rises need exactly 10. It also means the loop may not stop between a
        // completion and its rise.
        Assert.All(rises, i => Assert.Equal(new[] { "Floor complete", "Floor complete" }, lines.Skip(i - 2).Take(2)));
        Assert.Equal(rises.Count * 2, lines.Count(l => l == "Floor complete"));
        Assert.DoesNotContain("GameState TriggerGameOverSequence", lines);
        // The run starts on floor 1, so after n rises the floors 1 to n have been left behind and
        // must have been shown; floor n + 1 may have only begun.
        var floors = Enumerable.Range(1, rises.Count).Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToList();
        // Assert.Subset takes the larger set first: the indicator may show more than these floors,
        // while the lift's number must begin with them in order.
        Assert.Subset(shown.ToHashSet(), floors.ToHashSet());
        Assert.Equal(floors, lift.Take(rises.Count));
    }

    [Fact]
    public void Both_aimers_ending_in_one_frame_build_the_game_over_screen_once()
    {
        using var dir = new DataDir();
        using var run = new GameRun("ClassicFloor", dir.Path);

        run.Frames(700);

        // Both sweeps start together and end together, and each asks for the screen.
        Assert.Equal(2, run.Log.Lines.Count(l => l == "GameState SetGameOverReason"));
        Assert.Single(run.Log.Lines, l => l == "Loaded scene GameOver");
        Assert.Equal("GameOver", run.Runtime.Scenes.Current);
    }

    [Fact]
    public void Without_input_a_sweep_passes_its_end_and_the_run_ends_on_the_game_over_screen()
    {
        using var dir = new DataDir();
        using var run = new GameRun("ClassicFloor", dir.Path);
        run.Frames(700);
        var order = run.FirstIndexes("GameState SetGameOverReason", "GameState TriggerGameOverSequence", "Loaded scene GameOver");
        // FirstIndexes gives -1 for a line that never came. That is ruled out first, because -1,
        // 5, 9 would pass the order check below.
        Assert.DoesNotContain(-1, order);
        Assert.Equal(order.OrderBy(i => i), order);
        Assert.DoesNotContain("Shooing left", run.Log.Lines);
        Assert.Subset(run.Summary().ToHashSet(), new HashSet<string> { "scene: GameOver", "text: Floor: 1", "text: Score: 0", "text: A true professional never misses!" });
    }

    [Fact]
    public void A_shot_into_the_floor_beside_the_lift_meets_a_miss_detector_and_ends_the_run()
    {
        using var dir = new DataDir();
        // Until the sweeps start both guns point at the floor by his feet.
        using var run = new GameRun("ClassicFloor", dir.Path, autoplay: false, "140 LEFT");
        run.Frames(400);
        // The shot, the hit, the reason and the new scene must come in this order, which ties the
        // end of the run to the bullet and not to a sweep that ran out.
        var order = run.FirstIndexes("Shooing left", "bullet hit something", "GameState SetGameOverReason", "Loaded scene GameOver");
        Assert.DoesNotContain(-1, order);
        Assert.Equal(order.OrderBy(i => i), order);
        Assert.Subset(run.Summary().ToHashSet(), new HashSet<string> { "scene: GameOver", "text: A real professional never misses" });
    }

    [Fact]
    public void Each_shot_takes_one_round_off_its_own_gun_on_the_display()
    {
        using var dir = new DataDir();
        // Two shots from the right and one from the left give four states: 3 and 3, 3 and 2, 3 and
        // 1, 2 and 1. The loop runs to frame 110 to leave time for the press at 100.
        using var run = new GameRun("ClassicFloor", dir.Path, autoplay: false, "20 RIGHT", "60 RIGHT", "100 LEFT");
        var strips = new List<(string, string)>();
        for (var i = 0; i < 110; i++)
        {
            run.Frames(1);
            var left = run.Runtime.Objects.FindActive("left ammo")!.Get<UiImage>()!.Sprite!.Name;
            var right = run.Runtime.Objects.FindActive("right ammo")!.Get<UiImage>()!.Sprite!.Name;
            // Only changes are noted, so the list holds each state once however many frames it
            // lasts.
            if (strips.Count == 0 || strips[^1] != (left, right))
            {
                strips.Add((left, right));
            }
        }
        Assert.Equal(new[] { ("ammo 3", "ammo 3"), ("ammo 3", "ammo 2"), ("ammo 3", "ammo 1"), ("ammo 2", "ammo 1") }, strips);
    }

    [Fact]
    public void From_floor_five_a_thug_stays_hidden_until_a_laser_comes_close()
    {
        using var dir = new DataDir();
        using var run = new GameRun("Titlescreen", dir.Path);
        // One frame on the title, so that GlobalApi can be found.
        run.Frames(1);
        // The floor is set and the scene then loaded directly, because starting Classic from the
        // title would put the floor back to 1.
        run.Runtime.Objects.FindActive("GlobalApi")!.Get<GameState>()!.currentFloor = 5;
        run.Runtime.Scenes.LoadNow("ClassicFloor");
        var hiddenAtSpawn = 0;
        var revealedLater = 0;
        var enemies = new List<Enemy>();
        for (var i = 0; i < 400; i++)
        {
            run.Frames(1);
            // FindAll refills the list instead of adding to it, so after the loop it holds the
            // thugs of the last frame.
            run.Runtime.Objects.FindAll(enemies);
            foreach (var thug in enemies)
            {
                var alpha = thug.shirt!.Color.a;
                // Each thug is sampled twice, hidden at step 150 and fully visible at step 399.
                // With two thugs both counters must reach 2, so one that was visible early or
                // stayed hidden fails the test.
                hiddenAtSpawn += i == 150 && alpha == 0 ? 1 : 0;
                revealedLater += i == 399 && alpha == 1 ? 1 : 0;
            }
        }
        Assert.InRange(enemies.Count, 1, 2);
        Assert.All(enemies, t => Assert.InRange(t.revealSelfWhenAimerIsWithinDistance, 1, 4));
        Assert.Equal(enemies.Count, hiddenAtSpawn);
        Assert.Equal(enemies.Count, revealedLater);
    }

    [Fact]
    public void Classic_on_the_title_starts_a_new_twin_gun_run_that_ends_on_the_game_over_screen()
    {
        using var dir = new DataDir();
        // Down from Play is the first game mode; its how-to-play card comes first, then Go.
        using var run = new GameRun("Titlescreen", dir.Path, autoplay: false, "10 DOWN", "11 ENTER", "40 ENTER");
        run.Frames(5);
        // Old values are planted at frame 5, before the presses, so that the later check shows a
        // reset and not just fresh defaults.
        var state = run.Runtime.Objects.FindActive("GlobalApi")!.Get<GameState>()!;
        (state.currentFloor, state.currentScore, state.gameOverReason) = (7, 3, "an old reason");
        // Frame 15 lies between the Enter at 11, which opens the card, and the one at 40, which
        // starts the run.
        run.Frames(10);
        Assert.Equal("Controls", run.Runtime.Scenes.Current);
        Assert.Contains("text: Classic: two guns", run.Summary());
        run.Frames(30);
        Assert.Equal("ClassicFloor", run.Runtime.Scenes.Current);
        // The state object fetched on the title is still the one in use, so a new run resets it
        // and does not replace it.
        Assert.Equal((1, 0), (state.currentFloor, state.currentScore));
        run.Frames(700);
        Assert.Subset(run.Summary().ToHashSet(), new HashSet<string> { "scene: GameOver", "text: Floor: 1", "text: Score: 0", "text: A true professional never misses!" });
    }

    [Fact]
    public void Esc_pauses_the_twin_gun_floor_and_no_gun_fires_until_it_resumes()
    {
        using var dir = new DataDir();
        // The presses at 30 and 31 fall within the pause from 20 to 40; the one at 50 comes after
        // it.
        using var run = new GameRun("ClassicFloor", dir.Path, autoplay: false, "20 ESCAPE", "30 LEFT", "31 RIGHT", "40 ESCAPE", "50 LEFT");
        run.Frames(45);
        Assert.DoesNotContain("Shooing left", run.Log.Lines);
        Assert.DoesNotContain("Shooing right", run.Log.Lines);
        run.Frames(10);
        // Exactly one shot: the press made during the pause is dropped, not saved up until play
        // resumes.
        Assert.Equal(1, run.Log.Lines.Count(l => l == "Shooing left"));
    }

    /// <summary>
    /// Adds a text only when it is not empty and differs from the last one noted, so 1, 1, 2
    /// becomes 1, 2, while a text that returns after another is noted again.
    /// </summary>
    private static void Note(List<string> seen, string? text)
    {
        if (!string.IsNullOrEmpty(text) && (seen.Count == 0 || seen[^1] != text))
        {
            seen.Add(text);
        }
    }
}
