using System.Collections.Concurrent;
using Liftshot.Game.Replays;
using Liftshot.Game.Session;
using Liftshot.Game.Shared;
using Liftshot.Platform;
using Liftshot.Platform.Backends;
using Liftshot.Protocol;

namespace Liftshot.ServerLoad;

/// <summary>
/// Distinct real runs to post: the game headless on the one-gun floor with the bot, each from
/// its own seed, left after a fixed number of frames (a 30-second run by default), as a
/// player's game records them. Made in parallel before the load begins.
/// </summary>
internal static class RunPool
{
    public static List<byte[]> Record(int count, int frames, int firstSeed)
    {
        var content = ContentHeadStart.Begin();
        var made = new ConcurrentBag<byte[]>();
        Parallel.For(0, count, i => made.Add(ReplayFile.Write(One(content, firstSeed + i, frames))));
        return [.. made];
    }

    /// <summary>One run under each ticket, played from the seed the server chose, as the game plays a ranked run; each with its poster.</summary>
    public static List<(int Poster, byte[] File)> Record(IReadOnlyList<(int Poster, IssuedTicket Ticket)> tickets, int frames)
    {
        var content = ContentHeadStart.Begin();
        var made = new ConcurrentBag<(int, byte[])>();
        Parallel.For(0, tickets.Count, i =>
        {
            var (poster, ticket) = tickets[i];
            var run = One(content, ticket.Seed, frames).WithTicket(new RunTicket(ticket.Id, ticket.IssuedAtMs, ticket.ExpiresAtMs));
            made.Add((poster, ReplayFile.Write(run)));
        });
        return [.. made];
    }

    private static Replay One(ContentHeadStart content, int seed, int frames)
    {
        var folder = Path.Combine(Path.GetTempPath(), "liftshot-load-" + Guid.NewGuid().ToString("N"));
        try
        {
            var options = new GameOptions { Headless = true, Scene = "Floor", Seed = seed, DataDir = folder, Autoplay = true };
            Replay? recorded = null;
            using (var host = new GameHost(options, new HeadlessBackend(), new Log(TextWriter.Null), content))
            {
                host.RunRecorded += replay => recorded ??= replay;
                host.Boot();
                for (var i = 0; i < frames && recorded == null; i++)
                {
                    host.Runtime.Tick(1f / 60f);
                }
                host.Recorder!.Finish();
            }
            return recorded!;
        }
        finally
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }
}
