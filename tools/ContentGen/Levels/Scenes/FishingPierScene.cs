using ContentGen.Art;
using SkiaSharp;
using static ContentGen.Art.Ink;
using static ContentGen.Art.Paths;
using static ContentGen.Levels.Scenes.PlayTools;
using static ContentGen.Levels.Scenes.Props;

namespace ContentGen.Levels.Scenes;

/// <summary>A rod on a pier with its hook hanging over the lake, and a fish deep down: pull the hook to the fish and let go.</summary>
internal sealed class FishingPierScene : PlayScene
{
    private const float TipX = 520, TipY = 640;

    // The pier's deck and its two legs, which the line cannot pass.
    private static readonly (string Name, SKRect Box)[] Pier =
    [
        ("Deck", new SKRect(0, 940, 420, 990)),
        ("LeftLeg", new SKRect(60, 990, 94, 1250)),
        ("RightLeg", new SKRect(320, 990, 354, 1250)),
    ];
    private const float BucketX = 175, BucketY = 880;

    // Where the hook comes to rest below the tip: the line's spring holds it 8 units away and gravity stretches that by
    // about 0.4 more. Starting there, the hook hangs still in the water instead of bouncing under the buttons.
    private const float HookDrop = 840;

    public override string Theme => "pull the fishing hook down to the fish and let go to catch it";

    public override string Mechanic => "Fishing";

    public override (string English, string Vietnamese) Instruction => ("Pull the hook to the fish and let go!", "Kéo lưỡi câu đến con cá rồi thả tay!");

    public override (string English, string Vietnamese) Hint => ("Let go when the hook is on the fish.", "Thả tay khi lưỡi câu ở trên con cá.");

    public override IReadOnlyList<Item> Background() =>
    [
        Area("sky", Palette.Sky, 0, 0, Width, 1000),
        Sun("sun", 1040, 336, 80),
        Cloud("cloud1", 260, 276, 1.2f),
        Item.Of("hills", Solid(Puff((300, 1060, 260), (800, 1080, 300), (1200, 1040, 240)), Palette.DarkGrass)),
        Item.Of("lake", Flat(Rect(0, 1000, Width, 1200), Palette.Water), Flat(Rect(0, 1500, Width, 700), Palette.DeepWater)),
        Item.Of("ripples", Line(Curve(5, (640, 1100), (700, 1080), (760, 1100))), Line(Curve(5, (900, 1250), (960, 1230), (1020, 1250))), Line(Curve(5, (160, 1350), (220, 1330), (280, 1350)))),
        Item.Of("weeds", Solid(Curve(18, (120, 2200), (80, 1950), (140, 1800)), Palette.DarkLeaf), Solid(Curve(18, (1120, 2200), (1170, 1980), (1100, 1860)), Palette.DarkLeaf)),
        Item.Of("pier", Solid(Rect(0, 940, 420, 50, 8), Palette.Wood), Solid(Rect(60, 990, 34, 260, 8), Palette.DarkWood), Solid(Rect(320, 990, 34, 260, 8), Palette.DarkWood)),
        Item.Of("bucket", Solid(Polygon(8, (120, 840), (230, 840), (215, 940), (135, 940)), Palette.Blue), Line(Curve(5, (125, 845), (175, 770), (225, 845)))),
        Item.Of("rod", Solid(Stroke(14, (300, 940), (TipX, TipY)), Palette.DarkWood), Solid(Circle(330, 890, 22), Palette.Grey)),
    ];

    public override IReadOnlyList<PlayActor> Actors() =>
    [
        PlayActor.Anchor("Tip", TipX, TipY),
        PlayActor.Drawn(Hook(TipX, TipY + HookDrop)),
        PlayActor.Drawn(Fish.Of("Fish", 900, 1440, 1f, Palette.Orange, Palette.Red, Fish.Pattern.Stripes)),
    ];

    public override IReadOnlyList<(string Name, float X, float Y)> Points() => [("Bucket", BucketX, BucketY), .. SceneryPoints(Pier)];

    // The hook hangs on a spring below the rod's tip; let go over the fish and the fish swings up into the bucket,
    // shrinking as it drops in, while the line winds back.
    public override string Play(string templatePrefix) => CatchOnHook("Fish", 2, 1.4f, "Bucket", 0.45f, 0.8f, Pier);
}
