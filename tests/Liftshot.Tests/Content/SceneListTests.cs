using Liftshot.Game.Session;
using Liftshot.Game.Shared;
using Liftshot.Tests.Runs;

namespace Liftshot.Tests.Content;

public sealed class SceneListTests
{
    /// <summary>Scenes are listed by hand for the native build; a screen left off the list would never load.</summary>
    [Fact]
    public void Every_scene_of_the_game_is_on_the_list_once()
    {
        var listed = SceneList.All.Select(s => s.Source.GetType()).ToList();
        var written = typeof(SceneList).Assembly.GetTypes()
            .Where(t => t.IsClass && !t.IsAbstract && typeof(ISceneSource).IsAssignableFrom(t))
            .ToList();

        Assert.Equal(listed.Count, listed.Distinct().Count());
        Assert.Equal(written.OrderBy(t => t.FullName), listed.OrderBy(t => t.FullName));
    }

    /// <summary>The command line checks the listed name, the runtime loads the built one: they must be the same.</summary>
    [Fact]
    public void Each_listed_name_is_the_name_its_source_builds_the_scene_under()
    {
        using var dir = new DataDir();
        using var run = new GameRun(SceneList.Names[0], dir.Path);

        Assert.All(SceneList.All, s => Assert.Equal(s.Name, s.Source.Create(run.Host.Content).Name));
    }
}
