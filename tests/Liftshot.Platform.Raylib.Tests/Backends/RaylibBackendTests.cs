using System.Numerics;
using Liftshot.Platform.Backends;
using Liftshot.Platform.Input;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Rendering.Text;
using Liftshot.Platform.Rendering.Ui;
using Raylib_cs;
using Xunit.Abstractions;

namespace Liftshot.Platform.Tests.Backends;

/// <summary>
/// The real window, under Xvfb on CI. NOTE: one window per test process: an X server resets when
/// its last client leaves, so a second window opened right after the first can find no display.
/// Every window check therefore lives in the one test below.
/// </summary>
[Collection(RaylibCollection.Name)]
public sealed partial class RaylibBackendTests
{
    private static readonly Color Green = new(0, 1, 0, 1);
    private static readonly Color Blue = new(0, 0, 1, 1);

    private readonly ITestOutputHelper output;

    public RaylibBackendTests(ITestOutputHelper output)
    {
        this.output = output;
    }

    [DisplayFact]
    public void A_window_draws_the_logical_frame_and_saves_it_the_right_way_up()
    {
        using var folder = new TempFolder();
        var path = folder.File("shot.png");
        using (var backend = new RaylibBackend())
        {
            Assert.False(backend.SaveScreenshot(path));
            Assert.Equal(1f / 60f, backend.BeginFrame());

            backend.Render(SampleFrame());

            Assert.InRange(backend.BeginFrame(), 0, 0.1f);
            Assert.False(backend.SaveScreenshot(folder.File("missing/dir/shot.png")));
            Assert.True(backend.SaveScreenshot(path));
            Assert.Equal(1, backend.TextureCount);
            KeepTheSampleAndDrawItDimmed(backend, folder.File("kept.png"));
            TheStillBackgroundIsDrawnOnceAndRedrawnWhenItChanges(backend, folder);
            WhatMovesOverTheBackgroundLeavesNoTrace(backend, folder);
            WhatStopsMovingJoinsTheStillLayer(backend, folder);
            ARingsClearMiddleLeftOutLeavesTheSamePicture(backend, folder);
            WhatChangedAloneIsDrawnAgainAsIfAllWere(backend, folder, layered: false);
            WhatChangedAloneIsDrawnAgainAsIfAllWere(backend, folder, layered: true);
            APictureDrawnBeforeItsPageGrowsIsDrawnTheSameAfter(backend, folder);
            TheWindowShowsWhatIsDrawnInPartsAsIfDrawnWhole(backend);
            AKeyPressedAfterAFrameIsReadByTheNext(backend);
            PressesShorterThanAFrameArrive(backend);
            Assert.False(backend.ShouldQuit);
            backend.RequestQuit();
            Assert.True(backend.ShouldQuit);
        }

        var image = Raylib.LoadImage(path);
        try
        {
            Assert.Equal((540, 960), (image.Width, image.Height));
            // The red quad's pivot is its bottom-left corner, placed at (100, 200).
            AssertPixel(image, 150, 150, 255, 0, 0);
            AssertPixel(image, 150, 250, 0, 0, 64);
            // The sprite's top rows are green, its bottom rows blue (row 0 is the top).
            AssertPixel(image, 400, 110, 0, 255, 0);
            AssertPixel(image, 400, 190, 0, 0, 255);
            AssertPixel(image, 270, 500, 255, 255, 255);
            AssertText(image, "SCORE 12", 270, 800, 24, lines: 2);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
        SampleKeptAndDimmed(folder.File("kept.png"));
    }

    /// <summary>
    /// The sample is on the screen: the next list keeps it and draws it at half brightness over a
    /// white background, then a list that is the same again draws nothing new.
    /// </summary>
    private static void KeepTheSampleAndDrawItDimmed(RaylibBackend backend, string path)
    {
        var list = new DrawList { Background = Color.white, KeepShownPicture = true };
        ref var picture = ref list.Add();
        picture.Kind = DrawKind.KeptPicture;
        picture.Position = new Vector2(270, 480);
        picture.Size = new Vector2(540, 960);
        picture.Pivot = new Vector2(0.5f, 0.5f);
        picture.Color = new Color(0.5f, 0.5f, 0.5f, 1);
        backend.Render(list);
        list.KeepShownPicture = false;
        backend.Render(list);
        Assert.True(backend.SaveScreenshot(path));
    }

    /// <summary>
    /// Two full-screen layers (the second translucent) under a small quad that moves: once they
    /// have stayed the same for a frame they are drawn once and reused, the screen showing the
    /// same pixels as when drawn whole; when the bottom layer changes colour they are drawn anew.
    /// </summary>
    private static void TheStillBackgroundIsDrawnOnceAndRedrawnWhenItChanges(RaylibBackend backend, TempFolder folder)
    {
        var before = backend.BaseLayerBuilds;
        backend.Render(LayeredFrame(Color.red, 100));
        Assert.True(backend.SaveScreenshot(folder.File("whole.png")));
        backend.Render(LayeredFrame(Color.red, 200));
        backend.Render(LayeredFrame(Color.red, 300));
        Assert.Equal(before + 1, backend.BaseLayerBuilds);
        Assert.True(backend.SaveScreenshot(folder.File("reused.png")));
        var whole = PixelAt(folder.File("whole.png"), 400, 800);
        AssertLayered(folder.File("reused.png"), whole);

        backend.Render(LayeredFrame(Color.white, 100));
        backend.Render(LayeredFrame(Color.white, 300));
        Assert.Equal(before + 2, backend.BaseLayerBuilds);
        Assert.True(backend.SaveScreenshot(folder.File("changed.png")));
        Assert.NotEqual(whole, PixelAt(folder.File("changed.png"), 400, 800));
    }

    /// <summary>
    /// Turned sprites, a highlight, a thick line and text moving over the still background: the
    /// background goes back only where the frame before drew, and after three such frames the
    /// first list shows exactly the pixels it showed when it was drawn whole.
    /// </summary>
    private static void WhatMovesOverTheBackgroundLeavesNoTrace(RaylibBackend backend, TempFolder folder)
    {
        // Another background first: the next list shares nothing with what is on the screen, so it is drawn whole.
        backend.Render(new DrawList { Background = Color.white });
        backend.Render(MovingFrame(0));
        Assert.True(backend.SaveScreenshot(folder.File("moving-whole.png")));
        var builds = backend.BaseLayerBuilds;
        var putBacks = backend.BaseLayerPutBacks;

        backend.Render(MovingFrame(1));
        backend.Render(MovingFrame(2));
        backend.Render(MovingFrame(3));
        backend.Render(MovingFrame(0));

        Assert.Equal(builds + 1, backend.BaseLayerBuilds);
        Assert.Equal(putBacks + 3, backend.BaseLayerPutBacks);
        Assert.True(backend.SaveScreenshot(folder.File("moving-put-back.png")));
        Assert.Equal(File.ReadAllBytes(folder.File("moving-whole.png")), File.ReadAllBytes(folder.File("moving-put-back.png")));
    }

    /// <summary>
    /// A still screen of sprites, a highlighted button and text, on a plain background or over
    /// layers, where a small sprite moves and a label changes: those frames draw only where
    /// something changed, and leave the screen exactly as drawing the same list whole does.
    /// </summary>
    private static void WhatChangedAloneIsDrawnAgainAsIfAllWere(RaylibBackend backend, TempFolder folder, bool layered)
    {
        backend.Render(new DrawList { Background = Color.white });
        backend.Render(MostlyStillFrame(0, layered));
        var inParts = backend.FramesDrawnInParts;
        backend.Render(MostlyStillFrame(1, layered));
        backend.Render(MostlyStillFrame(2, layered));
        backend.Render(MostlyStillFrame(3, layered));
        // Over layers, the first frame after the still commands are known draws them into the layer, whole.
        var drawnInParts = layered ? 2 : 3;
        Assert.Equal(inParts + drawnInParts, backend.FramesDrawnInParts);
        Assert.True(backend.SaveScreenshot(folder.File("in-parts.png")));
        var windowInParts = WindowPixels();

        // Another background between: the same list again shares nothing with the screen, so it is drawn whole.
        backend.Render(new DrawList { Background = Color.white });
        backend.Render(MostlyStillFrame(3, layered));
        Assert.Equal(inParts + drawnInParts, backend.FramesDrawnInParts);
        Assert.True(backend.SaveScreenshot(folder.File("whole.png")));
        Assert.Equal(File.ReadAllBytes(folder.File("whole.png")), File.ReadAllBytes(folder.File("in-parts.png")));
        // The window too: its picture scaled in parts is the one scaled whole.
        Assert.Equal(WindowPixels(), windowInParts);
    }

    /// <summary>What the window shows now, as raylib reads it back.</summary>
    /// <summary>
    /// The atlas page starts low and is made taller as pictures come: what was placed before is
    /// drawn the same from the taller page, in the frame that grows it (drawn before and after the
    /// picture that makes it grow) and after.
    /// </summary>
    private static void APictureDrawnBeforeItsPageGrowsIsDrawnTheSameAfter(RaylibBackend backend, TempFolder folder)
    {
        var bands = TwoBandSprite();
        var textures = backend.TextureCount;
        backend.Render(new DrawList { Background = Color.white });
        backend.Render(SpritesFrame((bands, new Vector2(100, 100))));
        Assert.True(backend.SaveScreenshot(folder.File("before-growing.png")));
        var top = PixelAt(folder.File("before-growing.png"), 100, 75);
        var bottom = PixelAt(folder.File("before-growing.png"), 100, 125);
        Assert.NotEqual(top, bottom);

        // A picture taller than the page's least height, among the small ones.
        var tall = new PixelCanvas(40, RaylibTextures.LeastPageHeight + 60);
        tall.Fill(0, 0, 40, RaylibTextures.LeastPageHeight + 60, Blue);
        backend.Render(SpritesFrame((bands, new Vector2(100, 100)), (tall.ToSprite("tall", 1), new Vector2(400, 700)), (bands, new Vector2(100, 300))));
        Assert.True(backend.SaveScreenshot(folder.File("growing.png")));
        Assert.Equal(top, PixelAt(folder.File("growing.png"), 100, 75));
        Assert.Equal(bottom, PixelAt(folder.File("growing.png"), 100, 125));
        Assert.Equal(top, PixelAt(folder.File("growing.png"), 100, 275));
        Assert.Equal(bottom, PixelAt(folder.File("growing.png"), 100, 325));
        Assert.Equal(PixelAt(folder.File("growing.png"), 400, 700), PixelAt(folder.File("growing.png"), 400, 720));

        backend.Render(new DrawList { Background = Color.white });
        backend.Render(SpritesFrame((bands, new Vector2(100, 100))));
        Assert.True(backend.SaveScreenshot(folder.File("after-growing.png")));
        Assert.Equal(File.ReadAllBytes(folder.File("before-growing.png")), File.ReadAllBytes(folder.File("after-growing.png")));
        Assert.Equal(textures, backend.TextureCount);
    }

    private static DrawList SpritesFrame(params (Sprite Sprite, Vector2 Centre)[] sprites)
    {
        var list = new DrawList { Background = Color.white };
        foreach (var (sprite, centre) in sprites)
        {
            ref var quad = ref list.Add();
            quad.Kind = DrawKind.Quad;
            quad.Sprite = sprite;
            quad.Position = centre;
            quad.Size = new Vector2(100, 100);
            quad.Pivot = new Vector2(0.5f, 0.5f);
            quad.Color = Color.white;
        }
        return list;
    }

    private static unsafe byte[] WindowPixels()
    {
        var image = Raylib.LoadImageFromScreen();
        try
        {
            return new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static DrawList MostlyStillFrame(int step, bool layered)
    {
        var list = new DrawList { Background = new Color(0.1f, 0.1f, 0.3f, 1) };
        if (layered)
        {
            AddQuad(list, new Vector2(270, 480), new Vector2(540, 960), new Color(0.2f, 0.4f, 0.6f, 1));
            AddQuad(list, new Vector2(270, 480), new Vector2(540, 960), new Color(1, 1, 0, 0.25f));
        }
        AddQuad(list, new Vector2(270, 300), new Vector2(300, 120), new Color(0.5f, 0.2f, 0.2f, 1));
        ref var mover = ref list.Add();
        mover.Kind = DrawKind.Quad;
        mover.Sprite = TwoBandSprite();
        mover.Position = new Vector2(200 + (7 * step), 310 + (3 * step));
        mover.Size = new Vector2(40, 60);
        mover.Pivot = new Vector2(0.5f, 0.5f);
        mover.Rotation = 10 * step;
        mover.Color = new Color(1, 1, 1, 0.7f);
        AddQuad(list, new Vector2(270, 320), new Vector2(200, 30), new Color(0, 1, 0, 0.5f));
        AddQuad(list, new Vector2(270, 700), new Vector2(260, 70), Green);
        list[^1].Highlight = true;
        ref var label = ref list.Add();
        label.Kind = DrawKind.Text;
        label.Text = "SCORE " + (step * 11);
        label.Position = new Vector2(270, 690);
        label.FontSize = 24;
        label.Align = TextAlign.Center;
        label.Color = Color.white;
        return list;
    }

    /// <summary>Two full-screen layers, then things that are somewhere else in each step.</summary>
    private static DrawList MovingFrame(int step)
    {
        var list = new DrawList { Background = new Color(0.3f, 0.1f, 0.1f, 1) };
        AddQuad(list, new Vector2(270, 480), new Vector2(540, 960), new Color(0.2f, 0.4f, 0.6f, 1));
        AddQuad(list, new Vector2(270, 480), new Vector2(540, 960), new Color(1, 1, 0, 0.25f));
        ref var sprite = ref list.Add();
        sprite.Kind = DrawKind.Quad;
        sprite.Sprite = TwoBandSprite();
        sprite.Position = new Vector2(60 + (140 * step), 150 + (170 * step));
        sprite.Size = new Vector2(30, 110);
        sprite.Pivot = new Vector2(0.5f, 0);
        sprite.Rotation = 35 + (70 * step);
        sprite.FlipX = step % 2 == 1;
        sprite.Color = new Color(1, 1, 1, 0.8f);
        AddQuad(list, new Vector2(480 - (120 * step), 820 - (200 * step)), new Vector2(50, 20), Green);
        list[^1].Highlight = true;
        list[^1].Rotation = -20 * step;
        ref var line = ref list.Add();
        line.Kind = DrawKind.Line;
        line.Position = new Vector2(10 + (100 * step), 900);
        line.End = new Vector2(530 - (90 * step), 40 + (60 * step));
        line.Width = 9;
        line.Color = new Color(1, 0.2f, 0.2f, 0.6f);
        ref var text = ref list.Add();
        text.Kind = DrawKind.Text;
        text.Text = step % 2 == 0 ? "MOVING\nTEXT" : "SCORE " + step;
        text.Position = new Vector2(150 + (80 * step), 600 - (150 * step));
        text.FontSize = 20 + (6 * step);
        text.Align = (TextAlign)(step % 3);
        text.Color = Color.white;
        return list;
    }

    /// <summary>The small quad only where it is now, the layers everywhere else, exactly as drawn whole.</summary>
    private static void AssertLayered(string path, Raylib_cs.Color background)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            AssertPixel(image, 300, 480, 0, 0, 255);
            foreach (var (x, y) in new[] { (100, 480), (200, 480), (400, 800), (10, 10), (530, 950) })
            {
                Assert.Equal(background, Raylib.GetImageColor(image, x, y));
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static Raylib_cs.Color PixelAt(string path, int x, int y)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            return Raylib.GetImageColor(image, x, y);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static DrawList LayeredFrame(Color bottom, float quadX)
    {
        var list = new DrawList { Background = new Color(0.2f, 0.2f, 0.2f, 1) };
        AddQuad(list, new Vector2(270, 480), new Vector2(540, 960), bottom);
        AddQuad(list, new Vector2(270, 480), new Vector2(540, 960), new Color(0, 1, 0, 0.5f));
        AddQuad(list, new Vector2(quadX, 480), new Vector2(40, 40), Blue);
        return list;
    }

    private static void AddQuad(DrawList list, Vector2 centre, Vector2 size, Color color)
    {
        ref var quad = ref list.Add();
        quad.Kind = DrawKind.Quad;
        quad.Position = centre;
        quad.Size = size;
        quad.Pivot = new Vector2(0.5f, 0.5f);
        quad.Color = color;
    }

    private static void SampleKeptAndDimmed(string path)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            // The same places as in the sample, each channel halved, the right way up.
            AssertNear(image, 150, 150, 128, 0, 0);
            AssertNear(image, 150, 250, 0, 0, 32);
            AssertNear(image, 400, 110, 0, 128, 0);
            AssertNear(image, 400, 190, 0, 0, 128);
            AssertNear(image, 270, 500, 128, 128, 128);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static void AssertNear(Image image, int x, int y, byte r, byte g, byte b)
    {
        var c = Raylib.GetImageColor(image, x, y);
        var off = Math.Max(Math.Abs(c.R - r), Math.Max(Math.Abs(c.G - g), Math.Abs(c.B - b)));
        Assert.True(off <= 1 && c.A == 255, $"({x}, {y}) is ({c.R}, {c.G}, {c.B}, {c.A}), not about ({r}, {g}, {b}, 255)");
    }

    /// <summary>
    /// An instant click (pressed and released before the game reads its input) is one press
    /// where it happened, and an instant Alt+Enter toggles full screen without an Enter.
    /// </summary>
    private void PressesShorterThanAFrameArrive(RaylibBackend backend)
    {
        if (OperatingSystem.IsLinux())
        {
            Assert.Null(backend.InputLimitation);
        }
        using var x = FakeX11Input.Open(out var why);
        if (x == null)
        {
            output.WriteLine("The instant click and chord are not checked: " + why);
            return;
        }
        var corner = Raylib.GetWindowPosition();
        var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var at = new Vector2(135, 720);
        var window = (at * box.Scale) + new Vector2(box.OffsetX, box.OffsetY) + corner;
        x.InstantClick((int)window.X, (int)window.Y);
        var presses = new List<Vector2>();
        var keys = new List<Key>();
        Poll(backend, presses, keys, () => presses.Count > 0);
        var press = Assert.Single(presses);
        Assert.InRange(Vector2.Distance(at, press), 0, 2 / box.Scale);

        x.InstantAltEnter();
        Poll(backend, presses, keys, () => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode));
        Assert.True(Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode));
        Assert.DoesNotContain(Key.Enter, keys);
        Assert.Single(presses);
    }

    /// <summary>
    /// A real key pressed just after a frame is shown, before the next frame's pacer has slept,
    /// is read by that next frame, five times out of five: the window's events are polled after
    /// the sleep, not only at the end of the drawing before it.
    /// </summary>
    private void AKeyPressedAfterAFrameIsReadByTheNext(RaylibBackend backend)
    {
        using var x = FakeX11Input.Open(out var why);
        if (x == null)
        {
            output.WriteLine("A real key's frame is not checked: " + why);
            return;
        }
        var frame = new InputFrame();
        for (var i = 0; i < 5; i++)
        {
            backend.BeginFrame();
            backend.ReadInput(frame);
            backend.Render(new DrawList());
            x.TapSpace();
            backend.BeginFrame();
            backend.ReadInput(frame);
            Assert.Contains(Key.Space, frame.KeysPressed);
            backend.Render(new DrawList());
        }
    }

    /// <summary>Frames until the condition holds (or about two seconds), gathering what they read.</summary>
    private static void Poll(RaylibBackend backend, List<Vector2> presses, List<Key> keys, Func<bool> done)
    {
        var frame = new InputFrame();
        for (var i = 0; i < 120 && !done(); i++)
        {
            backend.Render(new DrawList());
            Thread.Sleep(15);
            backend.ReadInput(frame);
            presses.AddRange(frame.PointerPresses);
            keys.AddRange(frame.KeysPressed);
        }
    }

    private static DrawList SampleFrame()
    {
        var list = new DrawList { Background = new Color(0, 0, 0.25f, 1) };
        ref var quad = ref list.Add();
        quad.Kind = DrawKind.Quad;
        quad.Position = new Vector2(100, 200);
        quad.Size = new Vector2(100, 100);
        quad.Pivot = Vector2.Zero;
        quad.Color = Color.red;

        ref var sprite = ref list.Add();
        sprite.Kind = DrawKind.Quad;
        sprite.Sprite = TwoBandSprite();
        sprite.Position = new Vector2(400, 150);
        sprite.Size = new Vector2(100, 100);
        sprite.Pivot = new Vector2(0.5f, 0.5f);
        sprite.Color = Color.white;

        ref var line = ref list.Add();
        line.Kind = DrawKind.Line;
        line.Position = new Vector2(270, 400);
        line.End = new Vector2(270, 600);
        line.Width = 8;
        line.Color = Color.white;

        ref var text = ref list.Add();
        text.Kind = DrawKind.Text;
        text.Text = "SCORE 12\nBEST 40";
        text.Position = new Vector2(270, 800);
        text.FontSize = 24;
        text.Align = TextAlign.Center;
        text.Color = Color.white;
        return list;
    }

    /// <summary>4×4: the top two rows green, the bottom two blue.</summary>
    private static Sprite TwoBandSprite()
    {
        var canvas = new PixelCanvas(4, 4);
        canvas.Fill(0, 0, 4, 2, Green);
        canvas.Fill(0, 2, 4, 2, Blue);
        return canvas.ToSprite("bands", 4);
    }

    /// <summary>The first line of a centred block, font pixel by font pixel, as the glyph table has it.</summary>
    private static void AssertText(Image image, string line, float x, float y, float size, int lines)
    {
        var scale = PixelText.Scale(size);
        var top = (int)PixelText.FirstCapTop(y, lines, scale);
        var pen = (int)PixelText.LineLeft(x, PixelText.Measure(line) * scale, TextAlign.Center);
        foreach (var ch in line)
        {
            var glyph = PixelGlyphs.Get(ch);
            for (var gy = 0; gy < PixelGlyphs.Rows; gy++)
            {
                for (var gx = 0; gx < glyph.Width; gx++)
                {
                    var c = Raylib.GetImageColor(image, pen + (gx * scale) + (scale / 2), top + (gy * scale) + (scale / 2));
                    Assert.True(glyph.IsSet(gx, gy) == (c.R == 255), $"'{ch}' pixel ({gx}, {gy}) drawn wrong");
                }
            }
            pen += (glyph.Width + 1) * scale;
        }
    }

    private static void AssertPixel(Image image, int x, int y, byte r, byte g, byte b)
    {
        var c = Raylib.GetImageColor(image, x, y);
        Assert.Equal((r, g, b, (byte)255), (c.R, c.G, c.B, c.A));
    }
}
