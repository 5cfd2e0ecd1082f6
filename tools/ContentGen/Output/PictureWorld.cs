using System.Text.Json.Nodes;
using static ContentGen.Output.TemplateJson;

namespace ContentGen.Output;

/// <summary>
/// The world template of a find-the-differences level. Both pictures lie at the origin, each on a layer of its own
/// that only its view camera draws (with the HUD's hint layer); the cameras render into the two views, whose centres
/// stand where the tap mapping of the touch areas expects them (5.42 units above and 1.9 below the level camera's
/// centre, one world unit a picture unit when zoomed out). The difference points are in picture units around the origin.
/// </summary>
internal static class PictureWorld
{
    public const int FirstPictureLayer = 10;
    public const int SecondPictureLayer = 11;

    // The layer of the HUD's hint shade, hint marker and rings on the found places, which both view cameras draw.
    public const int HintLayer = 12;

    private const double ScreenHigh = 22;
    private const double ScreenWide = ScreenHigh * 9 / 16;
    private const double PictureWide = 10.16;
    private const double PictureHigh = 7.76;
    private const double FirstViewCentre = 5.42;
    private const double SecondViewCentre = -1.9;
    private const double CameraZ = -2.85;
    private const double FrameWidth = 0.08;

    // The two view centres are 7.32 units apart, less than a picture's height: each view leaves out a thin band at the
    // top and bottom of the picture, so that they do not overlap. The bands are seen when zoomed in.
    private const double ShownHigh = 7.0;

    private const string Backdrop = "#F6EBDCFF";
    private const string FrameColour = "#3B2F4AFF";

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
            Views(),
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

    private static JsonObject Views() =>
        Object("Views", components: Components(Component("Canvas", new JsonObject { ["SortingOrder"] = -10 })), children:
        [
            Object("Backdrop", components: Components(Anchored(0, 0, 1, 1), Image(Backdrop))),
            Object("Frame1", components: Components(ViewAnchors(FirstViewCentre, FrameWidth), Image(FrameColour))),
            View("RenderCamera1", FirstViewCentre),
            Object("Frame2", components: Components(ViewAnchors(SecondViewCentre, FrameWidth), Image(FrameColour))),
            View("RenderCamera2", SecondViewCentre),
        ]);

    private static JsonObject View(string name, double centre)
    {
        double hidden = (PictureHigh - ShownHigh) / 2 / PictureHigh;
        return Object(name, components: Components(
            ViewAnchors(centre, 0),
            Component("RawImage", new JsonObject { ["UvRect"] = new JsonArray(0, Json.Round(hidden), 1, Json.Round(1 - 2 * hidden)) }),
            Component("CameraTrigger")));
    }

    private static JsonObject ViewAnchors(double centre, double grow)
    {
        double halfWide = PictureWide / 2 + grow, halfHigh = ShownHigh / 2 + grow;
        return Anchored(
            0.5 - halfWide / ScreenWide, (ScreenHigh / 2 + centre - halfHigh) / ScreenHigh,
            0.5 + halfWide / ScreenWide, (ScreenHigh / 2 + centre + halfHigh) / ScreenHigh);
    }

    private static JsonObject Image(string colour) =>
        Component("Image", new JsonObject { ["Color"] = colour, ["RaycastTarget"] = false });
}
