using ContentGen.Art;
using SkiaSharp;
using static ContentGen.Art.Ink;
using static ContentGen.Art.Paths;
using static ContentGen.Levels.Scenes.PlayTools;
using static ContentGen.Levels.Scenes.Props;

namespace ContentGen.Levels.Scenes;

/// <summary>
/// A stone bridge over a river with the rod hanging from its right end, and a bottle with a letter bobbing far away on
/// the left, near the surface: this catch means pulling the hook sideways and up, not down.
/// </summary>
internal sealed class BottleBridgeFishingScene : PlayScene
{
    // The tip reaches out past the bridge's end, so that the line hangs clear of the stone.
    private const float TipX = 640, TipY = 560;

    // The bridge's deck and its two piers, which the line cannot pass.
    private static readonly (string Name, SKRect Box)[] Bridge =
    [
        ("Deck", new SKRect(700, 700, 1260, 790)),
        ("LeftPier", new SKRect(760, 790, 840, 1050)),
        ("RightPier", new SKRect(1120, 790, 1200, 1050)),
    ];
    private const float BasketX = 1060, BasketY = 700;

    // Where the hook hangs still below the tip: the line's spring and gravity hold it there.
    private const float HookDrop = 840;

    public override string Theme => "pull the hook far to the left to catch the bottle with a letter floating in the river";

    public override string Mechanic => "Fishing";

    public override (string English, string Vietnamese) Instruction => ("A bottle with a letter! Catch it with the hook!", "Một chai có lá thư! Hãy móc nó lên!");

    public override (string English, string Vietnamese) Hint => ("The bottle floats far on the left, near the top of the water.", "Cái chai trôi xa bên trái, gần mặt nước.");

    public override IReadOnlyList<Item> Background() =>
    [
        Area("sky", Palette.Sky, 0, 0, Width, 1000),
        Cloud("cloud1", 300, 300, 1.3f),
        Item.Of("river", Flat(Rect(0, 1000, Width, 1200), Palette.Water), Flat(Rect(0, 1550, Width, 650), Palette.DeepWater)),
        Item.Of("ripples", Line(Curve(5, (120, 1040), (180, 1020), (240, 1040))), Line(Curve(5, (500, 1250), (560, 1230), (620, 1250)))),
        Fish.Of("fish", 380, 1450, 0.6f, Palette.Teal, Palette.Blue, Fish.Pattern.Stripes),
        Item.Of("bridge", Solid(Rect(700, 720, 560, 70, 10), Palette.Grey), Solid(Rect(760, 790, 80, 260, 10), Palette.DarkGrey), Solid(Rect(1120, 790, 80, 260, 10), Palette.DarkGrey), Flat(Rect(700, 700, 560, 24), Palette.DarkGrey)),
        Item.Of("basket", Solid(Polygon(10, (990, 620), (1130, 620), (1110, 700), (1010, 700)), Palette.Wood), Line(Stroke(5, (1000, 650), (1120, 650)))),
        Item.Of("rod", Solid(Stroke(14, (1180, 700), (TipX, TipY)), Palette.DarkWood), Solid(Circle(1150, 660, 22), Palette.Grey)),
    ];

    public override IReadOnlyList<PlayActor> Actors() =>
    [
        PlayActor.Anchor("Tip", TipX, TipY),
        PlayActor.Drawn(Hook(TipX, TipY + HookDrop)),
        PlayActor.Drawn(Bottle("Bottle", 210, 1100)),
    ];

    public override IReadOnlyList<(string Name, float X, float Y)> Points() => [("Basket", BasketX, BasketY - 30), .. SceneryPoints(Bridge)];

    // Hooked, the bottle flies up into the basket on the bridge.
    public override string Play(string templatePrefix) => CatchOnHook("Bottle", 1.6f, 1.4f, "Basket", 0.6f, 0.9f, Bridge);

    private static Item Bottle(string key, float x, float y) => Item.Of(key,
        Solid(Union(Rect(x - 40, y - 60, 80, 130, 26), Rect(x - 16, y - 110, 32, 60, 8)), Palette.Glass.WithAlpha(200)),
        Solid(Rect(x - 18, y - 124, 36, 24, 6), Palette.Wood),
        Solid(Rect(x - 24, y - 30, 48, 70, 4), Palette.Cream),
        Line(Stroke(4, (x - 14, y - 10), (x + 14, y - 10))),
        Line(Stroke(4, (x - 14, y + 10), (x + 14, y + 10))));
}
