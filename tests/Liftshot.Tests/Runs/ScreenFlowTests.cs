/*
 * Plays scripted key presses against whole runs of the game and checks which scene, texts and log
 * lines come out of them. Each test builds a GameRun on its own DataDir, with steps such as "10
 * ENTER" that pair a frame with an input, then advances by Frames and looks at the state between
 * two steps. Frames adds to what has already run, so a step is reached only once the sum of the
 * calls passes its number. What must outlive a run, such as scores and prefs.json, goes through
 * the data folder.
 */
using Liftshot.Game.Hub;
using Liftshot.Platform.Services;

namespace Liftshot.Tests.Runs;

public class ScreenFlowTests
{
    [Fact]
    public void Enter_walks_from_the_title_through_a_missed_run_and_the_menu_back_to_the_title()
    {
        using var dir = new DataDir();
        using var run = new GameRun("Titlescreen", dir.Path, autoplay: false, "10 ENTER", "30 ENTER", "560 DOWN", "561 ENTER");
        run.Frames(540);
        var atGameOver = run.Summary();
        run.Frames(60);
        // FirstIndexes gives the place of each line in the log. The check for -1 has to stand
        // beside the sorted check, because a missing first line would give -1 and still count as
        // sorted.
        var order = run.FirstIndexes("Loaded scene Controls", "Loaded scene Floor", "GlobalApi game over triggered", "Loaded scene GameOver", "Posted score of 0 to GPGS. Success");
        Assert.DoesNotContain(-1, order);
        Assert.Equal(order.OrderBy(i => i), order);
        Assert.Contains("Sign in to GPGS succeeded", run.Log.Lines);
        // Assert.Subset takes the superset first, so the listed texts must all be on the screen
        // while further texts are allowed.
        Assert.Subset(atGameOver.ToHashSet(), new HashSet<string> { "scene: GameOver", "text: Floor: 1", "text: Score: 0", "text: A true professional never misses!", "text: No best score yet" });
        // A run of 0 takes no row, so there is no best yet; a fresh installation starts the
        // interstitial clock the first time the player leaves for the menu and shows nothing.
        Assert.DoesNotContain("text: House card", atGameOver);
        Assert.Equal("Titlescreen", run.Runtime.Scenes.Current);
        // Once at the start and once on coming back from the game over screen.
        Assert.Equal(2, run.Log.Lines.Count(l => l == "Loaded scene Titlescreen"));
    }

    /// <summary>
    /// Three steps up from Play reach Credits. The second row makes four Ups and one Tab, and the
    /// Tab takes one Up back, so it ends on the same button.
    /// </summary>
    [Theory]
    [InlineData("10 UP|11 UP|12 UP|13 SPACE", "40 ESCAPE")]
    [InlineData("10 UP|11 TAB|12 UP|13 UP|14 UP|15 SPACE", "40 ENTER")]
    // Up from Play passes the sound and music switches at the top and wraps round to Credits.
    [InlineData("10 UP|11 UP|12 UP|13 ENTER", "40 SPACE")]
    public void The_credits_are_reached_with_the_keys_and_lead_back_to_the_title(string there, string back)
    {
        using var dir = new DataDir();
        // The way back is scripted at frame 40, between the check at frame 30 and the one at frame
        // 50.
        using var run = new GameRun("Titlescreen", dir.Path, autoplay: false, there.Split('|').Append(back).ToArray());
        run.Frames(30);
        Assert.Equal("Credits", run.Runtime.Scenes.Current);
        Assert.Subset(run.Summary().ToHashSet(), new HashSet<string> { "text: Liftshot developers", "text: Raylib-cs", "text: raylib", "text: Aether.Physics2D", "text: Zlib", "text: MS-PL" });
        run.Frames(20);
        Assert.Equal("Titlescreen", run.Runtime.Scenes.Current);
        // The title signs in each time it loads, so a second line proves that it was loaded again
        // and not just uncovered.
        Assert.Equal(2, run.Log.Lines.Count(l => l == "Sign in to GPGS succeeded"));
    }

    /// <summary>
    /// Esc and Enter confirm the prompt; another key or a click means stay. Space counts as staying
    /// here, although it presses buttons elsewhere on the title.
    /// </summary>
    [Theory]
    [InlineData("20 ESCAPE", true)]
    [InlineData("20 ENTER", true)]
    [InlineData("20 DOWN", false)]
    [InlineData("20 SPACE", false)]
    [InlineData("20 LEFT", false)]
    [InlineData("20 click 270 900", false)]
    public void Esc_on_the_title_asks_before_it_closes_the_game(string answer, bool quits)
    {
        using var dir = new DataDir();
        using var run = new GameRun("Titlescreen", dir.Path, autoplay: false, "10 ESCAPE", answer);
        // Frame 12 lies between the Esc at 10 and the answer at 20, so the prompt is open and
        // nothing has quit yet.
        run.Frames(12);
        Assert.False(run.Host.Backend.ShouldQuit);
        Assert.Contains("text: Quit?", run.Summary());
        run.Frames(10);
        Assert.Equal(quits, run.Host.Backend.ShouldQuit);
        if (!quits)
        {
            Assert.DoesNotContain("text: Quit?", run.Summary());
            // The input that dismissed the prompt must not also reach the menu behind it and start
            // a game.
            Assert.Equal("Titlescreen", run.Runtime.Scenes.Current);
        }
    }

    [Fact]
    public void After_staying_the_title_works_as_before_and_Esc_asks_again()
    {
        using var dir = new DataDir();
        using var run = new GameRun("Titlescreen", dir.Path, autoplay: false, "10 ESCAPE", "20 DOWN", "30 DOWN", "31 ENTER");
        run.Frames(40);
        // The Down that answered the prompt did not move the highlight: one more Down reached Classic.
        Assert.Equal("Controls", run.Runtime.Scenes.Current);
        // Had the Down at frame 20 moved the highlight too, the one at 30 would have gone on to
        // Jumper and this text would be missing.
        Assert.Contains("text: Classic: two guns", run.Summary());
        Assert.False(run.Host.Backend.ShouldQuit);
    }

    [Fact]
    public void A_scoring_run_shows_in_the_leaderboard_and_as_the_best_score_at_the_next_launch()
    {
        using var dir = new DataDir();
        // The inner block disposes the first run before the second opens the same folder. The five
        // Ups from Play go two buttons beyond Credits, which is three Ups away, and end on the
        // leaderboard.
        using (var first = new GameRun("Floor", dir.Path, autoplay: true, "400 SPACE", "620 DOWN", "621 ENTER", "650 UP", "651 UP", "652 UP", "653 UP", "654 UP", "655 ENTER"))
        {
            first.Frames(600);
            Assert.Equal("GameOver", first.Runtime.Scenes.Current);
            // Read while the game over screen is still up, to compare later with the log line and
            // the leaderboard row.
            var score = first.Runtime.Objects.FindActive("GlobalApi")!.Get<GameState>()!.currentScore;
            Assert.True(score > 0);
            Assert.Contains("Posted score of " + score + " to GPGS. Success", first.Log.Lines);
            first.Frames(60);
            var overlay = first.Summary();
            Assert.Contains("scene: Titlescreen", overlay);
            Assert.Contains("text: Leaderboard", overlay);
            // The score must come directly after the "1." label, which ties it to the first row
            // and not just to some text on the card.
            Assert.Equal(new[] { "text: 1.", "text: " + score }, overlay.SkipWhile(l => l != "text: 1.").Take(2));
        }
        using var second = new GameRun("Titlescreen", dir.Path);
        second.Frames(2);
        var entries = second.Runtime.Services.Get<IGamesService>()!.GetEntries(GameConfig.LeaderboardId);
        // The second run plays nothing, so its best score can only come from what the first one
        // left in the folder.
        Assert.Contains("text: Best: " + entries[0].Score, second.Summary());
        Assert.True(entries[0].Score > 0);
    }

    [Fact]
    public void An_interstitial_due_opens_the_house_card_over_the_title_when_the_player_leaves_for_the_menu()
    {
        using var dir = new DataDir();
        // The folder must exist before prefs.json is written, and the file must be there before
        // GameRun starts, so that the run finds the old time.
        Directory.CreateDirectory(dir.Path);
        // Last shown at 2020-01-01 00:00 UTC: long enough ago on any clock.
        File.WriteAllText(Path.Combine(dir.Path, "prefs.json"), "{ \"music\": 1, \"sound\": 1, \"lastAdShown\": \"-8586237700854775808\" }");
        using var run = new GameRun("GameOver", dir.Path, autoplay: false, "60 DOWN", "61 ENTER", "90 ENTER", "130 SPACE");
        run.Frames(2);
        Assert.Contains("Posted score of 0 to GPGS. Success", run.Log.Lines);
        // A card that is due still waits: it does not open on the game over screen itself, only on
        // leaving for the menu.
        Assert.DoesNotContain("text: House card", run.Summary());
        run.Frames(60);
        Assert.Equal("Titlescreen", run.Runtime.Scenes.Current);
        Assert.Contains("text: House card", run.Summary());
        // The Enter half a second in is too soon and is not kept; the Space after the second closes it.
        run.Frames(60);
        // Frame 122 is past the Enter at 90 and before the Space at 130, so the card still being
        // open shows that the Enter was dropped.
        Assert.Contains("text: House card", run.Summary());
        run.Frames(20);
        Assert.DoesNotContain("text: House card", run.Summary());
        // The Space that closed the card went no further: the title did not start a game.
        Assert.Equal("Titlescreen", run.Runtime.Scenes.Current);
    }

    [Fact]
    public void Play_again_never_meets_the_house_card_even_when_one_is_due()
    {
        using var dir = new DataDir();
        Directory.CreateDirectory(dir.Path);
        File.WriteAllText(Path.Combine(dir.Path, "prefs.json"), "{ \"music\": 1, \"sound\": 1, \"lastAdShown\": \"-8586237700854775808\" }");
        using var run = new GameRun("GameOver", dir.Path, autoplay: false, "30 ENTER");
        run.Frames(40);
        Assert.Equal("Floor", run.Runtime.Scenes.Current);
        Assert.DoesNotContain("text: House card", run.Summary());
        // The stored time is unchanged, so playing again neither shows the card nor restarts its
        // clock.
        Assert.Equal("-8586237700854775808", run.Runtime.Services.Get<Liftshot.Platform.Storage.PreferencesStore>()!.GetString("lastAdShown"));
    }
}
