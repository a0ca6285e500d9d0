namespace Liftshot.Platform.Scenes;

/// <summary>
/// An authored object to clone: each clone is built fresh by the builder, so clones never share
/// state. The builder places the object where the template "stands". A template may keep up to
/// a few of its destroyed clones and hand them out again, put back as the builder made them, so
/// an effect spawned on every hit costs no allocation once one has come and gone. Only a builder
/// that gives the same clone every time (no counter of its own) should keep any.
/// </summary>
public sealed class Template
{
    private readonly Func<SceneObject> build;
    private readonly Stack<SceneObject> kept;
    private readonly int keepUpTo;

    public Template(string name, Func<SceneObject> build, int keepUpTo = 0)
    {
        Name = name;
        this.build = build;
        this.keepUpTo = Math.Max(0, keepUpTo);
        kept = new Stack<SceneObject>(this.keepUpTo);
    }

    public string Name { get; }

    /// <summary>Destroyed clones waiting to be used again.</summary>
    public int KeptCount => kept.Count;

    /// <summary>A kept clone put back as built, or a fresh build (recorded if it may be kept later).</summary>
    internal SceneObject Take()
    {
        if (kept.Count > 0)
        {
            var o = kept.Pop();
            o.Record!.Restore();
            return o;
        }
        var built = build();
        if (keepUpTo > 0)
        {
            CloneRecord.TryKeep(built, this);
        }
        return built;
    }

    /// <summary>Takes a clone that went whole, once it has left every list of its runtime.</summary>
    internal void GiveBack(SceneObject root)
    {
        if (kept.Count < keepUpTo)
        {
            kept.Push(root);
        }
    }
}
