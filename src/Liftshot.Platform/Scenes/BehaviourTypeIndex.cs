namespace Liftshot.Platform.Scenes;

/// <summary>
/// The behaviours of each type the game looks up by type, in creation order. A type's list is
/// made the first time it is asked for and kept as behaviours register; which lists a concrete
/// type belongs to is worked out once, so registering is a lookup and a few appends.
/// </summary>
internal sealed class BehaviourTypeIndex
{
    private readonly Dictionary<Type, List<Behaviour>> byAsked = new();
    private readonly List<List<Behaviour>> lists = new();
    private readonly Dictionary<Type, List<List<Behaviour>>> listsOfConcrete = new();

    /// <summary>The live behaviours that are a T (its subclasses and implementers too), in creation order.</summary>
    public List<Behaviour> Of(Type asked, List<Behaviour> everyone)
    {
        if (byAsked.TryGetValue(asked, out var list))
        {
            return list;
        }
        list = new List<Behaviour>();
        for (var i = 0; i < everyone.Count; i++)
        {
            if (asked.IsInstanceOfType(everyone[i]))
            {
                list.Add(everyone[i]);
            }
        }
        byAsked.Add(asked, list);
        lists.Add(list);
        foreach (var (concrete, memberOf) in listsOfConcrete)
        {
            if (asked.IsAssignableFrom(concrete))
            {
                memberOf.Add(list);
            }
        }
        return list;
    }

    public void Add(Behaviour b)
    {
        var concrete = b.GetType();
        if (!listsOfConcrete.TryGetValue(concrete, out var memberOf))
        {
            memberOf = new List<List<Behaviour>>();
            foreach (var (asked, list) in byAsked)
            {
                if (asked.IsAssignableFrom(concrete))
                {
                    memberOf.Add(list);
                }
            }
            listsOfConcrete.Add(concrete, memberOf);
        }
        for (var i = 0; i < memberOf.Count; i++)
        {
            memberOf[i].Add(b);
        }
    }

    public void RemoveAll(Predicate<Behaviour> gone)
    {
        for (var i = 0; i < lists.Count; i++)
        {
            lists[i].RemoveAll(gone);
        }
    }
}
