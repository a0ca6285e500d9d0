/*
 * Guards the dependency on raylib in two ways. The project files are read as XML, following
 * project references from each headless project and looking for the package under src. The
 * compiled game library and runtime are then asked which assemblies they reference.
 */
using System.Xml.Linq;
using Liftshot.Game.Session;
using Liftshot.Platform;
using Liftshot.Tests.Fixtures;

namespace Liftshot.Tests.Architecture;

/// <summary>
/// Only the window backend may reach raylib: the compiler then refuses a raylib call anywhere
/// else, and the server, which plays runs with the game library, carries no window code.
/// </summary>
public sealed class WindowReferenceTests
{
    private const string Raylib = "Raylib-cs";

    [Theory]
    [InlineData("src/Liftshot.Game/Liftshot.Game.csproj")]
    [InlineData("src/Liftshot.Platform/Liftshot.Platform.csproj")]
    [InlineData("src/Liftshot.Protocol/Liftshot.Protocol.csproj")]
    [InlineData("src/Liftshot.Server/Liftshot.Server.csproj")]
    public void A_headless_project_reaches_neither_raylib_nor_the_window_backend_nor_the_executable(string project)
    {
        var reached = Reached(project);

        Assert.DoesNotContain(reached, p => p.EndsWith("Liftshot.Platform.Raylib.csproj", StringComparison.Ordinal));
        // The folder is part of the match, so that only the executable's own project is meant.
        Assert.DoesNotContain(reached, p => p.EndsWith(Path.Combine("Liftshot", "Liftshot.csproj"), StringComparison.Ordinal));
        Assert.DoesNotContain(reached, p => Packages(p).Contains(Raylib));
    }

    [Fact]
    public void The_window_backend_is_the_one_project_that_asks_for_raylib()
    {
        var asking = Directory.EnumerateFiles(Path.Combine(RepoRoot.Path, "src"), "*.csproj", SearchOption.AllDirectories)
            .Where(p => Packages(p).Contains(Raylib))
            .Select(Path.GetFileName);

        // The comparison is with the whole list, so a second project asking for the package fails,
        // and so does none asking.
        Assert.Equal(["Liftshot.Platform.Raylib.csproj"], asking);
    }

    [Fact]
    public void The_built_game_library_and_runtime_name_no_raylib_assembly()
    {
        foreach (var assembly in new[] { typeof(GameHost).Assembly, typeof(Runtime).Assembly })
        {
            Assert.DoesNotContain(assembly.GetReferencedAssemblies(), a => a.Name == Raylib || a.Name == "Liftshot.Platform.Raylib");
        }
    }

    /// <summary>The project and every project it references, directly or through another.</summary>
    private static HashSet<string> Reached(string project)
    {
        var reached = new HashSet<string>(StringComparer.Ordinal);
        // Paths are made absolute so that one project reached by two routes is a single entry; the
        // set then stops repeats and would also end a circular reference.
        var waiting = new Stack<string>([Path.GetFullPath(Path.Combine(RepoRoot.Path, project))]);
        while (waiting.TryPop(out var next))
        {
            if (!reached.Add(next))
            {
                continue;
            }
            foreach (var reference in Items(next, "ProjectReference"))
            {
                // A reference is relative to the project that holds it, not to the repository root
                // or the working directory.
                waiting.Push(Path.GetFullPath(Path.Combine(Path.GetDirectoryName(next)!, reference)));
            }
        }
        return reached;
    }

    private static List<string> Packages(string project) => Items(project, "PackageReference");

    /// <summary>
    /// Finds elements by a name without an XML namespace, at any depth. Those without an Include
    /// attribute give null and are dropped by OfType.
    /// </summary>
    private static List<string> Items(string project, string kind) =>
        XDocument.Load(project).Descendants(kind).Select(e => (string?)e.Attribute("Include")).OfType<string>().ToList();
}
