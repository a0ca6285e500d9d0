namespace Liftshot.Testing;

/// <summary>
/// What a piece of play allocates once warm. The runtime may do a moment's work of its own on
/// the test's thread (recompiling hot code on a loaded machine), so a stretch that allocates is
/// measured again, up to three times; what the play itself allocates shows in every stretch.
/// </summary>
internal static class WarmAllocation
{
    private const int Stretches = 3;

    /// <summary>Bytes allocated on this thread while the action runs.</summary>
    public static long Of(Action action)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>Fails unless one of a few stretches allocates nothing; the message lists each stretch's bytes.</summary>
    public static void AssertNone(string what, Func<long> stretch, long? cold = null)
    {
        var made = new long[Stretches];
        for (var i = 0; i < made.Length; i++)
        {
            made[i] = stretch();
            if (made[i] == 0)
            {
                return;
            }
        }
        var first = cold is { } bytes ? $" (the first {bytes})" : "";
        Assert.Fail($"{what} allocated: {string.Join(", ", made)} bytes{first}");
    }
}
