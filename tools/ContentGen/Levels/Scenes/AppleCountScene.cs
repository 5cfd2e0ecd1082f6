using ContentGen.Art;
using SkiaSharp;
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
        Area("sky", Palette.Sky, 0, 0, Width, 1450),
        Cloud("cloud1", 200, 380, 1.2f),
        Cloud("cloud2", 1060, 300, 1f),
        Area("grass", Palette.Grass, 0, 1450, Width, 750),
        Item.Of("tree", Solid(Rect(570, 1000, 100, 480, 24), Palette.Trunk),
            Solid(Puff((620, 800, 260), (400, 900, 180), (840, 900, 180), (620, 1000, 200)), Palette.Leaf),
            Flat(Circle(500, 680, 50), Palette.Shine)),
        Apple("apple1", 470, 820, 44, Palette.Red),
        Apple("apple2", 700, 720, 44, Palette.Red),
        Apple("apple3", 790, 950, 44, Palette.Red),
        Apple("apple4", 560, 1040, 44, Palette.Red),
        Item.Of("basket", Solid(Polygon(12, (860, 1420), (1080, 1420), (1050, 1540), (890, 1540)), Palette.Wood), Flat(Rect(880, 1450, 180, 12), Palette.DarkWood)),
    ];

    public override IReadOnlyList<PlayActor> Actors() =>
        Cards.Select((n, i) => PlayActor.Drawn(Card($"Card{n}", 280 + i * 340, 1800, n))).ToList();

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

    private static Item Card(string key, float x, float y, int number)
    {
        var shapes = new List<Shape>
        {
            Solid(Rect(x - 120, y - 150, 240, 300, 30), Palette.Cream),
            Flat(Rect(x - 100, y - 130, 200, 24, 12), Palette.Shine),
        };
        shapes.AddRange(Digit(x, y, number).Select(segment => new Shape(segment, Palette.Navy, 0)));
        return new Item(key, shapes);
    }

    // Seven rounded bars, lit as on a clock's display.
    private static IEnumerable<SKPath> Digit(float x, float y, int number)
    {
        const float W = 50, H = 80;
        var corners = new Dictionary<char, ((float, float), (float, float))>
        {
            ['a'] = ((-W, -H), (W, -H)), ['b'] = ((W, -H), (W, 0)), ['c'] = ((W, 0), (W, H)), ['d'] = ((-W, H), (W, H)),
            ['e'] = ((-W, 0), (-W, H)), ['f'] = ((-W, -H), (-W, 0)), ['g'] = ((-W, 0), (W, 0)),
        };
        string lit = number switch { 3 => "abcdg", 4 => "bcfg", 5 => "acdfg", _ => throw new ArgumentOutOfRangeException(nameof(number)) };
        return lit.Select(s => corners[s]).Select(c => Stroke(26, (x + c.Item1.Item1, y + c.Item1.Item2), (x + c.Item2.Item1, y + c.Item2.Item2)));
    }
}
