using System.Reflection;
using Liftshot.Game.Session;
using Liftshot.Platform;
using Liftshot.Platform.Backends;
using Liftshot.Protocol;
using Liftshot.Tests.Fixtures;

namespace Liftshot.Tests.Architecture;

/// <summary>
/// No folder of an assembly uses a folder that uses it back, directly or round a longer loop: each
/// folder can then be read, tested and changed knowing only the folders under it.
/// </summary>
public sealed class FolderLoopTests
{
    public static TheoryData<string, string, string> Assemblies => new()
    {
        { typeof(Runtime).Assembly.GetName().Name!, "src/Liftshot.Platform", "Liftshot.Platform" },
        { typeof(GameHost).Assembly.GetName().Name!, "src/Liftshot.Game", "Liftshot.Game" },
        { typeof(RaylibBackend).Assembly.GetName().Name!, "src/Liftshot.Platform.Raylib", "Liftshot.Platform.Backends" },
        { typeof(SignedRequest).Assembly.GetName().Name!, "src/Liftshot.Protocol", "Liftshot.Protocol" },
        { typeof(Liftshot.Hosting.CommandLine).Assembly.GetName().Name!, "src/Liftshot", "Liftshot" },
    };

    [Theory]
    [MemberData(nameof(Assemblies))]
    public void No_folder_uses_a_folder_that_uses_it_back(string assembly, string sources, string root)
    {
        var graph = NamespaceGraph.Of(Assembly.Load(assembly), Path.Combine(RepoRoot.Path, sources));

        var loops = graph.Loops(root);

        Assert.True(loops.Count == 0, "folders in a loop:\n" + string.Join("\n\n", loops.Select(l => string.Join("\n", l))));
    }

    /// <summary>The reading itself: it sees uses in signatures and bodies, and a loop closed through them.</summary>
    [Fact]
    public void The_graph_sees_the_game_use_its_hub_and_the_hub_use_no_mode()
    {
        var graph = NamespaceGraph.Of(typeof(GameHost).Assembly, Path.Combine(RepoRoot.Path, "src/Liftshot.Game"));

        Assert.Contains(("Liftshot.Game.Session", "Liftshot.Game.Hub"), graph.Edges.Keys);
        Assert.Contains(("Liftshot.Game.Modes.OneGun", "Liftshot.Game.Hub"), graph.Edges.Keys);
        Assert.DoesNotContain(graph.Edges.Keys, e => e.From == "Liftshot.Game.Hub" && e.To.StartsWith("Liftshot.Game.Modes", StringComparison.Ordinal));
        Assert.Empty(graph.Loops("Liftshot.Game"));
    }
}
