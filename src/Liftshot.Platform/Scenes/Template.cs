namespace Liftshot.Platform.Scenes;

/// <summary>
/// An authored object to clone: each clone is built fresh by the builder, so clones never share
/// state. The builder places the object where the template "stands". A template may keep up to
/// a few of its destroyed clones and hand them out again, put back as the builder made them, so
/// an effect spawned on every hit costs no allocation once one has come and gone. A builder that
/// counts (a thug's collision group) says what each clone gets anew in <c>again</c>, which is
/// called on a kept clone after it is put back.
/// </summary>
public sealed class Template
{
    private readonly Func<SceneObject> build;
    private readonly Stack<SceneObject> kept;
    private readonly int keepUpTo;
    private readonly Action<SceneObject>? again;

    public Template(string name, Func<SceneObject> build, int keepUpTo = 0, Action<SceneObject>? again = null)
    {
        Name = name;
        this.build = build;
        this.again = again;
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
            again?.Invoke(o);
            return o;
        }
        var built = build();
        if (keepUpTo > 0)
        {
            CloneRecord.TryKeep(built, this);
        }
        return built;
    }

    /// <summary>
    /// Builds every clone it may keep now, while the scene loads, so clones that come close
    /// together (two kills' effects at once) are all kept ones, never a fresh build in play.
    /// </summary>
    public Template KeepAhead()
    {
        while (kept.Count < keepUpTo)
        {
            var built = build();
            if (!CloneRecord.TryKeep(built, this))
            {
                break;
            }
            kept.Push(built);
        }
        return this;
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
