using System.Numerics;
using Liftshot.Platform.Backends;
using Liftshot.Platform.Rendering;

namespace Liftshot.Platform.Tests.Backends;

public sealed partial class RaylibBackendTests
{
    // One picture for every frame: a command is the same as before only with the very same sprite.
    private static Sprite? ring;
    /// <summary>
    /// Two rings (clear in the middle, off its centre; one of them mirrored both ways) over a quad
    /// that moves inside and across them: drawn only where things changed, each ring only where
    /// it is not clear, the screen is exactly what drawing the list whole leaves.
    /// </summary>
    private static void ARingsClearMiddleLeftOutLeavesTheSamePicture(RaylibBackend backend, TempFolder folder)
    {
        backend.Render(new DrawList { Background = Color.white });
        backend.Render(RingFrame(0));
        var inParts = backend.FramesDrawnInParts;
        for (var step = 1; step <= 6; step++)
        {
            backend.Render(RingFrame(step));
        }
        Assert.Equal(inParts + 6, backend.FramesDrawnInParts);
        Assert.True(backend.SaveScreenshot(folder.File("ring-in-parts.png")));

        backend.Render(new DrawList { Background = Color.white });
        backend.Render(RingFrame(6));
        Assert.True(backend.SaveScreenshot(folder.File("ring-whole.png")));
        Assert.Equal(File.ReadAllBytes(folder.File("ring-whole.png")), File.ReadAllBytes(folder.File("ring-in-parts.png")));
    }

    private static DrawList RingFrame(int step)
    {
        var list = new DrawList { Background = new Color(0.1f, 0.2f, 0.1f, 1) };
        AddQuad(list, new Vector2(270, 480), new Vector2(540, 960), new Color(0.3f, 0.3f, 0.5f, 1));
        AddQuad(list, new Vector2(120 + (30 * step), 470 + (7 * step)), new Vector2(20, 20), new Color(0.9f, 0.5f, 0.1f, 1));
        foreach (var flip in new[] { false, true })
        {
            ref var quad = ref list.Add();
            quad.Kind = DrawKind.Quad;
            quad.Sprite = ring ??= RingSprite();
            // Placed so both cover the same box: a flipped quad turns about its mirrored pivot.
            quad.Position = flip ? new Vector2(325.6f, 480) : new Vector2(162.4f, 420);
            quad.Size = new Vector2(408, 300);
            quad.Pivot = new Vector2(0.3f, 0.6f);
            quad.FlipX = flip;
            quad.FlipY = flip;
            quad.Color = new Color(1, 1, 1, 0.9f);
        }
        return list;
    }

    /// <summary>48×40, a clear middle of 24×16 off the centre, the ring opaque green.</summary>
    private static Sprite RingSprite()
    {
        var canvas = new PixelCanvas(48, 40);
        canvas.Fill(0, 0, 48, 40, Green);
        canvas.Fill(8, 16, 24, 16, new Color(0, 0, 0, 0));
        return canvas.ToSprite("ring", 4);
    }
}
