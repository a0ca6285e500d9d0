/*
 * Boots a headless game on a scratch data directory and drives the name prompt from its first
 * appearance to a failed sign-in. Text goes in through the backend and keys through the runtime's
 * injected input, and each takes effect only when Frames ticks the runtime. The results are read
 * back from the visible labels and the captured log.
 */
using Liftshot.Hosting;
using Liftshot.Platform;
using Liftshot.Platform.Backends;
using Liftshot.Platform.Input;
using Liftshot.Platform.Rendering.Ui;
using Liftshot.Tests.Runs;

namespace Liftshot.Tests.Ui;

/// <summary>The title screen with a games server nobody answers at: the name is asked, typed and sent.</summary>
public class NameEntryOverlayTests
{
    [Fact]
    public void The_first_sign_in_asks_a_name_that_typing_fills_without_pressing_the_buttons_under_it()
    {
        using var data = new DataDir();
        var backend = new HeadlessBackend();
        var log = new Log(TextWriter.Null, captureLines: true);
        var options = new GameOptions { Headless = true, Scene = "Titlescreen", Seed = 1, DataDir = data.Path, Server = new Uri("http://127.0.0.1:9/") };
        using var host = new GameHost(options, backend, log);
        host.Boot();
        Frames(host, 5);
        Assert.Contains("Your name", Labels(host));

        backend.Typing.AddRange("Ace Pilot");
        // Space arrives both as a typed character and as a key press, which could also press a
        // highlighted button. The later check that Controls was not loaded would catch that.
        host.Runtime.Input.Injected.Add(Key.Space);
        Frames(host, 1);
        host.Runtime.Input.Injected.Add(Key.Backspace);
        Frames(host, 1);
        // Backspace takes the final t off "Ace Pilot", and the underscore is the cursor drawn
        // after the text.
        Assert.Contains("Ace Pilo_", Labels(host));
        host.Runtime.Input.Injected.Add(Key.Enter);
        Frames(host, 1);
        // The answer is awaited in wall time, not in frames, so the title's idle demo never begins meanwhile.
        var online = host.Content.Online!;
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (online.Waiting == 0 && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(5);
        }
        // The waiting answer is only acted on inside a tick, so frames must run before the log is
        // checked.
        Frames(host, 2);

        Assert.Contains("Sign in to GPGS failed", log.Lines);
        Assert.Equal("Titlescreen", host.Runtime.Scenes.Current);
        Assert.DoesNotContain(log.Lines, line => line.StartsWith("Loaded scene Controls", StringComparison.Ordinal));
        Assert.DoesNotContain("Your name", Labels(host));
    }

    private static void Frames(GameHost host, int n)
    {
        for (var i = 0; i < n; i++)
        {
            host.Runtime.Tick(1f / 60f);
        }
    }

    private static List<string> Labels(GameHost host)
    {
        var labels = new List<TextLabel>();
        host.Runtime.Objects.FindAll(labels);
        // Labels of hidden objects are dropped, so a closed prompt counts as gone even if its
        // objects still exist.
        return labels.Where(l => l.IsActiveAndEnabled).Select(l => l.Text).ToList();
    }
}
