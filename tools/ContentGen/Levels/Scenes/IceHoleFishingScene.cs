using ContentGen.Art;
using SkiaSharp;
using static ContentGen.Art.Ink;
using static ContentGen.Art.Paths;
using static ContentGen.Levels.Scenes.PlayTools;
using static ContentGen.Levels.Scenes.Props;

namespace ContentGen.Levels.Scenes;

/// <summary>
/// A frozen lake with a penguin fishing through a hole in the ice; the fish swims under the ice far to the right, so the
/// hook has to go down through the hole and then along under the ice to it. The catch lands next to the penguin.
/// </summary>
internal sealed class IceHoleFishingScene : PlayScene
{
    private const float TipX = 460, TipY = 640;
    private const float IceTop = 1000, IceHigh = 110, HoleLeft = TipX - 80, HoleRight = TipX + 80;

    // The sheets of ice either side of the hole, which the line cannot cut through.
    private static readonly (string Name, SKRect Box)[] Ice =
        [("IceLeft", new SKRect(-20, IceTop, HoleLeft, IceTop + IceHigh)), ("IceRight", new SKRect(HoleRight, IceTop, Width + 20, IceTop + IceHigh))];

    // Where the hook hangs still below the tip: the line's spring and gravity hold it there.
    private const float HookDrop = 840;

    public override string Theme => "help the penguin fish through the ice hole for the fish swimming far under the ice";

    public override string Mechanic => "Fishing";

    public override (string English, string Vietnamese) Instruction => ("The penguin is hungry! Catch a fish under the ice!", "Chim cánh cụt đói rồi! Câu một con cá dưới lớp băng!");

    public override (string English, string Vietnamese) Hint => ("Go down through the hole, then right under the ice.", "Thả xuống qua cái lỗ, rồi sang phải dưới lớp băng.");

    public override IReadOnlyList<Item> Background() =>
    [
        Area("sky", Hex(0xCFE8F5), 0, 0, Width, IceTop),
        Item.Of("mountains", Solid(Polygon(16, (600, IceTop), (850, 640), (1100, IceTop)), Palette.White), Solid(Polygon(16, (900, IceTop), (1120, 720), (1300, IceTop)), Hex(0xE8F4FA))),
        Item.Of("water", Flat(Rect(0, IceTop + 110, Width, 1090), Palette.Water), Flat(Rect(0, 1600, Width, 600), Palette.DeepWater)),
        Item.Of("ice", [.. Ice.Select(ice => Solid(Rect(ice.Box.Left, ice.Box.Top, ice.Box.Width, ice.Box.Height, 10), Palette.White))]),
        Pine("pine", 160, IceTop, 1.6f, Palette.DarkLeaf, snow: true),
        Item.Of("penguin", Solid(Ellipse(280, 900, 70, 95), Palette.Navy), Flat(Ellipse(290, 920, 45, 70), Palette.White),
            Flat(Circle(300, 840, 8), Outline), Solid(Polygon(2, (320, 850), (350, 860), (320, 870)), Palette.Orange),
            Solid(Ellipse(260, 1000, 30, 12), Palette.Orange), Solid(Ellipse(310, 1000, 30, 12), Palette.Orange)),
        Item.Of("rod", Solid(Stroke(14, (340, 930), (TipX, TipY)), Palette.DarkWood)),
        Fish.Of("smallFish", 200, 1380, 0.5f, Palette.Grey, Palette.DarkGrey, Fish.Pattern.Plain),
    ];

    public override IReadOnlyList<PlayActor> Actors() =>
    [
        PlayActor.Anchor("Tip", TipX, TipY),
        PlayActor.Drawn(Hook(TipX, TipY + HookDrop)),
        PlayActor.Drawn(Fish.Of("Fish", 1000, 1300, 0.8f, Palette.Orange, Palette.Red, Fish.Pattern.Stripes)),
    ];

    public override IReadOnlyList<(string Name, float X, float Y)> Points() => [("Penguin", 140, 950), .. SceneryPoints(Ice)];

    public override string Play(string templatePrefix) => CatchOnHook("Fish", 2, 1.4f, "Penguin", 0.5f, 0.9f, Ice);
}
