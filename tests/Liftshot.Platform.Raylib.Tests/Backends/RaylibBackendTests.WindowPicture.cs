using Liftshot.Platform.Backends;
using Liftshot.Platform.Rendering;
using Raylib_cs;

namespace Liftshot.Platform.Tests.Backends;

public sealed partial class RaylibBackendTests
{
    /// <summary>
    /// What the display shows of the window (read from the X screen, as a player sees it) when
    /// only the screen's changed parts are drawn onto it is exactly what drawing the same screen
    /// whole shows: across frames; when its back buffer turns out not to hold the last frame;
    /// after a resize; after one that keeps the letterbox but gives the window a new buffer;
    /// and the GPU's way, through a window-sized picture.
    /// </summary>
    private void TheWindowShowsWhatIsDrawnInPartsAsIfDrawnWhole(RaylibBackend backend)
    {
        if (WindowGrab.Pixels(out var why) == null)
        {
            output.WriteLine("The window's picture on the screen is not checked: " + why);
            return;
        }
        if (!backend.WindowDrawnInPlace)
        {
            output.WriteLine("The window is not drawn in place here (a GPU): its picture is checked the GPU's way only.");
        }
        var original = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        PartsShowAsWhole(backend, "frame after frame", between: null, whole: false);
        PartsShowAsWhole(backend, "after the back buffer was spoilt", between: SpoilBackBuffer, whole: true);
        PartsShowAsWhole(backend, "after a resize", between: () => Resize(500, 800), whole: true);
        // One pixel wider: the screen sits exactly where it did, but in a new buffer of another size.
        Assert.Equal(Letterbox.Fit(500, 800), Letterbox.Fit(501, 800));
        PartsShowAsWhole(backend, "after a resize that kept the letterbox", between: () => Resize(501, 800), whole: true);
        PartsShowAsWhole(backend, "after the window's size came back", between: () => Resize(original.Item1, original.Item2), whole: true);
        backend.ShowThroughPicture();
        Assert.False(backend.WindowDrawnInPlace);
        PartsShowAsWhole(backend, "through the window's picture", between: null, whole: false);
        PartsShowAsWhole(backend, "through the window's picture after a resize", between: () => Resize(500, 800), whole: false);
        Resize(original.Item1, original.Item2);
    }

    /// <summary>
    /// Four frames of which the last three change only parts of the screen, <paramref name="between"/>
    /// done after the second; then the last frame drawn whole. The display must show the same.
    /// </summary>
    private static void PartsShowAsWhole(RaylibBackend backend, string when, Action? between, bool whole)
    {
        backend.Render(new DrawList { Background = Color.white });
        backend.Render(MostlyStillFrame(0, layered: false));
        var wholes = backend.WholeWindowDraws;
        var parts = backend.WindowPartDraws;
        backend.Render(MostlyStillFrame(1, layered: false));
        between?.Invoke();
        backend.Render(MostlyStillFrame(2, layered: false));
        backend.Render(MostlyStillFrame(3, layered: false));
        var shown = Grab();
        var drawn = (backend.WholeWindowDraws - wholes, backend.WindowPartDraws - parts);

        backend.Render(new DrawList { Background = Color.white });
        backend.Render(MostlyStillFrame(3, layered: false));
        AssertSamePicture(Grab(), shown, when);
        if (backend.WindowDrawnInPlace)
        {
            // Where the buffer could not be trusted, the frame after drew the whole window; the others only their parts.
            Assert.Equal((whole ? 1 : 0, whole ? 2 : 3), drawn);
        }
    }

    /// <summary>The window's back buffer filled with magenta, alpha and all, as a driver that handed back another buffer could leave it.</summary>
    private static void SpoilBackBuffer()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableFramebuffer();
        Raylib.ClearBackground(new Raylib_cs.Color((byte)255, (byte)0, (byte)255, (byte)0));
    }

    /// <summary>
    /// Resizes the window and waits (a couple of seconds at most) until the window and its
    /// framebuffer have taken the size (raylib hears of the two apart).
    /// </summary>
    private static void Resize(int width, int height)
    {
        Raylib.SetWindowSize(width, height);
        for (var i = 0; i < 200 && !HasSize(width, height); i++)
        {
            Thread.Sleep(10);
            Raylib.PollInputEvents();
        }
        Assert.True(HasSize(width, height), $"the window did not take the size {width}×{height}");
    }

    private static bool HasSize(int width, int height) =>
        (Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Raylib.GetRenderWidth(), Raylib.GetRenderHeight()) == (width, height, width, height);

    private static uint[] Grab() => WindowGrab.Pixels(out var why) ?? throw new InvalidOperationException(why);

    private static void AssertSamePicture(uint[] expected, uint[] actual, string when)
    {
        Assert.Equal(expected.Length, actual.Length);
        var width = Raylib.GetScreenWidth();
        var wrong = 0;
        while (wrong < expected.Length && expected[wrong] == actual[wrong])
        {
            wrong++;
        }
        wrong = wrong < expected.Length ? wrong : -1;
        Assert.True(wrong < 0, wrong < 0 ? "" : $"{when}: the window shows {actual[wrong]:X6} at ({wrong % width}, {wrong / width}), drawn whole {expected[wrong]:X6}");
    }
}
