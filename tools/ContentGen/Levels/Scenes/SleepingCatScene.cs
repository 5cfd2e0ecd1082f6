/*
 * Builds a level in which the player picks the one sleeping cat out of four. Background holds just
 * the room, while the cats are all in Actors, where each can be tapped. Answer ties the two halves
 * of the puzzle together by naming the actor that counts as right.
 */
using ContentGen.Art;
using static ContentGen.Art.Ink;
using static ContentGen.Art.Paths;
using static ContentGen.Levels.Scenes.Props;

namespace ContentGen.Levels.Scenes;

/// <summary>A living room with four cats: three sit up and look, one sleeps curled on the rug.</summary>
internal sealed class SleepingCatScene : TapScene
{
    public override string Theme => "tap the sleeping cat in the living room";

    public override (string English, string Vietnamese) Instruction => ("Tap the sleeping cat", "Chạm vào chú mèo đang ngủ");

    public override (string English, string Vietnamese) Hint => ("Its eyes are closed.", "Mắt nó đang nhắm.");

    /// <summary>
    /// Has to match the key of the cat drawn with Cat.Sleeping; renaming one without the other
    /// would leave the level with no right cat.
    /// </summary>
    public override string Answer => "SleepingCat";

    public override IReadOnlyList<Item> Background() =>
    [
        Area("wall", Palette.Wall, 0, 0, Width, 1300),
        Item.Of("stripes", Flat(Rect(0, 1180, Width, 120), Hex(0xF4CDA5))),
        Area("floor", Palette.Floor, 0, 1300, Width, 900),
        Window("window", 120, 260, 380, 330, Palette.White, Palette.Sky),
        Cloud("cloud", 280, 360, 1f),
        Item.Of("frame", Solid(Rect(760, 300, 300, 230, 14), Palette.Wood), Solid(Rect(784, 324, 252, 182, 8), Hex(0xFFF0C8)), Solid(Circle(910, 415, 58), Palette.Pink), Flat(Circle(890, 400, 14), Palette.Shine)),
        Item.Of("sofa", Solid(Rect(120, 880, 1000, 300, 60), Palette.Teal), Solid(Rect(80, 1020, 150, 260, 50), Palette.Teal), Solid(Rect(1010, 1020, 150, 260, 50), Palette.Teal), Solid(Rect(220, 1060, 800, 200, 40), Hex(0x7FD3C7))),
        Item.Of("rug", Solid(Ellipse(560, 1580, 480, 150), Palette.Purple), Flat(Ellipse(560, 1580, 370, 105), Hex(0xC7B3E8))),
        Item.Of("plant", Solid(Rect(60, 1360, 150, 160, 24), Palette.Orange), Solid(Puff((100, 1300, 60), (170, 1280, 60), (135, 1210, 60)), Palette.Leaf)),
        Ball("yarn", 1110, 1560, 56, Palette.Red, Palette.Pink),
    ];

    /// <summary>
    /// Each key is written twice, for the actor and for its drawing, and the two are kept equal.
    /// The sleeping cat's position (470, 1530) falls inside the rug's ellipse around (560, 1580);
    /// both are literals, so moving the rug means moving the cat as well.
    /// </summary>
    public override IReadOnlyList<TapActor> Actors() =>
    [
        new("GingerCat", Cat.Sitting("GingerCat", 360, 930, Palette.Orange, Palette.Cream)),
        new("GreyCat", Cat.Sitting("GreyCat", 880, 940, Palette.Grey, Palette.White)),
        new("BlackCat", Cat.Sitting("BlackCat", 880, 1290, Hex(0x5A5266), Palette.Grey)),
        new("SleepingCat", Cat.Sleeping("SleepingCat", 470, 1530, Palette.Yellow, Palette.Cream)),
    ];
}
