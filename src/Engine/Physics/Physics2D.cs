using System.Numerics;
using Engine.Frame;
using Engine.Hosting;

namespace Engine.Physics;

/// <summary>Queries over every enabled <see cref="Collider2D"/> of a host.</summary>
public static class Physics2D
{
    /// <summary>The enabled colliders of <paramref name="host"/>, in the order they were enabled.</summary>
    public static IReadOnlyList<Collider2D> AllColliders(GameHost host) => HostRegistry<Collider2D>.Of(host).Items;

    /// <summary>
    /// Fills <paramref name="results"/> (after clearing it) with the colliders under a world point, topmost first:
    /// lower world z first (nearer a camera looking along +z), and among equal z the most recently enabled first.
    /// </summary>
    public static void OverlapPointAll(GameHost host, Vector2 worldPoint, List<Collider2D> results)
    {
        results.Clear();
        IReadOnlyList<Collider2D> all = AllColliders(host);
        for (int i = all.Count - 1; i >= 0; i--)
        {
            Collider2D collider = all[i];
            if (collider.OverlapPoint(worldPoint))
            {
                InsertByDepth(results, collider);
            }
        }
    }

    public static List<Collider2D> OverlapPointAll(GameHost host, Vector2 worldPoint)
    {
        var results = new List<Collider2D>();
        OverlapPointAll(host, worldPoint, results);
        return results;
    }

    /// <summary>The topmost collider under a world point, or null.</summary>
    public static Collider2D? OverlapPoint(GameHost host, Vector2 worldPoint)
    {
        Collider2D? top = null;
        foreach (Collider2D collider in AllColliders(host))
        {
            // Later colliders win ties, so an equal z replaces the earlier pick.
            if (collider.OverlapPoint(worldPoint) && (top == null || collider.Transform.Position.Z <= top.Transform.Position.Z))
            {
                top = collider;
            }
        }
        return top;
    }

    private static void InsertByDepth(List<Collider2D> results, Collider2D collider)
    {
        float z = collider.Transform.Position.Z;
        int at = results.Count;
        while (at > 0 && results[at - 1].Transform.Position.Z > z)
        {
            at--;
        }
        results.Insert(at, collider);
    }
}
