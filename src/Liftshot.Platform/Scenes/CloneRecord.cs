namespace Liftshot.Platform.Scenes;

/// <summary>
/// How a template's clone stood when it was built: every object of its hierarchy (in the order
/// it registers), each one's parent, children, transform and flags, and its behaviours. Putting
/// it back turns a destroyed clone into what a fresh build makes, allocating nothing.
/// </summary>
internal sealed class CloneRecord
{
    private readonly Entry[] entries;

    private CloneRecord(Template template, Entry[] entries)
    {
        Template = template;
        this.entries = entries;
    }

    public Template Template { get; }

    private SceneObject Root => entries[0].Object;

    /// <summary>Records a fresh build (true), or leaves it unrecorded when a behaviour of it cannot be used again.</summary>
    public static bool TryKeep(SceneObject root, Template template)
    {
        var list = new List<Entry>();
        if (!Collect(root, list))
        {
            return false;
        }
        foreach (var e in list)
        {
            e.Keep();
        }
        root.Record = new CloneRecord(template, list.ToArray());
        return true;
    }

    private static bool Collect(SceneObject o, List<Entry> into)
    {
        var bs = o.Behaviours;
        for (var i = 0; i < bs.Count; i++)
        {
            if (bs[i] is not IRecyclable)
            {
                return false;
            }
        }
        into.Add(new Entry(o));
        var t = o.Transform;
        for (var c = 0; c < t.ChildCount; c++)
        {
            if (!Collect(t.GetChild(c).Object, into))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// True when the clone is going whole, as it was built: no part destroyed before it, none
    /// moved to another parent, nothing added. Only such a clone is used again.
    /// </summary>
    public bool IsWholeAsBuilt()
    {
        for (var i = 0; i < entries.Length; i++)
        {
            if (!entries[i].IsAsBuilt())
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Puts back the built state, parents and children first, then each behaviour's own.</summary>
    public void Restore()
    {
        for (var i = 0; i < entries.Length; i++)
        {
            entries[i].RestoreObject();
        }
        for (var i = 0; i < entries.Length; i++)
        {
            entries[i].RestoreBehaviours();
        }
    }

    public override string ToString() => Root.Name;

    private sealed class Entry
    {
        private readonly Transform[] children;
        private readonly bool[] enabled;
        private readonly Transform? parent;
        private SceneObject.BuiltState built;
        private Transform.BuiltState pose;

        public Entry(SceneObject o)
        {
            Object = o;
            parent = o.Transform.Parent;
            var t = o.Transform;
            children = new Transform[t.ChildCount];
            for (var c = 0; c < children.Length; c++)
            {
                children[c] = t.GetChild(c);
            }
            enabled = new bool[o.Behaviours.Count];
        }

        public SceneObject Object { get; }

        public void Keep()
        {
            built = Object.KeepBuilt();
            pose = Object.Transform.KeepBuilt();
            var bs = Object.Behaviours;
            for (var i = 0; i < bs.Count; i++)
            {
                enabled[i] = bs[i].Enabled;
                ((IRecyclable)bs[i]).KeepBuiltState();
            }
        }

        public bool IsAsBuilt()
        {
            var t = Object.Transform;
            return !Object.IsDestroyed && t.Parent == parent && t.ChildCount == children.Length
                && Object.Behaviours.Count == enabled.Length && Object.Runtime != null;
        }

        public void RestoreObject()
        {
            Object.RestoreBuilt(built);
            Object.Transform.RestoreBuilt(pose, parent, children);
        }

        public void RestoreBehaviours()
        {
            var bs = Object.Behaviours;
            for (var i = 0; i < bs.Count; i++)
            {
                bs[i].BeginAgain(enabled[i]);
                ((IRecyclable)bs[i]).RestoreBuiltState();
            }
        }
    }
}
