/*
 * Poses a three-way quiz over a balance whose pans hang at one height. Background paints the
 * balance and its loads back to front with the help of Pan and Feather, and Actors supplies one
 * card per answer. Setup makes the cards tappable, and Play pairs each with an answer name and
 * marks Same as the right one. The card keys tie these three together, so a renamed card must
 * change in all of them.
 */
using ContentGen.Art;
using ContentGen.Levels.Quizzes;
using SkiaSharp;
using static ContentGen.Art.Ink;
using static ContentGen.Art.Paths;
using static ContentGen.Levels.Scenes.Props;

namespace ContentGen.Levels.Scenes;

/// <summary>
/// A balance with a big sack of feathers on one pan and a small stone on the other, hanging level: which is heavier?
/// The sack looks it, but the level beam says they weigh the same.
/// </summary>
internal sealed class FeatherScaleScene : PlayScene
{
    /// <summary>
    /// Pans, sack and stone are all placed from PanY, so they move together and the balance stays
    /// level. The shelf is fixed at 1120, 60 below the pans' undersides at PanY + 50 = 1060.
    /// </summary>
    private const float BeamY = 700, PanY = 1010;

    public override string Theme => "a sack of feathers and a stone hang level on a balance: they weigh the same";

    public override string Mechanic => "Quiz";

    public override (string English, string Vietnamese) Instruction => ("Which is heavier? Tap your answer!", "Cái nào nặng hơn? Chạm vào câu trả lời!");

    public override (string English, string Vietnamese) Hint => ("Look at the balance: is one side lower?", "Nhìn cái cân: có bên nào thấp hơn không?");

    public override IReadOnlyList<Item> Background() =>
    [
        Area("wall", Palette.Wall, 0, 0, Width, 1250),
        Window("window", 880, 240, 260, 240, Palette.White, Palette.Sky),
        Area("floor", Palette.Floor, 0, 1250, Width, 950),
        Item.Of("shelf", Solid(Rect(60, 1120, 1120, 60, 14), Palette.Wood)),
        Item.Of("stand", Solid(Polygon(10, (520, 1120), (720, 1120), (660, 1060), (580, 1060)), Palette.DarkGrey),
            Solid(Rect(600, BeamY, 40, 370, 12), Palette.Grey), Solid(Circle(620, BeamY, 34), Palette.Yellow)),
        Item.Of("beam", Solid(Rect(230, BeamY - 16, 780, 32, 16), Palette.Yellow)),
        .. Pan("leftpan", 310),
        .. Pan("rightpan", 930),
        Item.Of("sack", Solid(Union(Ellipse(310, PanY - 120, 160, 125), Rect(265, PanY - 280, 90, 70, 20)), Palette.Sand),
            Line(Stroke(10, (258, PanY - 228), (362, PanY - 228))),
            Flat(Circle(245, PanY - 160, 26), Palette.Shine)),
        Feather("feather1", (300, PanY - 270), (200, PanY - 420)),
        Feather("feather2", (310, PanY - 275), (330, PanY - 450)),
        Feather("feather3", (320, PanY - 270), (440, PanY - 400)),
        Feather("feather4", (90, 1110), (230, 1080)),
        Item.Of("stone", Solid(Polygon(24, (870, PanY), (890, PanY - 70), (950, PanY - 90), (990, PanY - 40), (985, PanY)), Palette.Grey),
            Flat(Circle(915, PanY - 55, 12), Palette.Shine)),
    ];

    public override IReadOnlyList<PlayActor> Actors() =>
    [
        PlayActor.Drawn(AnswerCard.Of("CardFeathers", 300, 1480, FeatherFace(300, 1480))),
        PlayActor.Drawn(AnswerCard.Of("CardStone", 620, 1480, [Solid(Polygon(20, (560, 1530), (580, 1450), (640, 1430), (685, 1480), (680, 1530)), Palette.Grey)])),
        PlayActor.Drawn(AnswerCard.Of("CardSame", 940, 1480, [Flat(Rect(870, 1430, 140, 30, 15), Palette.Navy), Flat(Rect(870, 1500, 140, 30, 15), Palette.Navy)])),
    ];

    public override string Setup => QuizScript.Tappable(["CardFeathers", "CardStone", "CardSame"]);

    public override string Play(string templatePrefix) =>
        QuizScript.SinglePick([("Feathers", "CardFeathers"), ("Stone", "CardStone"), ("Same", "CardSame")], "Same");

    /// <summary>
    /// The calls pass 310 and 930, each 310 from the stand's centre at 620. The strings spread 150
    /// either way, inside the pan's half width of 180.
    /// </summary>
    private static IEnumerable<Item> Pan(string key, float x) =>
    [
        Item.Of(key + "strings", Line(Stroke(5, (x, BeamY), (x - 150, PanY))), Line(Stroke(5, (x, BeamY), (x + 150, PanY)))),
        Item.Of(key, Solid(Polygon(10, (x - 180, PanY), (x + 180, PanY), (x + 130, PanY + 50), (x - 130, PanY + 50)), Palette.Grey)),
    ];

    private static Shape[] FeatherFace(float x, float y) => [.. Feather("", (x - 50, y + 80), (x + 50, y - 80)).Shapes];

    // A white feather from its quill end a to its tip b, a leaf of two curves round a dark spine.
    private static Item Feather(string key, (float X, float Y) a, (float X, float Y) b)
    {
        // The normal is the spine given a quarter turn and cut to 0.22 of its length. A quadratic
        // curve goes only half way to its control point, so each side bulges by 0.11 of the
        // length. For feather1, from (300, 740) to (200, 590), the normal is (33, -22).
        float dx = b.X - a.X, dy = b.Y - a.Y;
        (float X, float Y) normal = (-dy * 0.22f, dx * 0.22f);
        (float X, float Y) mid = (a.X + dx * 0.55f, a.Y + dy * 0.55f);
        var vane = new SKPath();
        // The vane begins 15% along the spine, while the spine line runs all the way from a, which
        // leaves a bare quill at that end.
        vane.MoveTo(a.X + dx * 0.15f, a.Y + dy * 0.15f);
        vane.QuadTo(mid.X + normal.X, mid.Y + normal.Y, b.X, b.Y);
        vane.QuadTo(mid.X - normal.X, mid.Y - normal.Y, a.X + dx * 0.15f, a.Y + dy * 0.15f);
        vane.Close();
        return Item.Of(key, Solid(vane, Palette.White), Line(Stroke(5, a, b)));
    }
}
