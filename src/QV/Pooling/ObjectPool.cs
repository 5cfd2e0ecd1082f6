using Engine.Objects;

namespace QV.Pooling;

/// <summary>
/// The copies of one template, each used or idle. Copies are handed out round-robin, starting after the one handed
/// out last; a pool whose copies are all in use grows by one.
/// </summary>
internal sealed class ObjectPool
{
    private readonly List<Entry> entries = new();
    private readonly Dictionary<SceneObject, Entry> lookup = new();
    private readonly Func<SceneObject?> createIdleCopy;
    private int lastIndex = -1;

    public ObjectPool(Func<SceneObject?> createIdleCopy, int amount)
    {
        this.createIdleCopy = createIdleCopy;
        for (int i = 0; i < amount && AddEntry(); i++)
        {
        }
    }

    public int Count => entries.Count;

    /// <summary>The next idle copy, marked used; it may have been destroyed since it was pooled. Null when the template cannot be built.</summary>
    public SceneObject? Take()
    {
        for (int step = 1; step <= entries.Count; step++)
        {
            int index = (lastIndex + step) % entries.Count;
            if (!entries[index].Used)
            {
                return Hand(index);
            }
        }
        return AddEntry() ? Hand(entries.Count - 1) : null;
    }

    /// <summary>Marks the copy idle; false when this pool does not hold it.</summary>
    public bool Release(SceneObject item)
    {
        if (!lookup.TryGetValue(item, out Entry? entry))
        {
            return false;
        }
        entry.Used = false;
        return true;
    }

    private SceneObject Hand(int index)
    {
        lastIndex = index;
        entries[index].Used = true;
        return entries[index].Item;
    }

    /// <summary>False when the template failed to build (its loader has logged why).</summary>
    private bool AddEntry()
    {
        SceneObject? copy = createIdleCopy();
        if (copy == null)
        {
            return false;
        }
        var entry = new Entry(copy);
        entries.Add(entry);
        lookup[copy] = entry;
        return true;
    }

    private sealed class Entry(SceneObject item)
    {
        public SceneObject Item { get; } = item;

        public bool Used { get; set; }
    }
}
