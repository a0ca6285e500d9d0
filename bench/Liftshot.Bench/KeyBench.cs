using Liftshot.Platform.Backends;
using Liftshot.Platform.Input;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Tests.Backends;

namespace Liftshot.Bench;

/// <summary>
/// A real key acted on in its frame (run under a display: xvfb-run -a): the game's own window,
/// driven as the game's loop drives it (begin the frame, read the input, draw and present), with
/// a real X key press sent just after each present, while the next frame's pacer is still to
/// sleep. The goal: every press is read by the frame whose input read follows it, none a frame
/// late. Beside it, the frames each press waited, all told.
/// </summary>
internal static class KeyBench
{
    private const int Presses = 20;

    public static void Run(Goals goals)
    {
        using var keys = FakeX11Input.Open(out var why);
        if (keys == null)
        {
            goals.Unmeasured("key", why!);
            return;
        }
        RaylibBackend backend;
        try
        {
            backend = new RaylibBackend();
        }
        catch (InvalidOperationException ex)
        {
            goals.Unmeasured("key", ex.Message);
            return;
        }
        using (backend)
        {
            var (late, waited) = Press(backend, keys);
            goals.Report.WriteLine($"real X key presses sent after a frame's present: {Presses - late} of {Presses} read by the next frame, {waited} frames waited in all");
            goals.AtMost("key", late, "presses a frame late", 0, $"of {Presses} real X key presses");
        }
    }

    /// <summary>How many presses were read a frame or more late, and how many frames they waited in all.</summary>
    private static (int Late, int Waited) Press(RaylibBackend backend, FakeX11Input keys)
    {
        var list = new DrawList();
        var frame = new InputFrame();
        var late = 0;
        var waited = 0;
        for (var i = 0; i < Presses; i++)
        {
            // A few quiet frames first, so the one before the press is a steady one.
            for (var f = 0; f < 3; f++)
            {
                backend.BeginFrame();
                backend.ReadInput(frame);
                backend.Render(list);
            }
            keys.TapSpace();
            var frames = 0;
            for (; frames < 10; frames++)
            {
                backend.BeginFrame();
                backend.ReadInput(frame);
                backend.Render(list);
                if (frame.KeysPressed.Contains(Key.Space))
                {
                    break;
                }
            }
            late += frames > 0 ? 1 : 0;
            waited += frames;
        }
        return (late, waited);
    }
}
