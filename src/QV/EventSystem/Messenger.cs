/*
 * Routes named messages to callbacks through two static tables, one for the current scene and one
 * that survives an ordinary Cleanup. The typed AddListener and RemoveListener overloads hand their
 * callbacks to Add and Remove, which keep one combined delegate per name and check its type.
 * Broadcast asks Entry for that delegate under the signature its type arguments give, and invokes
 * the per-scene one before the permanent one. The tables take no locks and hold their listeners
 * until these are removed or cleaned up.
 */
namespace QV.EventSystem;

/// <summary>
/// The process-wide message bus: callbacks registered under a message name, for the current scene or permanently.
/// All callbacks of one name share one signature (no arguments up to five typed ones); mixing signatures is a
/// programming error and raises <see cref="InvalidOperationException"/> without changing the tables.
/// Main thread only.
/// </summary>
public static class Messenger
{
    private static readonly Dictionary<string, Delegate?> eventTable = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Delegate?> permanentTable = new(StringComparer.Ordinal);

    public static void AddListener(string name, Action callback, bool permanent = false) => Add(name, callback, permanent);

    public static void AddListener<T>(string name, Action<T> callback, bool permanent = false) => Add(name, callback, permanent);

    public static void AddListener<T, U>(string name, Action<T, U> callback, bool permanent = false) =>
        Add(name, callback, permanent);

    public static void AddListener<T, U, V>(string name, Action<T, U, V> callback, bool permanent = false) =>
        Add(name, callback, permanent);

    public static void AddListener<T, U, V, W>(string name, Action<T, U, V, W> callback, bool permanent = false) =>
        Add(name, callback, permanent);

    public static void AddListener<T, U, V, W, X>(string name, Action<T, U, V, W, X> callback, bool permanent = false) =>
        Add(name, callback, permanent);

    /// <summary>
    /// The permanent flag must match the one used when adding, because only the chosen table is
    /// searched.
    /// </summary>
    public static void RemoveListener(string name, Action callback, bool permanent = false) => Remove(name, callback, permanent);

    public static void RemoveListener<T>(string name, Action<T> callback, bool permanent = false) =>
        Remove(name, callback, permanent);

    public static void RemoveListener<T, U>(string name, Action<T, U> callback, bool permanent = false) =>
        Remove(name, callback, permanent);

    public static void RemoveListener<T, U, V>(string name, Action<T, U, V> callback, bool permanent = false) =>
        Remove(name, callback, permanent);

    public static void RemoveListener<T, U, V, W>(string name, Action<T, U, V, W> callback, bool permanent = false) =>
        Remove(name, callback, permanent);

    public static void RemoveListener<T, U, V, W, X>(string name, Action<T, U, V, W, X> callback, bool permanent = false) =>
        Remove(name, callback, permanent);

    /// <summary>Calls the per-scene listeners of <paramref name="name"/>, then the permanent ones, each in the order added.</summary>
    public static void Broadcast(string name)
    {
        // Delegates are immutable, so a per-scene listener that adds or removes per-scene
        // listeners affects the next broadcast, not this one. An exception from a callback ends
        // the broadcast, skipping the permanent listeners too.
        Entry<Action>(eventTable, name)?.Invoke();
        Entry<Action>(permanentTable, name)?.Invoke();
    }

    public static void Broadcast<T>(string name, T arg1)
    {
        // T normally comes from the argument's compile-time type: broadcasting the literal 5 looks
        // for an Action of int, and throws if the name holds an Action of float.
        Entry<Action<T>>(eventTable, name)?.Invoke(arg1);
        Entry<Action<T>>(permanentTable, name)?.Invoke(arg1);
    }

    public static void Broadcast<T, U>(string name, T arg1, U arg2)
    {
        Entry<Action<T, U>>(eventTable, name)?.Invoke(arg1, arg2);
        Entry<Action<T, U>>(permanentTable, name)?.Invoke(arg1, arg2);
    }

    public static void Broadcast<T, U, V>(string name, T arg1, U arg2, V arg3)
    {
        Entry<Action<T, U, V>>(eventTable, name)?.Invoke(arg1, arg2, arg3);
        Entry<Action<T, U, V>>(permanentTable, name)?.Invoke(arg1, arg2, arg3);
    }

    public static void Broadcast<T, U, V, W>(string name, T arg1, U arg2, V arg3, W arg4)
    {
        Entry<Action<T, U, V, W>>(eventTable, name)?.Invoke(arg1, arg2, arg3, arg4);
        Entry<Action<T, U, V, W>>(permanentTable, name)?.Invoke(arg1, arg2, arg3, arg4);
    }

    public static void Broadcast<T, U, V, W, X>(string name, T arg1, U arg2, V arg3, W arg4, X arg5)
    {
        Entry<Action<T, U, V, W, X>>(eventTable, name)?.Invoke(arg1, arg2, arg3, arg4, arg5);
        Entry<Action<T, U, V, W, X>>(permanentTable, name)?.Invoke(arg1, arg2, arg3, arg4, arg5);
    }

    /// <summary>Drops every per-scene listener, and the permanent ones too when <paramref name="includePermanent"/>.</summary>
    public static void Cleanup(bool includePermanent = false)
    {
        // Clearing also forgets each name's signature, so the next listener added may set a
        // different one.
        eventTable.Clear();
        if (includePermanent)
        {
            permanentTable.Clear();
        }
    }

    private static Dictionary<string, Delegate?> Table(bool permanent) => permanent ? permanentTable : eventTable;

    private static void Add(string name, Delegate callback, bool permanent)
    {
        Dictionary<string, Delegate?> table = Table(permanent);
        // Makes sure the indexer below finds a key; a new name starts with null and takes the
        // signature of its first callback.
        table.TryAdd(name, null);
        Delegate? current = table[name];
        // The runtime types must be identical, as Delegate.Combine refuses to join different
        // delegate types. A mismatch implies an existing entry, so throwing here leaves the table
        // as it was.
        if (current != null && current.GetType() != callback.GetType())
        {
            throw new InvalidOperationException(string.Format(
                "Attempting to add listener with inconsistent signature for event type {0}. Current listeners have type {1} and listener being added has type {2}",
                name, TypeName(current), TypeName(callback)));
        }
        // Combine appends, which gives the calling order; a callback added twice is called twice.
        table[name] = Delegate.Combine(current, callback);
    }

    private static void Remove(string name, Delegate callback, bool permanent)
    {
        Dictionary<string, Delegate?> table = Table(permanent);
        if (!table.TryGetValue(name, out Delegate? current))
        {
            throw new InvalidOperationException(
                "Attempting to remove listener for type \"" + name + "\" but Messenger doesn't know about this event type.");
        }
        // A null entry can stay behind when a null callback was added under a new name, since
        // combining null with null gives null.
        if (current == null)
        {
            throw new InvalidOperationException(
                "Attempting to remove listener with for event type \"" + name + "\" but current listener is null.");
        }
        if (current.GetType() != callback.GetType())
        {
            throw new InvalidOperationException(
                "Attempting to remove listener with inconsistent signature for event type " + name + ". Current listeners have type "
                + TypeName(current) + " and listener being removed has type " + TypeName(callback));
        }
        // Takes out the last matching occurrence, matched by target and method, so a callback
        // added twice needs two removals. One that was never added leaves the list unchanged
        // without an error.
        Delegate? left = Delegate.Remove(current, callback);
        if (left == null)
        {
            // With the key gone, the name is free for another signature, and a further removal
            // throws as for an unknown name.
            table.Remove(name);
        }
        else
        {
            table[name] = left;
        }
    }

    /// <summary>The entry's callbacks, read when its table's turn comes, so that the per-scene listeners may change the permanent ones.</summary>
    private static TDelegate? Entry<TDelegate>(Dictionary<string, Delegate?> table, string name) where TDelegate : Delegate
    {
        // A name without listeners is no error: the null result makes the caller's conditional
        // invoke do nothing.
        if (!table.TryGetValue(name, out Delegate? entry) || entry == null)
        {
            return null;
        }
        return entry as TDelegate ?? throw new InvalidOperationException(
            "Broadcasting message \"" + name + "\" but listeners have a different signature than the broadcaster.");
    }

    private static string TypeName(Delegate callback) => TypeName(callback.GetType());

    private static string TypeName(Type type)
    {
        if (!type.IsGenericType)
        {
            return type.Name;
        }
        // Generic type names end in a backtick and the argument count, which is cut off here:
        // Action`2 becomes Action.
        string bare = type.Name[..type.Name.IndexOf('`')];
        // Recurses into the type arguments, so an Action of int and string reads Action<Int32,
        // String>.
        return bare + "<" + string.Join(", ", type.GetGenericArguments().Select(TypeName)) + ">";
    }
}
