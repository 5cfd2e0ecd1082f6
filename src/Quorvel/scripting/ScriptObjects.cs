namespace Vell.Lua.Binding;

/// <summary>
/// The .NET objects a Lua state holds, by number. Scripts never hold an object itself: they hold a proxy table that
/// carries its number, and every use of the proxy goes through the host, which finds the object here. A number is
/// freed when Lua collects the last proxy for it.
/// </summary>
internal sealed class ScriptObjects
{
    private readonly Dictionary<long, object> byId = new();
    private readonly Dictionary<object, long> byObject = new(ReferenceEqualityComparer.Instance);
    private long next;

    /// <summary>How many objects the state holds now.</summary>
    public int Count => byId.Count;

    /// <summary>The number of <paramref name="target"/>, the same one for as long as a proxy for it lives.</summary>
    public long IdOf(object target)
    {
        if (!byObject.TryGetValue(target, out long id))
        {
            id = ++next;
            byObject[target] = id;
            byId[id] = target;
        }
        return id;
    }

    /// <summary>The object of number <paramref name="id"/>, or null once it has been freed.</summary>
    public object? Find(long id) => byId.GetValueOrDefault(id);

    /// <summary>Forgets the object of number <paramref name="id"/>: the state no longer holds a proxy for it.</summary>
    public void Release(long id)
    {
        if (byId.Remove(id, out object? target))
        {
            byObject.Remove(target);
        }
    }
}
