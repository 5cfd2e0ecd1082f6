using System.Runtime.CompilerServices;
using Engine.Frame;

namespace Engine.Rendering;

/// <summary>
/// The ordered sorting layers of one host: renderers in an earlier layer draw first. "Default" is always the first;
/// the game adds its own after it. A name that was never added sorts as "Default".
/// </summary>
public sealed class SortingLayers
{
    public const string Default = "Default";

    private static readonly ConditionalWeakTable<GameHost, SortingLayers> ByHost = new();

    private readonly List<string> names = [Default];

    /// <summary>The sorting layers of <paramref name="host"/>, made on first use.</summary>
    public static SortingLayers For(GameHost host) => ByHost.GetValue(host, static _ => new SortingLayers());

    /// <summary>The layer names from first (drawn first) to last.</summary>
    public IReadOnlyList<string> Names => names;

    /// <summary>Adds a layer after the existing ones; adding a name that exists changes nothing.</summary>
    public void Add(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!names.Contains(name))
        {
            names.Add(name);
        }
    }

    /// <summary>Replaces the list by "Default" followed by <paramref name="layers"/> in order (duplicates ignored).</summary>
    public void Set(IEnumerable<string> layers)
    {
        names.RemoveRange(1, names.Count - 1);
        foreach (string name in layers)
        {
            Add(name);
        }
    }

    public bool Contains(string name) => names.Contains(name);

    /// <summary>The position of the layer in the draw order; unknown names answer 0, the place of "Default".</summary>
    public int IndexOf(string name)
    {
        int at = names.IndexOf(name);
        return at < 0 ? 0 : at;
    }
}
