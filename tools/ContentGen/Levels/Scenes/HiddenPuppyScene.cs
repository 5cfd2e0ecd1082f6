/*
 * Builds a drag level in which the hiding is done purely by overlap. Background paints the tail
 * and the puppy as fixed scenery, and Actors supplies the basket that lies over them, all placed
 * from the same BasketX and BasketY. Setup makes the three props draggable, and Play then waits on
 * the basket alone, so the toy box and the cushion are decoys that cannot end the level.
 */
using ContentGen.Art;
using static ContentGen.Art.Ink;
using static ContentGen.Art.Paths;
using static ContentGen.Levels.Scenes.Props;

namespace ContentGen.Levels.Scenes;

/// <summary>
/// A bedroom with a laundry basket, a toy box and a big cushion, all of which can be dragged about; only a wagging tail
/// shows that the puppy hides behind the basket. Dragging the basket aside finds it.
/// </summary>
internal sealed class HiddenPuppyScene : PlayScene
{
    /// <summary>
    /// Middle of the basket's body. The tail and the puppy are offset from it too, so moving the
    /// basket here keeps the hiding place intact.
    /// </summary>
    private const float BasketX = 860, BasketY = 1300;

    public override string Theme => "drag the laundry basket aside to find the puppy whose tail peeks out";

    public override string Mechanic => "Drag";

    public override (string English, string Vietnamese) Instruction => ("Where is the puppy? Move things to find it!", "Chú cún ở đâu? Di chuyển đồ vật để tìm nó!");

    public override (string English, string Vietnamese) Hint => ("Something is wagging next to the basket.", "Có gì đó đang ngoe nguẩy cạnh cái giỏ.");

    /// <summary>
    /// The tail comes before the puppy so that the dog covers its root. Its tip reaches BasketX +
    /// 210, past the basket's rim at BasketX + 190, which leaves the clue in sight.
    /// </summary>
    public override IReadOnlyList<Item> Background() =>
    [
        Area("wall", Palette.Wall, 0, 0, Width, 1150),
        Window("window", 130, 700, 300, 280, Palette.White, Palette.Sky),
        Clock("clock", 960, 800, 90, 4.2f, Palette.Purple),
        Area("floor", Palette.Floor, 0, 1150, Width, 1050),
        Item.Of("bed", Solid(Rect(40, 1080, 420, 300, 30), Palette.Blue), Solid(Rect(40, 1000, 60, 420, 20), Palette.DarkWood),
            Solid(Rect(110, 1110, 140, 80, 30), Palette.White)),
        Item.Of("rug", Solid(Ellipse(620, 1560, 500, 120), Palette.Pink), Flat(Ellipse(620, 1560, 400, 85), Ink.Hex(0xF9C4D7))),
        Item.Of("tail", Solid(Curve(26, (BasketX + 120, BasketY + 60), (BasketX + 210, BasketY + 30), (BasketX + 190, BasketY - 60)), Palette.Wood)),
        Dog.Sitting("puppy", BasketX, BasketY - 110, Palette.Wood, Palette.DarkWood),
    ];

    /// <summary>
    /// The four slats narrow with the basket's taper: the first is 300 wide at x 710, the last 300
    /// - 36 = 264 wide at x 728.
    /// </summary>
    public override IReadOnlyList<PlayActor> Actors() =>
    [
        PlayActor.Drawn(new Item("Basket", [Solid(Polygon(14, (BasketX - 170, BasketY - 160), (BasketX + 170, BasketY - 160), (BasketX + 140, BasketY + 160), (BasketX - 140, BasketY + 160)), Palette.Wood),
            .. Enumerable.Range(0, 4).Select(i => Flat(Rect(BasketX - 150 + i * 6, BasketY - 100 + i * 70, 300 - i * 12, 16, 8), Palette.DarkWood)),
            Solid(Rect(BasketX - 190, BasketY - 190, 380, 50, 20), Palette.DarkWood),
            Solid(Ellipse(BasketX - 60, BasketY - 200, 90, 40), Palette.White), Solid(Ellipse(BasketX + 70, BasketY - 195, 70, 36), Palette.Teal)])),
        PlayActor.Drawn(Item.Of("ToyBox", Solid(Rect(450, 1240, 220, 200, 18), Palette.Red), Solid(Rect(430, 1200, 260, 60, 18), Palette.DarkRed),
            Solid(Star(560, 1340, 50, 22), Palette.Yellow))),
        PlayActor.Drawn(Item.Of("Cushion", Solid(Rect(140, 1380, 300, 180, 70), Palette.Purple), Flat(Circle(290, 1470, 18), Ink.Hex(0x7F63B0))))
    ];

    /// <summary>
    /// These names must match the item names in Actors, and Play addresses the basket by the same
    /// name.
    /// </summary>
    public override string Setup => Draggable(["Basket", "ToyBox", "Cushion"]);

    // Out of the box round its first place the basket no longer hides the puppy.
    public override string Play(string templatePrefix) => """
        level:Add(f:WaitDragOut("Basket", "Basket", 3.2, 3.2, 0, 0))
        level:Add(f:AllowDrag("Basket", false, false, false))
        level:Add(f:WaitMillis(800))

        """;
}
