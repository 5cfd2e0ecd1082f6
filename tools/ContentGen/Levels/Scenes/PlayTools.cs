using ContentGen.Art;
using SkiaSharp;
using static ContentGen.Art.Ink;
using static ContentGen.Art.Paths;

namespace ContentGen.Levels.Scenes;

/// <summary>The things the player handles in several levels: the magnifier, the fishing hook and the bridge post.</summary>
internal static class PlayTools
{
    // The lens is the drawing's middle, where the actor stands: an invisible square opposite the handle keeps it there.
    public static Item Magnifier(float x, float y) => Item.Of("Magnifier",
        Flat(Rect(x - 190, y - 190, 40, 40), SKColors.Transparent),
        Solid(Polygon(10, (x + 80, y + 100), (x + 100, y + 80), (x + 190, y + 170), (x + 170, y + 190)), Palette.DarkWood),
        Solid(Circle(x, y, 120), Palette.Navy),
        Solid(Circle(x, y, 96), Palette.Glass.WithAlpha(170)),
        Flat(Ellipse(x - 40, y - 40, 30, 18), Palette.Shine));

    public static Item Hook(float x, float y) => Item.Of("Hook",
        Solid(Circle(x, y - 40, 12), Palette.Red),
        Solid(Union(Rect(x - 5, y - 30, 10, 60, 5), Curve(10, (x, y + 28), (x + 2, y + 62), (x - 30, y + 38)), Polygon(2, (x - 36, y + 30), (x - 22, y + 36), (x - 34, y + 48))), Palette.DarkGrey));

    // A short post whose middle is the knot the rope is tied to, so the post's actor stands where the rope hangs.
    public static Item Post(string key, float x, float knotY) => Item.Of(key,
        Solid(Rect(x - 16, knotY - 70, 32, 140, 8), Palette.DarkWood),
        Solid(Rect(x - 22, knotY - 8, 44, 16, 6), Palette.Wood));

    /// <summary>The named points at the middle of scenery boxes (background pixels) that a fishing line cannot pass.</summary>
    public static IEnumerable<(string Name, float X, float Y)> SceneryPoints(IEnumerable<(string Name, SKRect Box)> scenery) =>
        scenery.Select(s => (s.Name, s.Box.MidX, s.Box.MidY));

    /// <summary>The calls, chained on a fishing command, that make the line stop at each scenery box.</summary>
    public static string SceneryCalls(IEnumerable<(string Name, SKRect Box)> scenery) => string.Concat(scenery.Select(s =>
        FormattableString.Invariant($":AddObstacle(\"{s.Name}\", {s.Box.Width / PixelsPerUnit}, {s.Box.Height / PixelsPerUnit})")));

    /// <summary>
    /// Lua play lines for the rod: letting go over the target hooks it, and it flies to the point, shrinking to the given
    /// scale, while the line winds back; the line stops at the scenery boxes.
    /// </summary>
    public static string CatchOnHook(string target, float width, float height, string into, float shrinkTo, float seconds,
        IEnumerable<(string Name, SKRect Box)> scenery) => FormattableString.Invariant($$"""
        local caught = f:WaitAll()
        caught:Add(f:MoveToPoint("{{target}}", "{{target}}", "{{into}}", {{seconds}}))
        caught:Add(f:Scale("{{target}}", 1, {{shrinkTo}}, {{seconds}}))
        level:Add(f:Fishing("Line"):AsSprings("Tip", "Hook"):SetWidth(0.12):AddTarget("{{target}}", {{width}}, {{height}}):AddCommandSpringsPassed(caught){{SceneryCalls(scenery)}})

        """);

    private const float PixelsPerUnit = Checks.DifferenceCheck.PixelsPerUnit;

    /// <summary>Lua setup lines that hand the actor to the player to drag.</summary>
    public static string DragSetup(string actor) => $"""
        setup:Add(f:AllowInput("{actor}", true))
        setup:Add(f:AllowDrag("{actor}", true, false, false))

        """;

    /// <summary>Lua setup lines that hand the magnifier to the player.</summary>
    public static string MagnifierSetup => DragSetup("Magnifier");

    /// <summary>The cross on the ground where a loose post goes, around (x, groundY).</summary>
    public static Item DropMark(string key, float x, float groundY) => Item.Of(key,
        Line(Stroke(8, (x - 20, groundY - 30), (x + 20, groundY + 10))),
        Line(Stroke(8, (x + 20, groundY - 30), (x - 20, groundY + 10))));

    /// <summary>Lua play lines that wait for the post on its spot, fix it there and hang a bridge to it from the other post.</summary>
    public static string PlacePost(string post, string spot, string bridge, string fromPost, int planks) => $"""
        level:Add(f:DragOrder("{post}", 0.2, "{spot}", 1.4, 1.4))
        level:Add(f:AllowDrag("{post}", false, false, false))
        level:Add(f:BuildBridge("{bridge}", "{fromPost}", "{post}", "#9A5F3A", {planks}))

        """;

    /// <summary>Lua play lines that make the found actor at its point and pop it up big over the magnifier.</summary>
    public static string Reveal(string templatePrefix, string actor, string point) => $"""
        level:Add(f:CreateActor("{actor}", "{templatePrefix}{actor}"))
        level:Add(f:SetPosition("{actor}", "{point}", 0, 0, 0))
        level:Add(f:SetSortingOrder("{actor}", 5))
        level:Add(f:Scale("{actor}", 0, 1, 0.4):SetOutBounce())

        """;
}
