using Liftshot.Game.Shared;
using Liftshot.Platform.Input;
using Liftshot.Platform.Rendering.Ui;

namespace Liftshot.Bench;

/// <summary>
/// Steady frames of the screens around the run, with the keyboard navigator, the best-score
/// label, the overlays and the pause all in the frame: managed bytes allocated per frame, whose
/// goal is none at all.
/// </summary>
internal static class ScreenBench
{
    private const int FirstKeyFrame = 60;
    private const int FirstMeasuredFrame = 200;
    private const int Frames = 400;

    public static void Run(Goals goals)
    {
        var content = HeadlessGame.FinishedContent();
        Measure(goals, content, "title", "Titlescreen");
        // The leaderboard's button is pressed by name: the menu's key walk changes as modes are added.
        MeasurePressing(goals, content, "title with the leaderboard open", "Titlescreen", "leaderboard");
        Measure(goals, content, "controls", "Controls");
        Measure(goals, content, "credits", "Credits");
        Measure(goals, content, "game over", "GameOver");
        Measure(goals, content, "game over on the floor the run ended on", "Floor", null, [], playUntil: "GameOver");
        Measure(goals, content, "floor paused", "Floor", Key.Escape);
    }

    private static void Measure(Goals goals, ContentHeadStart content, string what, string scene, params Key[] keys) =>
        Measure(goals, content, what, scene, null, keys);

    private static void MeasurePressing(Goals goals, ContentHeadStart content, string what, string scene, string button) =>
        Measure(goals, content, what, scene, button, []);

    /// <summary>
    /// Boots the screen (and plays on until <paramref name="playUntil"/> is loaded, where one is
    /// named), gives it the keys one a frame from frame 60 (or presses the named button then), and
    /// measures the frames from 200 on; the report names the scene measured.
    /// </summary>
    private static void Measure(Goals goals, ContentHeadStart content, string what, string scene, string? button, Key[] keys, string? playUntil = null)
    {
        using var host = HeadlessGame.Boot(content, scene, seed: 1);
        var rt = host.Runtime;
        for (var f = 0; playUntil != null && rt.Scenes.Current != playUntil && f < 3000; f++)
        {
            rt.Tick(1f / 60f);
        }
        var bytes = new List<double>();
        for (var f = 0; f < Frames; f++)
        {
            if (button != null && f == FirstKeyFrame)
            {
                rt.Objects.FindActive(button)?.Get<Button>()?.Press();
            }
            var k = f - FirstKeyFrame;
            if (k >= 0 && k < keys.Length)
            {
                rt.Input.Injected.Add(keys[k]);
            }
            var b0 = GC.GetAllocatedBytesForCurrentThread();
            rt.Tick(1f / 60f);
            var b1 = GC.GetAllocatedBytesForCurrentThread();
            if (f >= FirstMeasuredFrame)
            {
                bytes.Add(b1 - b0);
            }
        }
        var (median, p99, max) = Stats.Of(bytes);
        goals.AtMost($"screen {what}", max, "bytes", 0, $"the most any steady frame allocated, scene {rt.Scenes.Current}, median {median:F0}, p99 {p99:F0}");
    }
}
