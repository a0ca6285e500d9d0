namespace Liftshot.Platform.Tests;

/// <summary>
/// Tests that weigh the whole heap (GC.GetTotalMemory) would count what tests running beside them
/// keep: they run on their own, after the others.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WholeHeapCollection
{
    public const string Name = "whole heap";
}
