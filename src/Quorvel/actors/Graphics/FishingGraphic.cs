using Engine.Objects;
using Engine.Rendering;

namespace Quorvel.Actors;

/// <summary>The graphic of a fishing line: its "sorting order" is the z of the line's node.</summary>
public sealed class FishingGraphic(Transform root, LineRenderer line) : LineGraphic(root, line)
{
    public override void SetSortingOrder(int order)
    {
        Transform node = Line.Transform;
        node.Position = node.Position with { Z = order };
    }
}
