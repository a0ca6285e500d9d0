using Liftshot.Content;

namespace Liftshot.Tests.Content;

public sealed class SceneListTests
{
    /// <summary>Scenes are listed by hand for the native build; a screen left off the list would never load.</summary>
    [Fact]
    public void Every_scene_of_the_game_is_on_the_list_once()
    {
        var listed = SceneList.All().Select(s => s.GetType()).ToList();
        var written = typeof(SceneList).Assembly.GetTypes()
            .Where(t => t.IsClass && !t.IsAbstract && typeof(ISceneSource).IsAssignableFrom(t))
            .ToList();

        Assert.Equal(listed.Count, listed.Distinct().Count());
        Assert.Equal(written.OrderBy(t => t.FullName), listed.OrderBy(t => t.FullName));
    }
}
