namespace Liftshot.Platform.Scenes;

/// <summary>Collects the root objects of a scene being built; they are spawned together.</summary>
public sealed class SceneBuilder
{
    private readonly List<SceneObject> roots = new();

    internal SceneBuilder(Runtime runtime)
    {
        Runtime = runtime;
    }

    public Runtime Runtime { get; }

    internal IReadOnlyList<SceneObject> Roots => roots;

    public SceneObject Add(SceneObject root)
    {
        roots.Add(root);
        return root;
    }

    public SceneObject Add(string name) => Add(new SceneObject(name));
}
