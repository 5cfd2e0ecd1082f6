using ContentGen.Art;
using ContentGen.Levels.Quizzes;
using static ContentGen.Art.Ink;
using static ContentGen.Art.Paths;
using static ContentGen.Levels.Scenes.Props;

namespace ContentGen.Levels.Scenes;

/// <summary>An apple tree with four apples and three cards with the numbers 3, 4 and 5: tap the card that counts the apples.</summary>
internal sealed class AppleCountScene : PlayScene
{
    private const int Apples = 4;
    private static readonly int[] Cards = [3, 4, 5];

    public override string Theme => "count the apples on the tree and tap the card with their number";

    public override string Mechanic => "Quiz";

    public override (string English, string Vietnamese) Instruction => ("How many apples are on the tree? Tap the number!", "Trên cây có bao nhiêu quả táo? Chạm vào con số!");

    public override (string English, string Vietnamese) Hint => ("Count the red apples one by one.", "Hãy đếm từng quả táo đỏ.");

    public override IReadOnlyList<Item> Background() =>
    [
        Area("sky", Palette.Sky, 0, 0, Width, 1350),
        Cloud("cloud1", 200, 380, 1.2f),
        Cloud("cloud2", 1060, 300, 1f),
        Area("grass", Palette.Grass, 0, 1300, Width, 900),
        Tree(),
        Apple("apple1", 480, 790, 44, Palette.Red),
        Apple("apple2", 700, 780, 44, Palette.Red),
        Apple("apple3", 790, 910, 44, Palette.Red),
        Apple("apple4", 560, 990, 44, Palette.Red),
        Item.Of("basket", Solid(Polygon(12, (900, 1210), (1120, 1210), (1090, 1330), (930, 1330)), Palette.Wood), Flat(Rect(920, 1240, 180, 12), Palette.DarkWood)),
    ];

    // The crown stays below the instruction bubble's place under the top bar: the whole tree is what the question asks about.
    public override IReadOnlyList<SkiaSharp.SKRect> Sights() => [Tree().Reach];

    private static Item Tree() => Item.Of("tree", Solid(Rect(570, 900, 100, 420, 24), Palette.Trunk),
        Solid(Puff((620, 800, 200), (440, 870, 150), (800, 870, 150), (620, 940, 160)), Palette.Leaf),
        Flat(Circle(520, 700, 40), Palette.Shine));

    public override IReadOnlyList<PlayActor> Actors() =>
        Cards.Select((n, i) => PlayActor.Drawn(Card($"Card{n}", 300 + i * 320, 1480, n))).ToList();

    // A wrong card is tapped away; the right one solves the quiz.
    public override string Play(string templatePrefix)
    {
        var lua = new System.Text.StringBuilder("local quiz = f:Quiz()\n");
        foreach (int n in Cards)
        {
            lua.Append($"quiz:AddAnswer(\"{n}\", f:Touch(\"Card{n}\"))\n");
        }
        return lua.Append($"quiz:AddCorrectAnswer(\"{Apples}\")\nlevel:Add(quiz)\n\n").ToString();
    }

    public override string Setup => string.Concat(Cards.Select(n => $"setup:Add(f:AllowInput(\"Card{n}\", true))\n")) + "\n";

    // The number in the game's bold font, as on the other quiz levels' cards.
    private static Item Card(string key, float x, float y, int number) =>
        AnswerCard.Text(key, x, y, number.ToString(System.Globalization.CultureInfo.InvariantCulture), size: 150);
}
