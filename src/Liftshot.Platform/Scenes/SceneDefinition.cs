namespace Liftshot.Platform.Scenes;

/// <summary>An authored scene: a name and a builder that places its root objects.</summary>
public sealed class SceneDefinition
{
    private readonly Action<SceneBuilder> build;

    public SceneDefinition(string name, Action<SceneBuilder> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    internal void Build(SceneBuilder builder) => build(builder);
}
