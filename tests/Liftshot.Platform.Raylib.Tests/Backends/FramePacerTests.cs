/*
 * Tests FramePacer against a simulated clock, so timings are exact and no real time passes.
 * FakeClock hands the pacer its time source and its sleep function; a test adds a frame's work to
 * Now, then calls Wait, which may move Now further by sleeping. The first Wait in each test sets
 * the starting point that later frames are measured from.
 */
using Liftshot.Platform.Backends;

namespace Liftshot.Platform.Tests.Backends;

public sealed class FramePacerTests
{
    /// <summary>A clock in microseconds that moves only when the pacer sleeps or a frame works.</summary>
    private sealed class FakeClock
    {
        public const long PerSecond = 1_000_000;

        public long Now { get; set; }

        public List<int> Sleeps { get; } = [];

        // Linux wakes a sleeper a little after the asked time.
        public long Overshoot { get; set; } = 60;

        /// <summary>
        /// Sleeps are whole milliseconds but the clock counts microseconds, so a 17 ms sleep moves
        /// Now by 17,060 with the default overshoot.
        /// </summary>
        public FramePacer Pacer(int hz) => new(hz, () => Now, ms =>
        {
            Sleeps.Add(ms);
            Now += (ms * 1000) + Overshoot;
        }, PerSecond);
    }

    [Theory]
    [InlineData(60, 0)]
    [InlineData(60, 5_000)]
    [InlineData(144, 1_000)]
    [InlineData(0, 2_000)]
    public void Frames_that_cost_less_than_a_refresh_never_come_faster_than_it(int hz, long workMicros)
    {
        var clock = new FakeClock();
        var pacer = clock.Pacer(hz);
        var rate = hz > 0 ? hz : FramePacer.FallbackRefresh;

        pacer.Wait();
        var start = clock.Now;
        const int frames = 600;
        for (var i = 0; i < frames; i++)
        {
            clock.Now += workMicros;
            pacer.Wait();
        }

        var seconds = (clock.Now - start) / (double)FakeClock.PerSecond;
        // Oversleeping must not add up: at 60 Hz, 17,060 µs for every frame would give about 58.6
        // frames a second, under the 59.4 allowed.
        Assert.InRange(frames / seconds, rate * 0.99, rate * 1.0001);
    }

    [Fact]
    public void A_frame_that_already_took_its_slot_does_not_sleep()
    {
        var clock = new FakeClock();
        var pacer = clock.Pacer(60);
        pacer.Wait();
        for (var i = 0; i < 10; i++)
        {
            // What a vsynced swap does: the frame ends on the refresh by itself.
            clock.Now += 16_700;
            pacer.Wait();
        }

        Assert.Empty(clock.Sleeps);
    }

    [Fact]
    public void After_a_stall_it_starts_afresh_instead_of_rushing_to_catch_up()
    {
        var clock = new FakeClock();
        var pacer = clock.Pacer(60);
        pacer.Wait();
        // Half a second is 30 slots at 60 Hz; keeping the old schedule would let the next frames
        // through without waiting.
        clock.Now += 500_000;
        pacer.Wait();
        var resumed = clock.Now;

        pacer.Wait();

        Assert.True(clock.Now - resumed >= 16_666, $"the frame after a stall came {clock.Now - resumed} µs later");
    }

    [Fact]
    public void It_waits_by_sleeping_not_by_spinning()
    {
        var clock = new FakeClock { Overshoot = 0 };
        var pacer = clock.Pacer(60);
        pacer.Wait();
        pacer.Wait();

        // One sleep covers the whole slot, rounded up to a millisecond.
        Assert.Equal([17], clock.Sleeps);
    }

    [Fact]
    public void It_tells_each_frame_its_length_waits_included()
    {
        var clock = new FakeClock { Overshoot = 0 };
        var pacer = clock.Pacer(50);
        pacer.Wait();
        Assert.Equal(0, pacer.FrameSeconds);

        clock.Now += 5_000;
        pacer.Wait();
        Assert.Equal(0.020f, pacer.FrameSeconds, 0.0005f);

        // This frame overruns its 20 ms slot, so its length is the 45 ms of work alone; the one
        // before was 5 ms of work plus 15 asleep.
        clock.Now += 45_000;
        pacer.Wait();
        Assert.Equal(0.045f, pacer.FrameSeconds, 0.0005f);
    }
}
