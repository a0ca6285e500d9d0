/*
 * Replays fixed scenes, seeds and scripts and compares the whole output with a kept text file,
 * line by line. Runs lists the cases, and Play boots a host for one and returns its log with draw
 * digests mixed in. The test then writes that text or checks it against the file in LogsFolder.
 * Anything that varies between machines, such as the data folder's path, line ends or number
 * formats, has to be kept out of the text, or the comparison fails with the game unchanged.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;
using Liftshot.Game.Session;
using Liftshot.Game.Shared;
using Liftshot.Platform;
using Liftshot.Platform.Backends;
using Liftshot.Platform.Input;
using Liftshot.Platform.Rendering;

namespace Liftshot.Tests.Runs;

/// <summary>
/// Seeded headless runs of every scene and walks through the menus, held to the logs kept in
/// Runs/Logs: the log with its frame numbers, a digest of what is drawn every few frames, and
/// the closing summary. A change meant to keep the game as it plays must keep these whole.
/// Set LIFTSHOT_WRITE_RUN_LOGS=1 to write them again (only from a tree that plays as intended).
/// </summary>
public class SameRunsTests
{
    /// <summary>
    /// A 900-frame run gets 45 digests. Changing this changes every kept log that holds one.
    /// </summary>
    private const int DigestEvery = 20;

    // An interstitial long due: last shown at the start of 2020.
    private const string AdDue = "{ \"music\": 1, \"sound\": 1, \"lastAdShown\": \"-8586237700854775808\" }";

    /// <summary>
    /// Columns are log name, start scene, seed, frames, autoplay, script and preferences. The name
    /// is also the file name, so renaming a row means renaming its log. Script steps are parted by
    /// "|", and null preferences leave the folder without a file.
    /// </summary>
    public static TheoryData<string, string, int, int, bool, string, string?> Runs => new()
    {
        { "title-idle", "Titlescreen", 1, 900, false, "", null },
        { "controls", "Controls", 2, 200, false, "", null },
        { "floor-bot", "Floor", 3, 1500, true, "", null },
        { "floor-miss", "Floor", 4, 700, false, "", null },
        { "floor-pause", "Floor", 5, 400, true, "120 ESCAPE|180 DOWN|200 UP|240 ESCAPE", null },
        { "gameover", "GameOver", 6, 300, false, "", null },
        { "gameover-house-card", "GameOver", 7, 400, false, "60 DOWN|61 ENTER|200 ENTER|230 DOWN|231 ENTER", AdDue },
        { "credits", "Credits", 8, 200, false, "", null },
        { "classic-bot", "ClassicFloor", 9, 1500, true, "", null },
        { "classic-keys", "ClassicFloor", 10, 400, false, "20 ESCAPE|30 LEFT|31 RIGHT|40 ESCAPE|50 LEFT|140 RIGHT", null },
        { "jumper", "Jumper", 11, 600, true, "", null },
        { "jumper-keys", "Jumper", 12, 500, false, "20 SPACE|60 SPACE|61 SPACE|120 SPACE|300 ESCAPE", null },
        { "walk-play-miss-menu", "Titlescreen", 13, 700, false, "10 ENTER|30 ENTER|560 DOWN|561 ENTER", null },
        { "walk-play-again", "Titlescreen", 14, 1300, false, "10 ENTER|30 ENTER|620 ENTER", null },
        { "walk-classic", "Titlescreen", 15, 1300, false, "10 DOWN|11 ENTER|30 ENTER", null },
        { "walk-jumper", "Titlescreen", 16, 400, false, "10 DOWN|11 DOWN|20 ENTER|80 ENTER", null },
        { "walk-credits", "Titlescreen", 17, 120, false, "10 UP|11 UP|12 UP|13 ENTER|60 SPACE", null },
        { "walk-quit-stay", "Titlescreen", 18, 120, false, "10 ESCAPE|20 DOWN|30 DOWN|31 ENTER", null },
        { "walk-leaderboard", "Titlescreen", 19, 300, false, "10 DOWN|11 DOWN|12 DOWN|13 ENTER|100 ESCAPE|140 DOWN|141 DOWN|145 ENTER", null },
        { "walk-switches", "Titlescreen", 20, 200, false, "10 UP|11 ENTER|30 UP|31 ENTER|60 TAB|61 ENTER", null },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_seeded_run_plays_as_it_always_has(string name, string scene, int seed, int frames, bool autoplay, string script, string? prefs)
    {
        var played = Play(scene, seed, frames, autoplay, script, prefs);
        var file = Path.Combine(LogsFolder(), name + ".log");
        // Writing returns before any comparison, so a pass in this mode says nothing about the
        // game.
        if (Environment.GetEnvironmentVariable("LIFTSHOT_WRITE_RUN_LOGS") == "1")
        {
            File.WriteAllText(file, played);
            return;
        }
        Assert.True(File.Exists(file), "no log kept for " + name);
        var kept = File.ReadAllText(file).Split('\n');
        var now = played.Split('\n');
        // Going line by line names the first place where the runs part. The lengths are compared
        // afterwards, because one text may simply go on longer.
        for (var i = 0; i < Math.Min(kept.Length, now.Length); i++)
        {
            Assert.True(kept[i] == now[i], name + " line " + (i + 1) + ": kept \"" + kept[i] + "\", now \"" + now[i] + "\"");
        }
        Assert.Equal(kept.Length, now.Length);
    }

    private static string Play(string scene, int seed, int frames, bool autoplay, string script, string? prefs)
    {
        using var dir = new DataDir();
        if (prefs != null)
        {
            Directory.CreateDirectory(dir.Path);
            File.WriteAllText(Path.Combine(dir.Path, "prefs.json"), prefs);
        }
        // A fixed line end keeps the text the same on every system. The kept files must have it
        // too, as a carriage return would stay on the line after the split and differ.
        var output = new StringWriter { NewLine = "\n" };
        var log = new Log(output);
        var input = script.Length == 0 ? null : ScriptedInput.Parse(script.Split('|'), out _);
        using (var host = new GameHost(new GameOptions { Headless = true, Scene = scene, Seed = seed, DataDir = dir.Path, Autoplay = autoplay, LogFrame = true }, new HeadlessBackend(), log))
        {
            host.Boot(input);
            for (var f = 1; f <= frames; f++)
            {
                // Time moves by a fixed step, not by the clock, so a slow machine plays the same
                // run.
                host.Runtime.Tick(GameHost.FixedFrameTime);
                if (f % DigestEvery == 0)
                {
                    // Goes through the game's own log, so each digest stands among the lines of
                    // its frame and shows roughly when the picture changed.
                    log.Write(Digest(host.Runtime.Renderer.Last));
                }
            }
            host.PrintSummary(output);
        }
        // The data folder's path can appear in the text and is not part of what is compared, so a
        // fixed word takes its place.
        return output.ToString().Replace(dir.Path, "DATA", StringComparison.Ordinal);
    }

    /// <summary>What is drawn, to a hundredth of a pixel and a thousandth of a colour channel.</summary>
    private static string Digest(DrawList list)
    {
        var text = new StringBuilder();
        // Goes in draw order, so the same items drawn in another order give another digest. A
        // field not listed here can change without any test noticing.
        for (var i = 0; i < list.Count; i++)
        {
            ref var c = ref list[i];
            text.Append(CultureInfo.InvariantCulture, $"{c.Kind} {c.Sprite?.Name} {c.ObjectName} {c.Text} {c.Position.X:F2} {c.Position.Y:F2} {c.Size.X:F2} {c.Size.Y:F2} {c.Pivot.X:F2} {c.Pivot.Y:F2}");
            text.Append(CultureInfo.InvariantCulture, $" {c.Rotation:F2} {c.Color.r:F3} {c.Color.g:F3} {c.Color.b:F3} {c.Color.a:F3} {c.FlipX} {c.FlipY} {c.End.X:F2} {c.End.Y:F2} {c.Width:F2} {c.FontSize:F2} {c.Align} {c.Highlight}\n");
        }
        // The 64-bit FNV-1a hash, taken over characters instead of bytes: exclusive-or first, then
        // multiply, with the product wrapping at 64 bits.
        var hash = 14695981039346656037UL;
        foreach (var ch in text.ToString())
        {
            hash = (hash ^ ch) * 1099511628211UL;
        }
        // The count and the background stay readable beside the hash, so a failure shows whether
        // items came or went or only looked different.
        return "draw " + list.Count + " " + hash.ToString("x16", CultureInfo.InvariantCulture) + " " + list.Background;
    }

    /// <summary>
    /// The compiler fills in this source file's path, so logs are read from and written to the
    /// source tree, not the build's output folder. Call it without an argument.
    /// </summary>
    private static string LogsFolder([CallerFilePath] string here = "") => Path.Combine(Path.GetDirectoryName(here)!, "Logs");
}
