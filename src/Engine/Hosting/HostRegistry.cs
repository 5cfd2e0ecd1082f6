using System.Runtime.CompilerServices;
using Engine.Frame;

namespace Engine.Hosting;

/// <summary>
/// The live items of one kind on one host (enabled cameras, enabled colliders), kept beside the host rather than in it
/// so that each subsystem owns its own list. The table holds its hosts weakly: a host that is dropped takes its lists along.
/// </summary>
internal sealed class HostRegistry<T> where T : class
{
    private static readonly ConditionalWeakTable<GameHost, HostRegistry<T>> PerHost = new();

    private readonly List<T> items = new();

    public IReadOnlyList<T> Items => items;

    public static HostRegistry<T> Of(GameHost host) => PerHost.GetValue(host, static _ => new HostRegistry<T>());

    public void Add(T item) => items.Add(item);

    /// <summary>Inserts after every item that <paramref name="order"/> does not place after it, so equal items keep their arrival order.</summary>
    public void InsertSorted(T item, Comparison<T> order)
    {
        int at = items.Count;
        while (at > 0 && order(items[at - 1], item) > 0)
        {
            at--;
        }
        items.Insert(at, item);
    }

    public void Remove(T item) => items.Remove(item);
}
