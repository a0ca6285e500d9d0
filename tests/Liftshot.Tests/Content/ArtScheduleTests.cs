/*
 * Tests the drawing schedule with made-up pictures of one pixel, so that only order, overlap and
 * failure matter. Parse reads the short text form; Declare turns it into a plan drawn through
 * DrawAll, and Jobs into the bare job list that ArtSchedule takes. A Recorder passed in as the
 * draw action stamps starts and ends from one shared counter, and the tests read it once the
 * drawing has been awaited. Tests that depend on thread timing repeat themselves for several
 * rounds.
 */
using System.Collections.Concurrent;
using Liftshot.Game.Art;
using Liftshot.Platform.Rendering;

namespace Liftshot.Tests.Content;

/// <summary>
/// The plan draws what is declared: each picture once, a few at once, and a picture drawn from
/// others only after they are done. Plans are written "name" or "name&lt;need,need", space apart.
/// </summary>
public sealed class ArtScheduleTests
{
    /// <summary>
    /// A wrong order may show only under some timings, so one passing round proves little.
    /// </summary>
    private const int Rounds = 10;

    [Theory]
    // The house card's shape: one picture drawn from seven, among pictures of their own.
    [InlineData("logo body arm back frame left right card<logo,body,arm,back,frame,left,right a b c d", 4)]
    [InlineData("a b<a c<b d<c", 2)]
    [InlineData("top left<top right<top bottom<left,right", 3)]
    // Declared before what it is drawn from.
    [InlineData("bottom<left,right left<top right<top top", 4)]
    [InlineData("a b c d e f g h", 1)]
    public async Task Every_picture_is_drawn_once_and_after_what_it_is_drawn_from(string pictures, int atOnce)
    {
        for (var round = 0; round < Rounds; round++)
        {
            // A new recorder and plan each round: counts would add up otherwise, and a picture
            // cannot be drawn twice.
            var run = new Recorder();
            var plan = Declare(pictures, run.Draw);
            // The pictures here ignore the library they are handed, so an undrawn one will do.
            await plan.DrawAll(new ArtLibrary(new ArtPlan()), atOnce);
            foreach (var (name, needs) in Parse(pictures))
            {
                Assert.Equal(1, run.Times(name));
                // Ticks come from one counter and never repeat, so a smaller number means strictly
                // earlier, even across threads.
                Assert.All(needs, need => Assert.True(run.Finished[need] < run.Started[name], $"{name} began before {need} was done"));
            }
            // Every declaration must also have kept its one sprite, not merely run its draw
            // action.
            Assert.Equal(Parse(pictures).Count, plan.Declared.Count(d => d.Sprites().Count == 1));
            Assert.InRange(run.MostAtOnce, 1, atOnce);
        }
    }

    /// <summary>
    /// A chain counts a picture and the longest line of pictures waiting on it. In the first case a
    /// has 3 (a, c, d), c has 2, and b, d and e have 1, giving a, c, then b, d, e as declared.
    /// </summary>
    [Theory]
    [InlineData("a b c<a d<c e", "a c b d e")]
    [InlineData("card<logo,body logo body small", "logo body card small")]
    [InlineData("d<c c<b b<a a", "a b c d")]
    public void The_longest_chain_is_set_going_first_then_the_rest_as_declared(string pictures, string expected)
    {
        var jobs = Jobs(pictures);
        // The schedule answers with indexes into the job list, which are turned back into names.
        var order = ArtSchedule.LongestChainFirst(jobs).Select(i => jobs[i].Name);
        Assert.Equal(expected.Split(' '), order);
    }

    /// <summary>
    /// A ring of two, a picture needing itself, and a ring of three beside a free picture that
    /// could be drawn: all must throw rather than wait forever.
    /// </summary>
    [Theory]
    [InlineData("a<b b<a")]
    [InlineData("a<a")]
    [InlineData("a b<c c<d d<b")]
    public async Task A_picture_drawn_from_itself_is_refused(string pictures)
    {
        var plan = Declare(pictures, static _ => { });
        await Assert.ThrowsAsync<InvalidOperationException>(() => plan.DrawAll(new ArtLibrary(new ArtPlan()), 2));
    }

    [Fact]
    public async Task A_picture_drawn_from_one_of_another_plan_is_refused()
    {
        // Declared in a plan that is thrown away, so the plan under test never holds it and could
        // never have it drawn.
        var elsewhere = new ArtPlan().Sprite("logo", Tiny);
        var plan = new ArtPlan();
        plan.Sprite("card", _ => [elsewhere], (name, _) => Tiny(name));
        await Assert.ThrowsAsync<InvalidOperationException>(() => plan.DrawAll(new ArtLibrary(new ArtPlan()), 2));
    }

    [Fact]
    public void A_name_is_declared_once()
    {
        var plan = new ArtPlan();
        plan.Sprite("logo", Tiny);
        Assert.Throws<InvalidOperationException>(() => plan.Sprite("logo", Tiny));
    }

    [Theory]
    [InlineData("broken card<broken other", "card", "other")]
    [InlineData("broken card<broken poster<card other", "card poster", "other")]
    [InlineData("logo broken card<logo,broken", "card", "logo")]
    public async Task A_failed_picture_fails_the_drawing_and_what_is_drawn_from_it_is_not_drawn(string pictures, string undrawn, string drawn)
    {
        var run = new Recorder();
        // The broken picture throws before it reaches the recorder, so it leaves no count of its
        // own.
        var plan = Declare(pictures, name =>
        {
            if (name == "broken")
            {
                throw new InvalidDataException("no ink");
            }
            run.Draw(name);
        });
        await Assert.ThrowsAsync<InvalidDataException>(() => plan.DrawAll(new ArtLibrary(new ArtPlan()), 2));
        // Neither what needs the broken picture directly nor what needs it through another may
        // start, as poster does through card.
        Assert.All(undrawn.Split(' '), name => Assert.Equal(0, run.Times(name)));
        // The recorder counts a picture only after its sleep, so a count of one here means the
        // failure came out after the picture under way was done.
        Assert.All(drawn.Split(' '), name => Assert.Equal(1, run.Times(name)));
    }

    [Theory]
    [InlineData("broken card<broken", 1)]
    [InlineData("broken card<broken poster<card", 1)]
    [InlineData("broken card<broken other<broken", 2)]
    [InlineData("logo broken card<logo,broken", 2)]
    public async Task A_failed_picture_ends_the_drawing_once_and_no_worker_faults(string pictures, int atOnce)
    {
        for (var round = 0; round < Rounds; round++)
        {
            var workers = new ConcurrentQueue<Task>();
            var jobs = Jobs(pictures, name => name == "broken" ? throw new InvalidDataException("no ink") : 0);
            // Passing in how workers are started lets the test keep hold of each task and look at
            // it afterwards.
            var drawing = ArtSchedule.Run(jobs, atOnce, work =>
            {
                var worker = Task.Run(work);
                workers.Enqueue(worker);
                return worker;
            });
            await Assert.ThrowsAsync<InvalidDataException>(() => drawing);
            // The continuation swallows any fault, so this line only waits and the next one
            // reports which worker failed.
            await Task.WhenAll(workers).ContinueWith(static _ => { }, TaskScheduler.Default);
            // The failure must reach the caller through the drawing's own task; a worker that also
            // faulted would carry it a second time.
            Assert.All(workers, worker => Assert.Null(worker.Exception));
        }
    }

    [Fact]
    public async Task A_picture_whose_needs_are_drawn_goes_ahead_of_waiting_pictures_with_shorter_chains()
    {
        // One slot: once the logo is drawn the card is ready, and it is listed before the small
        // pictures that were waiting all along, so it goes next rather than last.
        var run = new Recorder();
        var plan = Declare("logo card<logo small1 small2", run.Draw);
        await plan.DrawAll(new ArtLibrary(new ArtPlan()), 1);
        // Sorting by start tick gives the order in which the single slot took the pictures.
        Assert.Equal(["logo", "card", "small1", "small2"], run.Started.OrderBy(p => p.Value).Select(p => p.Key));
    }

    /// <summary>
    /// "card&lt;logo,body" becomes card with logo and body; a name without "&lt;" gets an empty
    /// list. Two spaces in a row would make a nameless picture.
    /// </summary>
    private static List<(string Name, string[] Needs)> Parse(string pictures) =>
    [
        .. pictures.Split(' ').Select(p => p.Split('<')).Select(p => (p[0], p.Length > 1 ? p[1].Split(',') : [])),
    ];

    private static ArtPlan Declare(string pictures, Action<string> draw)
    {
        var plan = new ArtPlan();
        var declared = new Dictionary<string, IDrawing>();
        foreach (var (name, needs) in Parse(pictures))
        {
            // The needs are looked up when the plan asks for them, not while declaring, so a
            // picture may name one that comes later in the text.
            declared[name] = needs.Length == 0
                ? plan.Sprite(name, n => Drawn(n, draw))
                : plan.Sprite(name, _ => [.. needs.Select(need => declared[need])], (n, _) => Drawn(n, draw));
        }
        return plan;
    }

    private static List<ArtJob> Jobs(string pictures) => Jobs(pictures, static _ => 0);

    private static List<ArtJob> Jobs(string pictures, Func<string, int> draw)
    {
        var parsed = Parse(pictures);
        var names = parsed.Select(p => p.Name).ToList();
        // Jobs refer to each other by position: in "a b<a", b needs 0. A need missing from the
        // text would become -1.
        return [.. parsed.Select(p => new ArtJob(p.Name, [.. p.Needs.Select(need => names.IndexOf(need))], () => draw(p.Name)))];
    }

    private static Sprite Drawn(string name, Action<string> draw)
    {
        draw(name);
        return Tiny(name);
    }

    /// <summary>
    /// One pixel takes exactly four bytes.
    /// </summary>
    private static Sprite Tiny(string name) => new(name, 1, 1, new byte[4], 1f);

    /// <summary>When each picture began and ended (one tick a step), how often it was drawn, and the most drawn at once.</summary>
    private sealed class Recorder
    {
        private readonly ConcurrentDictionary<string, int> times = new();
        private int tick;
        private int running;
        private int most;

        public ConcurrentDictionary<string, int> Started { get; } = new();

        public ConcurrentDictionary<string, int> Finished { get; } = new();

        public int MostAtOnce => most;

        public int Times(string name) => times.GetValueOrDefault(name);

        public void Draw(string name)
        {
            // Stamped first, so a picture that begins before its need is done cannot look later
            // than it was.
            Started[name] = Interlocked.Increment(ref tick);
            var now = Interlocked.Increment(ref running);
            InterlockedMax(ref most, now);
            // Long enough for the other slots to fill, so "at once" is put to the test.
            Thread.Sleep(2);
            times.AddOrUpdate(name, 1, static (_, n) => n + 1);
            // Counted down before the method returns, so the next picture in the same slot is
            // never counted together with this one.
            Interlocked.Decrement(ref running);
            Finished[name] = Interlocked.Increment(ref tick);
        }

        /// <summary>
        /// Raises the target to the value without losing a larger one. With 2 seen and 3 to store,
        /// another thread may have stored 4: the exchange returns 4, which becomes the new seen
        /// value, and the loop ends with 4 kept.
        /// </summary>
        private static void InterlockedMax(ref int target, int value)
        {
            var seen = Volatile.Read(ref target);
            while (value > seen)
            {
                var was = Interlocked.CompareExchange(ref target, value, seen);
                if (was == seen)
                {
                    return;
                }
                seen = was;
            }
        }
    }
}
