namespace Liftshot.Platform.Scenes;

/// <summary>
/// An authored object to clone: each clone is built fresh by the builder, so clones never share
/// state. The builder places the object where the template "stands".
/// </summary>
public sealed class Template
{
    private readonly Func<SceneObject> build;

    public Template(string name, Func<SceneObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    internal SceneObject Build() => build();
}
