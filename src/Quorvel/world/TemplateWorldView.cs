using Engine.Objects;

namespace Quorvel.Worlds;

/// <summary>
/// The world view of the level scene: the loaded world template is the root's first child, and the direct children of
/// its child "Points" are the named points.
/// </summary>
public sealed class TemplateWorldView : EngineWorldView
{
    /// <summary>The template's node that holds the points.</summary>
    public const string PointsNodeName = "Points";

    public override WorldPoint FindPoint(string pointName)
    {
        Transform? point = PointsNode()?.Children.FirstOrDefault(c => c.Name == pointName);
        if (point == null)
        {
            Host.Log.Error(NameOrigin(pointName) + "Point not found: " + pointName);
            return WorldPoint.NullValue;
        }
        return ToPoint(point);
    }

    public override List<WorldPoint> FindPoints(string prefix) =>
        PointsNode()?.Children.Where(c => c.Name.StartsWith(prefix, StringComparison.Ordinal)).Select(ToPoint).ToList() ?? [];

    private Transform? PointsNode() =>
        Root.ChildCount == 0 ? null : Root.GetChild(0).Children.FirstOrDefault(c => c.Name == PointsNodeName);

    private static WorldPoint ToPoint(Transform node) => new(node.Name, node.Position, node.LocalPosition);
}
