using ContentGen.Art;
using ContentGen.Levels.Quizzes;
using static ContentGen.Art.Ink;
using static ContentGen.Art.Paths;
using static ContentGen.Levels.Scenes.Props;

namespace ContentGen.Levels.Scenes;

/// <summary>
/// A room with a safe whose keypad has the keys 1 to 4, and a note above it that shows a bird, a cat, a flower and a
/// fish: the code is how many of each the room holds, in the note's order (three birds at the window, one cat, four
/// flowers in the vase, two fish in the bowl), so 3-1-4-2. A wrong code brings every key back.
/// </summary>
internal sealed class SafeCodeScene : PlayScene
{
    private const string Code = "3142";

    private static readonly (string Key, float X, float Y)[] Keys = [("1", 390, 1330), ("2", 650, 1330), ("3", 390, 1540), ("4", 650, 1540)];

    public override string Theme => "open the safe: the code counts the birds, cats, flowers and fish of the room in the note's order";

    public override string Mechanic => "Quiz";

    public override (string English, string Vietnamese) Instruction => ("Open the safe! The note tells the code.", "Mở két sắt! Tờ giấy cho biết mật mã.");

    public override (string English, string Vietnamese) Hint => ("Count the birds, the cats, the flowers and the fish in the room.", "Hãy đếm chim, mèo, hoa và cá trong phòng.");

    public override IReadOnlyList<Item> Background() =>
    [
        Area("wall", Palette.Wall, 0, 0, Width, 1700),
        Area("floor", Palette.Floor, 0, 1700, Width, 500),
        new Item("note", [Solid(Rect(330, 660, 580, 180, 16), Palette.White), Solid(Circle(620, 670, 14), Palette.Red),
            .. Bird("", 420, 760, 2.4f).Shapes,
            Solid(Circle(560, 760, 40), Palette.Orange), Solid(Polygon(3, (526, 740), (532, 700), (556, 726)), Palette.Orange), Solid(Polygon(3, (594, 740), (588, 700), (564, 726)), Palette.Orange),
            .. Flower("", 700, 750, 1.6f, Palette.Pink).Shapes,
            .. Fish.Of("", 830, 760, 0.42f, Palette.Yellow, Palette.Orange, Fish.Pattern.Plain).Shapes]),
        Window("window", 60, 900, 380, 300, Palette.White, Palette.Sky),
        Bird("bird1", 150, 990, 1.6f), Bird("bird2", 260, 1060, 1.6f), Bird("bird3", 350, 980, 1.6f),
        Item.Of("shelf", Solid(Rect(480, 1140, 300, 30, 10), Palette.Wood)),
        Item.Of("bowl", Solid(Circle(630, 1040, 100), Palette.Glass), Flat(Rect(530, 960, 200, 20), Palette.Wall)),
        Fish.Of("fish1", 600, 1050, 0.4f, Palette.Orange, Palette.Red, Fish.Pattern.Plain),
        Fish.Of("fish2", 670, 1095, 0.35f, Palette.Yellow, Palette.Orange, Fish.Pattern.Plain),
        Item.Of("vase", Solid(Polygon(20, (930, 1160), (1090, 1160), (1060, 1010), (960, 1010)), Palette.Blue)),
        Flower("flower1", 950, 930, 1.2f, Palette.Pink), Flower("flower2", 1010, 890, 1.2f, Palette.Pink),
        Flower("flower3", 1070, 930, 1.2f, Palette.Pink), Flower("flower4", 1010, 960, 1.1f, Palette.Pink),
        Item.Of("safe", Solid(Rect(200, 1200, 640, 480, 30), Palette.DarkGrey), Solid(Rect(240, 1240, 560, 400, 20), Palette.Grey),
            Solid(Circle(770, 1440, 20), Palette.Yellow)),
        Cat.Sitting("cat", 1020, 1420, Palette.Orange, Palette.Cream),
    ];

    public override IReadOnlyList<PlayActor> Actors() =>
    [
        .. Keys.Select(k => PlayActor.Drawn(AnswerCard.Text("Key" + k.Key, k.X, k.Y, k.Key, 110, 220, 180))),
        PlayActor.Drawn(OpenSafe(), later: true),
    ];

    public override string Setup => QuizScript.Tappable(Keys.Select(k => "Key" + k.Key));

    // The keys are offered in the code's order, so automatic play taps the right code. The right code swings the
    // door open over the keypad on what the safe kept.
    public override string Play(string templatePrefix) =>
        QuizScript.Spelled(Code.Select(c => (c.ToString(), "Key" + c)), Code)
        + $"level:Add(f:CreateActor(\"OpenSafe\", \"{templatePrefix}OpenSafe\"))\n"
        + "level:Add(f:SetPosition(\"OpenSafe\", \"OpenSafe\", 0, 0, 0))\n"
        + "level:Add(f:SetSortingOrder(\"OpenSafe\", 5))\n"
        + "level:Add(f:Scale(\"OpenSafe\", 0.9, 1, 0.3))\n"
        + "level:Add(f:WaitMillis(700))\n\n";

    // The safe's dark inside with a crown on a cushion, and its door swung open to the left.
    private static Item OpenSafe() => Item.Of("OpenSafe",
        Solid(Rect(240, 1240, 560, 400, 20), Palette.DarkGrey),
        Solid(Ellipse(520, 1560, 170, 50), Palette.Red),
        Solid(Polygon(6, (410, 1540), (400, 1400), (465, 1470), (520, 1380), (575, 1470), (640, 1400), (630, 1540)), Palette.Sun),
        Flat(Circle(520, 1380, 16), Palette.Red), Flat(Circle(470, 1480, 12), Palette.Shine),
        Solid(Polygon(10, (240, 1240), (90, 1180), (90, 1700), (240, 1640)), Palette.Grey),
        Solid(Circle(130, 1440, 18), Palette.Yellow));
}
