/*
 * Checks the parser and player of scripted input, where each line gives a frame and a key or a
 * click. Parse takes lines already in memory and OpenFile takes a path; both return null and an
 * error naming the line when one is bad. Scripts that load are run through Play, which feeds them
 * frame by frame into one InputFrame and lists what arrived, so tests compare frames and events
 * rather than the script's inner form.
 */
using System.IO.Pipes;
using System.Numerics;
using Liftshot.Platform.Input;

namespace Liftshot.Platform.Tests.Input;

/// <summary>
/// The memory test reads the heap of the whole process, which other tests would disturb; xUnit does
/// not run tests of one collection at the same time.
/// </summary>
[Collection(WholeHeapCollection.Name)]
public sealed class ScriptedInputTests
{
    /// <summary>
    /// Ends the messages about extra text, but not those about an unknown key or a missing value.
    /// </summary>
    private const string OneEvent = "; one event a line";
    /// <summary>
    /// Expected only when the extra text starts with '#', and placed before OneEvent.
    /// </summary>
    private const string CommentHint = " (a comment goes on a line of its own, starting with '#')";

    [Theory]
    [InlineData("60 ENTER # note", "line 2: extra text after the key ENTER: '# note'" + CommentHint + OneEvent)]
    [InlineData("60 SPACE SPACE", "line 2: extra text after the key SPACE: 'SPACE'" + OneEvent)]
    [InlineData("60 space x y", "line 2: extra text after the key space: 'x y'" + OneEvent)]
    [InlineData("5 click 1 2 3", "line 2: extra text after the click's X and Y: '3'" + OneEvent)]
    [InlineData("5 click 1 2 #top", "line 2: extra text after the click's X and Y: '#top'" + CommentHint + OneEvent)]
    [InlineData("5 JUMP", "line 2: unknown key JUMP")]
    [InlineData("5 JUMP SPACE", "line 2: unknown key JUMP")]
    [InlineData("x SPACE", "line 2: expected 'FRAME KEY' or 'FRAME click X Y'")]
    [InlineData("-1 SPACE", "line 2: expected 'FRAME KEY' or 'FRAME click X Y'")]
    [InlineData("5", "line 2: expected 'FRAME KEY' or 'FRAME click X Y'")]
    [InlineData("5 click 1", "line 2: a click needs X and Y")]
    [InlineData("5 click NaN 2", "line 2: a click needs X and Y")]
    [InlineData("5 click 1 Infinity", "line 2: a click needs X and Y")]
    public void A_bad_line_is_named_for_what_is_wrong_and_where(string line, string expected)
    {
        Assert.Null(ScriptedInput.Parse(["1 SPACE", line, "9 ENTER"], out var error));
        Assert.Equal(expected, error);
    }

    [Fact]
    public void The_formats_that_were_valid_stay_valid()
    {
        // Covers blank lines, padding, a tab as separator, any letter case, and negative or
        // exponent coordinates: 1e2 is read as 100.
        string[] lines = ["# a comment", "", "   ", "  3   space  ", "4 Enter", "5 click 10.5 20", "5 CLICK -3 1e2", "6\tTAB"];

        var script = ScriptedInput.Parse(lines, out var error);

        Assert.Null(error);
        // Eight lines, of which the comment and the two blank ones are no events.
        Assert.Equal(5, script!.Count);
        Assert.Equal(
            [(3L, "Space"), (4L, "Enter"), (5L, "<10.5, 20>"), (5L, "<-3, 100>"), (6L, "Tab")],
            Play(script, 7));
    }

    [Fact]
    public void A_file_is_played_in_frame_order_even_when_written_out_of_it()
    {
        using var folder = new TempFolder();
        var path = folder.File("input.txt");
        File.WriteAllLines(path, ["9 ENTER", "2 SPACE", "2 UP", "# late", "5 click 1 2"]);

        var script = ScriptedInput.OpenFile(path, out var error);

        Assert.Null(error);
        // SPACE and UP share frame 2 and keep the order they were written in.
        Assert.Equal([(2L, "Space"), (2L, "Up"), (5L, "<1, 2>"), (9L, "Enter")], Play(script!, 10));
    }

    [Fact]
    public void A_bad_line_in_a_file_is_found_before_the_game_starts()
    {
        using var folder = new TempFolder();
        var path = folder.File("input.txt");
        File.WriteAllLines(path, ["1 SPACE", "", "60 ENTER # note"]);

        Assert.Null(ScriptedInput.OpenFile(path, out var error));
        // Blank lines count towards the line number, so the bad one is the third.
        Assert.Equal("line 3: extra text after the key ENTER: '# note'" + CommentHint + OneEvent, error);
    }

    /// <summary>A script handed through a pipe ("--input &lt;(…)") can be read only once, and plays exactly as the same lines in a file.</summary>
    [LinuxFact]
    public void A_script_through_a_real_pipe_plays_as_the_same_file_does()
    {
        string[] lines = ["20 click 75 60", "3 SPACE", "# late", "40 ENTER", "40 UP"];
        using var folder = new TempFolder();
        var path = folder.File("input.txt");
        File.WriteAllLines(path, lines);
        using var pipe = new AnonymousPipeServerStream(PipeDirection.Out, HandleInheritability.None);
        // Writing everything before anyone reads works because these few lines fit in the pipe's
        // buffer.
        using (var writer = new StreamWriter(pipe, leaveOpen: true))
        {
            foreach (var line in lines)
            {
                writer.WriteLine(line);
            }
        }
        // The handle is taken while the pipe object is still open; having been handed out, the
        // read end outlives the Dispose below.
        var readEnd = "/dev/fd/" + pipe.GetClientHandleAsString();
        // Closes the write end. Without this a reader would wait for more instead of reaching the
        // end.
        pipe.Dispose();

        using var fromPipe = ScriptedInput.OpenFile(readEnd, out var error);

        Assert.Null(error);
        using var fromFile = ScriptedInput.OpenFile(path, out _);
        Assert.Equal(4, fromPipe!.Count);
        Assert.Equal(Play(fromFile!, 50), Play(fromPipe, 50));
        // Opened afresh, since Play has already run fromFile through its frames. The click is
        // written first but must come at frame 20.
        Assert.Contains((20L, "<75, 60>"), Play(ScriptedInput.OpenFile(path, out _)!, 50));
    }

    /// <summary>A long script in frame order is read as the frames go: opening it keeps no more than a read buffer.</summary>
    [Fact]
    public void A_long_file_is_not_held_in_memory()
    {
        using var folder = new TempFolder();
        var path = folder.File("input.txt");
        const int Lines = 300_000;
        File.WriteAllLines(path, Enumerable.Range(0, Lines).Select(i => i + (i % 2 == 0 ? " SPACE" : " click 270 480")));
        // What the first opening of any script sets up once for the process is not this file's.
        var small = folder.File("small.txt");
        File.WriteAllLines(small, ["1 SPACE", "2 click 1 2"]);
        ScriptedInput.OpenFile(small, out _)!.Dispose();

        // Both readings force a full collection, so the difference is what the open script still
        // holds and not garbage left from opening it.
        var before = GC.GetTotalMemory(forceFullCollection: true);
        var script = ScriptedInput.OpenFile(path, out var error);
        var held = GC.GetTotalMemory(forceFullCollection: true) - before;

        Assert.Null(error);
        // The count is known before any frame is fed, though the events are not kept.
        Assert.Equal(Lines, script!.Count);
        Assert.True(held < 1_000_000, "opening the script kept " + held + " bytes");
        // The last even frame, 299998, is a SPACE and the last odd one, 299999, a click, which
        // shows that the script still plays to its end.
        Assert.Equal([(Lines - 2L, "Space"), (Lines - 1L, "<270, 480>")], Play(script, Lines).TakeLast(2));
        GC.KeepAlive(script);
    }

    /// <summary>
    /// Runs frames 0 up to but not including the given number. Within a frame, keys are listed
    /// before clicks, so the result does not show how the two were ordered there.
    /// </summary>
    private static List<(long Frame, string What)> Play(ScriptedInput script, long frames)
    {
        var seen = new List<(long, string)>();
        var frame = new InputFrame();
        for (var f = 0L; f < frames; f++)
        {
            // The same InputFrame serves all frames; uncleared, earlier events would be listed
            // again.
            frame.KeysPressed.Clear();
            frame.PointerPresses.Clear();
            script.Feed(f, frame);
            seen.AddRange(frame.KeysPressed.Select(k => (f, k.ToString())));
            seen.AddRange(frame.PointerPresses.Select(p => (f, ((Vector2)p).ToString())));
        }
        return seen;
    }
}
