namespace Engine.Objects;

/// <summary>
/// The components called in one phase of the frame. Adds and removes made while the phase runs
/// take effect after it, so a walk never sees the list change under it.
/// </summary>
internal sealed class BehaviourList
{
    private readonly List<Component?> items = new();
    private readonly List<Component> pending = new();
    private readonly Dictionary<Component, int> index = new(ReferenceEqualityComparer.Instance);
    private int holes;
    private bool walking;

    public int Count => items.Count - holes + pending.Count;

    public void Add(Component component)
    {
        if (walking)
        {
            pending.Add(component);
            return;
        }
        index[component] = items.Count;
        items.Add(component);
    }

    public void Remove(Component component)
    {
        if (pending.Remove(component))
        {
            return;
        }
        if (index.Remove(component, out int at))
        {
            items[at] = null;
            holes++;
        }
    }

    /// <summary>Calls <paramref name="call"/> for every live member in order of registration.</summary>
    public void ForEach(Action<Component> call)
    {
        walking = true;
        try
        {
            for (int i = 0; i < items.Count; i++)
            {
                Component? c = items[i];
                if (c != null)
                {
                    call(c);
                }
            }
        }
        finally
        {
            walking = false;
            Settle();
        }
    }

    private void Settle()
    {
        if (holes > 0)
        {
            int write = 0;
            for (int read = 0; read < items.Count; read++)
            {
                Component? c = items[read];
                if (c != null)
                {
                    index[c] = write;
                    items[write++] = c;
                }
            }
            items.RemoveRange(write, items.Count - write);
            holes = 0;
        }
        foreach (Component c in pending)
        {
            index[c] = items.Count;
            items.Add(c);
        }
        pending.Clear();
    }
}
