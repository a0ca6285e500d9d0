using System.Globalization;
using System.Numerics;
using Liftshot.Platform.Backends;
using Liftshot.Platform.Input;

namespace Liftshot.Platform.Tests.Backends;

/// <summary>
/// The window's presses as GLFW hands them over between two frames, turned into one input frame.
/// Events are written "key CODE ACTION MODS" or "button CODE ACTION MODS X,Y" (window pixels);
/// codes are GLFW's: 257 Enter, 335 keypad Enter, 342 left Alt, 32 Space, 300 F11; mods 4 is Alt.
/// </summary>
public sealed class InputEventTests
{
    // The window is twice the logical screen: window pixels halve.
    private static readonly Letterbox Box = Letterbox.Fit(1080, 1920);

    [Theory]
    // A click pressed and released before the frame reads it is still one press.
    [InlineData("button 0 1 0 540,960|button 0 0 0 540,960", "270,480", "", false)]
    // Two instant clicks in one frame are two presses, each where it happened.
    [InlineData("button 0 1 0 100,200|button 0 0 0 100,200|button 0 1 0 300,400|button 0 0 0 300,400", "50,100|150,200", "", false)]
    // A press held past the frame counts once, when it began.
    [InlineData("button 0 1 0 540,960", "270,480", "", false)]
    // The right button and the middle one are not the game's.
    [InlineData("button 1 1 0 540,960|button 2 1 0 540,960", "", "", false)]
    // Outside the screen, in the black bars, nothing is pressed.
    [InlineData("button 0 1 0 -4,960", "", "", false)]
    // A key tapped within the frame counts; a release or a repeat is no new press.
    [InlineData("key 32 1 0|key 32 0 0|key 32 2 0", "", "Space", false)]
    // A quick Alt+Enter, all let go before the frame: full screen, and no Enter for the buttons.
    [InlineData("key 342 1 0|key 257 1 4|key 257 0 4|key 342 0 4", "", "", true)]
    [InlineData("key 342 1 0|key 335 1 4|key 335 0 4|key 342 0 4", "", "", true)]
    // Alt let go before Enter: a plain Enter.
    [InlineData("key 342 1 0|key 342 0 4|key 257 1 0|key 257 0 0", "", "Enter", false)]
    // F11 toggles full screen and is still a key the game may see.
    [InlineData("key 300 1 0|key 300 0 0", "", "F11", true)]
    // A letter reaches the frame as itself (a player may choose it for an action); the same key twice is one press.
    [InlineData("key 65 1 0|key 265 1 0|key 265 0 0|key 265 1 0", "", "A|Up", false)]
    // Shift alone answers nothing.
    [InlineData("key 340 1 0|key 265 1 0", "", "Up", false)]
    public void Every_press_between_two_frames_reaches_the_frame(string events, string presses, string keys, bool fullscreen)
    {
        var buffer = new InputEventBuffer();
        Feed(buffer, events);
        var frame = new InputFrame();

        var toggled = InputEventReader.Read(buffer, frame, Box);

        Assert.Equal(Points(presses), frame.PointerPresses);
        Assert.Equal(Keys(keys), frame.KeysPressed);
        Assert.Equal(fullscreen, toggled);
    }

    [Fact]
    public void A_flood_of_presses_keeps_the_first_ones_and_the_next_frame_starts_empty()
    {
        var buffer = new InputEventBuffer();
        for (var i = 0; i < InputEventBuffer.Capacity + 10; i++)
        {
            buffer.Button(0, InputEventBuffer.Press, 0, new Vector2(2 * i, 2));
        }
        var frame = new InputFrame();
        InputEventReader.Read(buffer, frame, Box);
        Assert.Equal(InputEventBuffer.Capacity, frame.PointerPresses.Count);
        Assert.Equal(new Vector2(0, 1), frame.PointerPresses[0]);

        buffer.Clear();
        frame.Clear();
        InputEventReader.Read(buffer, frame, Box);
        Assert.Empty(frame.PointerPresses);
    }

    [Fact]
    public void Reading_a_frame_of_events_allocates_nothing()
    {
        var buffer = new InputEventBuffer();
        var frame = new InputFrame();
        Frame(buffer, frame);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++)
        {
            Frame(buffer, frame);
        }
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private static void Frame(InputEventBuffer buffer, InputFrame frame)
    {
        frame.Clear();
        buffer.Clear();
        buffer.Button(0, InputEventBuffer.Press, 0, new Vector2(540, 960));
        buffer.Button(0, InputEventBuffer.Release, 0, new Vector2(540, 960));
        buffer.Key(257, InputEventBuffer.Press, InputEventBuffer.AltModifier);
        buffer.Key(32, InputEventBuffer.Press, 0);
        InputEventReader.Read(buffer, frame, Box);
    }

    private static void Feed(InputEventBuffer buffer, string events)
    {
        foreach (var e in events.Split('|'))
        {
            var p = e.Split(' ');
            var (code, action, mods) = (Int(p[1]), Int(p[2]), Int(p[3]));
            if (p[0] == "key")
            {
                buffer.Key(code, action, mods);
            }
            else
            {
                buffer.Button(code, action, mods, Point(p[4]));
            }
        }
    }

    private static Vector2[] Points(string text) =>
        text.Length == 0 ? [] : text.Split('|').Select(Point).ToArray();

    private static Key[] Keys(string text) =>
        text.Length == 0 ? [] : text.Split('|').Select(Enum.Parse<Key>).ToArray();

    private static Vector2 Point(string text)
    {
        var xy = text.Split(',');
        return new Vector2(Int(xy[0]), Int(xy[1]));
    }

    private static int Int(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}
