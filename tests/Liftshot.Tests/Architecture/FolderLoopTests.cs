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
    /// <summary>
    /// The runtime's first knot, held as it is so that it cannot grow: a behaviour reaches its clock,
    /// its tweens and its contacts through its own members, and those folders are made of
    /// behaviours and scene objects.
    /// </summary>
    private static readonly string[] RuntimeCore =
    [
        "Liftshot.Platform.Physics -> Liftshot.Platform.Scenes",
        "Liftshot.Platform.Scenes -> Liftshot.Platform.Physics",
        "Liftshot.Platform.Scenes -> Liftshot.Platform.Timing",
        "Liftshot.Platform.Scenes -> Liftshot.Platform.Tweens",
        "Liftshot.Platform.Timing -> Liftshot.Platform.Scenes",
        "Liftshot.Platform.Tweens -> Liftshot.Platform.Scenes",
        "Liftshot.Platform.Tweens -> Liftshot.Platform.Timing",
    ];

    /// <summary>The scene renderer walks the canvases to draw them, and a canvas's pieces are drawn with the renderer's sprites.</summary>
    private static readonly string[] RuntimeDrawing =
    [
        "Liftshot.Platform.Rendering -> Liftshot.Platform.Rendering.Ui",
        "Liftshot.Platform.Rendering.Ui -> Liftshot.Platform.Rendering",
    ];

    public static TheoryData<string, string, string> Assemblies => new()
    {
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

    [Fact]
    public void The_runtime_has_no_loop_but_its_two_knots_and_they_do_not_grow()
    {
        var graph = NamespaceGraph.Of(typeof(Runtime).Assembly, Path.Combine(RepoRoot.Path, "src/Liftshot.Platform"));

        var loops = graph.Loops("Liftshot.Platform")
            .Select(loop => loop.Select(edge => edge[..edge.IndexOf(" (", StringComparison.Ordinal)]).ToArray())
            .OrderBy(loop => loop[0], StringComparer.Ordinal)
            .ToList();

        Assert.Equal([RuntimeCore, RuntimeDrawing], loops);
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
