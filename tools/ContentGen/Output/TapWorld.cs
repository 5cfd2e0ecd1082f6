using System.Text.Json.Nodes;
using static ContentGen.Output.TemplateJson;

namespace ContentGen.Output;

/// <summary>
/// The world template of a tap level: the background filling the level camera's view behind everything, and one point
/// per object where the script puts its actor. The background is the point "TextCam1" so that the level list's header
/// shows it as it shows a picture level's first picture.
/// </summary>
internal static class TapWorld
{
    private const int BackgroundOrder = -100;

    public static JsonObject Build(string worldId, string background, IEnumerable<(string Name, double X, double Y)> points)
    {
        var pointNodes = new List<JsonObject>
        {
            Object("TextCam1", Json.Vector(0, 0), components: Components(
                Component("SpriteRenderer", new JsonObject { ["Sprite"] = background, ["SortingOrder"] = BackgroundOrder }))),
        };
        pointNodes.AddRange(points.Select(p => Object(p.Name, Json.Vector(p.X, p.Y), components: Components(Component("PointView")))));
        return Object(worldId, Json.Vector(0, 0), children: Object("Points", children: pointNodes.ToArray()));
    }
}
