using ContentGen.Art;
using SkiaSharp;
using static ContentGen.Art.Ink;
using static ContentGen.Art.Paths;
using static ContentGen.Levels.Scenes.PlayTools;
using static ContentGen.Levels.Scenes.Props;

namespace ContentGen.Levels.Scenes;

/// <summary>
/// A rowing boat on a lake with a rod over its side, and three fish below: only the spotted one bites, so the hook has to
/// be let go over that one and not the others.
/// </summary>
internal sealed class SpottedFishBoatScene : PlayScene
{
    private const float TipX = 560, TipY = 640;

    // The boat's hull, which the line cannot pass.
    private static readonly (string Name, SKRect Box)[] Hull = [("Boat", new SKRect(40, 940, 500, 1060))];
    private const float BucketX = 170, BucketY = 900;

    // Where the hook hangs still below the tip: the line's spring and gravity hold it there.
    private const float HookDrop = 840;

    public override string Theme => "catch the spotted fish from the rowing boat, leaving the other fish be";

    public override string Mechanic => "Fishing";

    public override (string English, string Vietnamese) Instruction => ("Catch the fish with spots!", "Câu con cá có đốm!");

    public override (string English, string Vietnamese) Hint => ("The spotted fish swims low on the right.", "Con cá đốm bơi dưới thấp bên phải.");

    public override IReadOnlyList<Item> Background() =>
    [
        Area("sky", Palette.Sky, 0, 0, Width, 1000),
        Cloud("cloud1", 900, 280, 1.3f),
        Cloud("cloud2", 300, 380, 0.9f),
        Item.Of("island", Solid(Puff((1050, 1010, 160), (1200, 1000, 140)), Palette.DarkGrass)),
        Tree("palm", 1080, 900, 1.4f, Palette.Leaf),
        Item.Of("lake", Flat(Rect(0, 1000, Width, 1200), Palette.Water), Flat(Rect(0, 1600, Width, 600), Palette.DeepWater)),
        Item.Of("ripples", Line(Curve(5, (700, 1080), (760, 1060), (820, 1080))), Line(Curve(5, (200, 1300), (260, 1280), (320, 1300)))),
        Fish.Of("plainFish", 240, 1440, 0.8f, Palette.Blue, Palette.Navy, Fish.Pattern.Plain),
        Fish.Of("stripedFish", 760, 1180, 0.8f, Palette.Pink, Palette.Purple, Fish.Pattern.Stripes),
        Item.Of("weeds", Solid(Curve(18, (600, 2200), (560, 2000), (620, 1880)), Palette.DarkLeaf), Solid(Curve(18, (1180, 2200), (1220, 2020), (1160, 1900)), Palette.DarkLeaf)),
        Item.Of("boat", Solid(Polygon(20, (40, 940), (500, 940), (440, 1060), (100, 1060)), Palette.Red), Flat(Rect(60, 950, 420, 20), Palette.White)),
        Item.Of("bucket", Solid(Polygon(8, (115, 860), (225, 860), (210, 950), (130, 950)), Palette.Yellow), Line(Curve(5, (120, 865), (170, 790), (220, 865)))),
        Item.Of("rod", Solid(Stroke(14, (380, 950), (TipX, TipY)), Palette.DarkWood), Solid(Circle(405, 905, 22), Palette.Grey)),
    ];

    public override IReadOnlyList<PlayActor> Actors() =>
    [
        PlayActor.Anchor("Tip", TipX, TipY),
        PlayActor.Drawn(Hook(TipX, TipY + HookDrop)),
        PlayActor.Drawn(Fish.Of("Fish", 960, 1470, 0.9f, Palette.Yellow, Palette.Orange, Fish.Pattern.Spots)),
    ];

    public override IReadOnlyList<(string Name, float X, float Y)> Points() => [("Bucket", BucketX, BucketY), .. SceneryPoints(Hull)];

    // Only the spotted fish is a target: letting go over the others does nothing.
    public override string Play(string templatePrefix) => CatchOnHook("Fish", 2, 1.4f, "Bucket", 0.45f, 0.8f, Hull);
}
