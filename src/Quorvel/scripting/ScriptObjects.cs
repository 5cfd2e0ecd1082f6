namespace Vell.Lua.Binding;

/// <summary>
/// The .NET objects a Lua state holds, by number. Scripts never hold an object itself: they hold a proxy table that
/// carries its number, and every use of the proxy goes through the host, which finds the object here. A number is
/// freed when Lua collects the last proxy for it. The count is capped, so that a script cannot keep an unbounded
/// number of the game's objects alive on the .NET side, where the state's memory ceiling does not reach.
/// </summary>
internal sealed class ScriptObjects
{
    private readonly int most;
    private readonly Dictionary<long, object> byId = new();
    private readonly Dictionary<object, long> byObject = new(ReferenceEqualityComparer.Instance);
    private long next;

    /// <param name="most">How many objects the state may hold at once.</param>
    public ScriptObjects(int most) => this.most = most;

    /// <summary>The number of <paramref name="target"/>, the same one for as long as a proxy for it lives.</summary>
    /// <exception cref="InvalidOperationException">The state holds as many objects as it may.</exception>
    public long IdOf(object target)
    {
        if (!byObject.TryGetValue(target, out long id))
        {
            if (byId.Count >= most)
            {
                throw new InvalidOperationException($"a script may hold at most {most} game objects at once");
            }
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
