using Engine.Objects;
using Engine.Rendering;
using Quorvel.Worlds;

namespace Quorvel.Actors;

/// <summary>The graphic of a bridge's line: sorted by the line renderer's order.</summary>
public sealed class BridgeGraphic(Transform root, LineRenderer line) : LineGraphic(root, line)
{
    public override void SetSortingOrder(int order) => Line.SortingOrder = order;

    /// <summary>Layers are not changed on a bridge; the call does nothing.</summary>
    public void SetSortingLayer(string layerName)
    {
    }

    /// <summary>A line has no points: always empty.</summary>
    public List<WorldPoint> FindPoints(string prefix) => [];
}
