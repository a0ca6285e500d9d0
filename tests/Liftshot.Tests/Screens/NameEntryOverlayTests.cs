using Liftshot.Game.Online;
using Liftshot.Game.Session;
using Liftshot.Game.Shared;
using Liftshot.Platform;
using Liftshot.Platform.Backends;
using Liftshot.Platform.Input;
using Liftshot.Platform.Rendering.Ui;
using Liftshot.Tests.Runs;

namespace Liftshot.Tests.Screens;

/// <summary>The title screen with a games server nobody answers at: the name is asked, typed and sent.</summary>
public class NameEntryOverlayTests
{
    [Fact]
    public void The_first_sign_in_asks_a_name_that_typing_fills_without_pressing_the_buttons_under_it()
    {
        using var data = new DataDir();
        var backend = new HeadlessBackend();
        var log = new Log(TextWriter.Null, captureLines: true);
        // Nobody answers: every request is refused at once, on the frame that makes it, so the
        // answer waits at the next pump instead of on a socket and the thread pool of a busy machine.
        var options = new GameOptions
        {
            Headless = true,
            Scene = "Titlescreen",
            Seed = 1,
            DataDir = data.Path,
            Server = new Uri("http://127.0.0.1:9/"),
            ServerConnection = ServerConnection.Immediate(new RefusingHandler()),
        };
        using var host = new GameHost(options, backend, log);
        host.Boot();
        Frames(host, 5);
        Assert.Contains("Your name", Labels(host));

        backend.Typing.AddRange("Ace Pilot");
        host.Runtime.Input.Injected.Add(Key.Space);
        Frames(host, 1);
        host.Runtime.Input.Injected.Add(Key.Backspace);
        Frames(host, 1);
        Assert.Contains("Ace Pilo_", Labels(host));
        host.Runtime.Input.Injected.Add(Key.Enter);
        // Sent as the frame's keys are taken, refused at once, and the refusal applied by the
        // same frame's pump: the entry has gone when the frame ends.
        Frames(host, 1);

        Assert.Contains("Sign in to GPGS failed", log.Lines);
        Assert.Equal("Titlescreen", host.Runtime.Scenes.Current);
        Assert.DoesNotContain(log.Lines, line => line.StartsWith("Loaded scene Controls", StringComparison.Ordinal));
        Assert.DoesNotContain("Your name", Labels(host));
    }

    /// <summary>A server nobody answers at, as a refused connection is reported.</summary>
    private sealed class RefusingHandler : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            Task.FromException<HttpResponseMessage>(new HttpRequestException("Connection refused"));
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
        return labels.Where(l => l.IsActiveAndEnabled).Select(l => l.Text).ToList();
    }
}
