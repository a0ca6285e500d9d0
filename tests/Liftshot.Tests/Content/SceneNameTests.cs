/*
 * Compares scene names from three places with the registered scenes: the constants of SceneNames,
 * the defaults of newly made behaviours, and the behaviours alive in each running scene.
 * SceneFields finds the last two by reflection, going by a field's type and name, so a new loader
 * is covered without being listed here.
 */
using System.Reflection;
using Liftshot.Game.Hub;
using Liftshot.Game.Session;
using Liftshot.Platform.Scenes;
using Liftshot.Tests.Runs;

namespace Liftshot.Tests.Content;

/// <summary>A scene asked for by a name nobody registered loads nothing: every name a loader can ask for must be a scene.</summary>
public sealed class SceneNameTests
{
    [Fact]
    public void The_scene_names_are_the_scenes_the_content_registers()
    {
        using var dir = new DataDir();
        using var run = new GameRun(SceneNames.Titlescreen, dir.Path);
        // IsLiteral keeps constants only, whose values are read without an instance.
        var named = typeof(SceneNames).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(f => (string)f.GetRawConstantValue()!);
        // Both sides are sorted because order does not matter; a missing, extra or repeated name
        // still fails.
        Assert.Equal(named.Order(StringComparer.Ordinal), run.Runtime.Scenes.Names.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Every_scene_field_a_behaviour_starts_with_names_a_registered_scene()
    {
        // Activator needs a public constructor without parameters, so other behaviours are checked
        // only where a scene places them.
        var behaviours = typeof(SceneNames).Assembly.GetTypes()
            .Where(t => t.IsClass && !t.IsAbstract && typeof(Behaviour).IsAssignableFrom(t) && t.GetConstructor(Type.EmptyTypes) != null);
        var asked = behaviours.SelectMany(t => SceneFields(Activator.CreateInstance(t)!)).ToList();
        Assert.NotEmpty(asked);
        Assert.All(asked, name => Assert.Contains(name, SceneList.Names));
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_loader_placed_in_a_scene_names_a_registered_scene(string scene)
    {
        using var dir = new DataDir();
        using var run = new GameRun(scene, dir.Path);
        run.Frames(2);
        var asked = run.Runtime.Objects.All.SelectMany(o => o.Behaviours).SelectMany(SceneFields).ToList();
        // A scene without loaders gives an empty list and passes.
        Assert.All(asked, name => Assert.Contains(name, run.Runtime.Scenes.Names));
    }

    public static TheoryData<string> Scenes() => new(SceneList.Names);

    /// <summary>The values of a behaviour's public text fields that hold a scene's name ("scenename", "nextSceneName"...).</summary>
    private static IEnumerable<string> SceneFields(object behaviour) =>
        behaviour.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.FieldType == typeof(string) && f.Name.Contains("scene", StringComparison.OrdinalIgnoreCase))
            .Select(f => (string?)f.GetValue(behaviour))
            .Where(v => !string.IsNullOrEmpty(v))
            .Select(v => v!);
}
