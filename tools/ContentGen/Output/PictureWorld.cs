using System.Text.Json.Nodes;
using static ContentGen.Output.TemplateJson;

namespace ContentGen.Output;

/// <summary>
/// The world template of a find-the-differences level. Both pictures lie at the origin, each on a layer of its own
/// that only its view camera draws (with the HUD's hint layer); the cameras render into the HUD's two picture views,
/// which show them where the tap mapping of the touch areas expects them. The difference points are in picture units
/// around the origin.
/// </summary>
internal static class PictureWorld
{
    public const int FirstPictureLayer = 10;
    public const int SecondPictureLayer = 11;

    // The layer of the HUD's hint shade, hint marker and rings on the found places, which both view cameras draw.
    public const int HintLayer = 12;

    private const double PictureWide = 10.16;
    private const double PictureHigh = 7.76;
    private const double CameraZ = -2.85;
    private const string Backdrop = "#F6EBDCFF";

    public static JsonObject Build(string worldId, string spriteFolder, IEnumerable<(string Name, double X, double Y)> points)
    {
        var pointNodes = new List<JsonObject>
        {
            Picture("TextCam1", spriteFolder + "/Picture1", FirstPictureLayer),
            Picture("TextCam2", spriteFolder + "/Picture2", SecondPictureLayer),
        };
        pointNodes.AddRange(points.Select(p => Object(p.Name, Json.Vector(p.X, p.Y), components: Components(Component("PointView")))));
        return Object(worldId, Json.Vector(0, 0), children:
        [
            Object("Points", children: pointNodes.ToArray()),
            ViewCamera("Cam1", FirstPictureLayer, "Camera1"),
            ViewCamera("Cam2", SecondPictureLayer, "Camera2"),
        ]);
    }

    private static JsonObject Picture(string name, string sprite, int layer) =>
        Object(name, Json.Vector(0, 0), layer, Components(Component("SpriteRenderer", new JsonObject { ["Sprite"] = sprite })));

    private static JsonObject ViewCamera(string name, int layer, string cameraType) =>
        Object(name, Json.Vector(0, 0, CameraZ), components: Components(
            Component("Camera", new JsonObject
            {
                ["OrthographicSize"] = PictureHigh / 2,
                ["CullingMask"] = (1 << layer) | (1 << HintLayer),
                ["BackgroundColor"] = Backdrop,
            }),
            Component("CameraFit", new JsonObject
            {
                ["constraint"] = "Landscape",
                ["UnitsSize"] = PictureWide,
                ["camera"] = name + ":Camera",
            }),
            Component("CameraMovement", new JsonObject { ["camera"] = name + ":Camera", ["CameraFit"] = name + ":CameraFit" }),
            Component("PanZoom", new JsonObject { ["camera"] = name + ":Camera", ["CameraFit"] = name + ":CameraFit" }),
            Component("CameraTouch", new JsonObject { ["CameraType"] = cameraType })));
}
