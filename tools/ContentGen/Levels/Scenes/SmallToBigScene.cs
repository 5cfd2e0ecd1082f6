/*
 * Builds a quiz whose answer is an order rather than a single card. Cards lists the ids from the
 * smallest animal to the biggest, and that order is the answer key: Play numbers the ids from it
 * and asks for the numbers in sequence. Setup makes the same ids tappable, and Actors draws the
 * pictures under matching ids, two of them with Mouse and Elephant. The ids are typed in both
 * Cards and Actors, so a rename has to be made in both.
 */
using ContentGen.Art;
using ContentGen.Levels.Quizzes;
using SkiaSharp;
using static ContentGen.Art.Ink;
using static ContentGen.Art.Paths;
using static ContentGen.Levels.Scenes.Props;

namespace ContentGen.Levels.Scenes;

/// <summary>
/// Four animal cards, all drawn the same size: a dog, a mouse, an elephant and a cat. Tapped from the smallest animal
/// to the biggest they solve the quiz; any other order brings all four back.
/// </summary>
internal sealed class SmallToBigScene : PlayScene
{
    /// <summary>
    /// The columns are 540 apart and the rows 440. The inner panel of the board in Background runs
    /// from x 90 to 1150 and y 710 to 1580, so check a moved card against it.
    /// </summary>
    private const float Left = 350, Right = 890, Top = 930, Bottom = 1370;

    // In the order of the animals' real size, each with its place on the table of cards.
    private static readonly (string Id, float X, float Y)[] Cards =
        [("CardMouse", Right, Top), ("CardCat", Right, Bottom), ("CardDog", Left, Top), ("CardElephant", Left, Bottom)];

    public override string Theme => "tap the four animal cards from the smallest animal to the biggest";

    public override string Mechanic => "Quiz";

    public override (string English, string Vietnamese) Instruction => ("Tap the animals from the smallest to the biggest!", "Chạm vào các con vật từ nhỏ nhất đến lớn nhất!");

    public override (string English, string Vietnamese) Hint => ("Think of the real animals, not the pictures.", "Hãy nghĩ đến con vật thật, không phải bức tranh.");

    public override IReadOnlyList<Item> Background() =>
    [
        Area("wall", Palette.Wall, 0, 0, Width, 1600),
        Item.Of("board", Solid(Rect(60, 680, 1120, 930, 40), Palette.Wood), Solid(Rect(90, 710, 1060, 870, 30), Ink.Hex(0xF4CDA5))),
        Area("floor", Palette.Floor, 0, 1600, Width, 600),
    ];

    /// <summary>
    /// The list order here need not follow Cards, since the ids link the two. The elephant is
    /// shifted 20 to the right because its trunk reaches 190 left of its x and its body 170 right;
    /// after the shift that is 170 and 190 about Left.
    /// </summary>
    public override IReadOnlyList<PlayActor> Actors() =>
    [
        PlayActor.Drawn(AnswerCard.Of("CardDog", Left, Top, Dog.Sitting("", Left, Top - 120, Palette.Wood, Palette.DarkWood).Shapes, 440, 400)),
        PlayActor.Drawn(AnswerCard.Of("CardMouse", Right, Top, Mouse(Right, Top + 20), 440, 400)),
        PlayActor.Drawn(AnswerCard.Of("CardElephant", Left, Bottom, Elephant(Left + 20, Bottom), 440, 400)),
        PlayActor.Drawn(AnswerCard.Of("CardCat", Right, Bottom, Cat.Sitting("", Right, Bottom - 50, Palette.Orange, Palette.Cream).Shapes, 440, 400)),
    ];

    public override string Setup => QuizScript.Tappable(Cards.Select(c => c.Id));

    /// <summary>
    /// The index starts at 0, hence i + 1: the mouse gets "1", the cat "2", the dog "3" and the
    /// elephant "4". Reordering Cards changes the answer without touching "1234", but adding a card
    /// means lengthening that string.
    /// </summary>
    public override string Play(string templatePrefix) =>
        QuizScript.Spelled(Cards.Select((c, i) => ((i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), c.Id)), "1234");

    /// <summary>
    /// Reaches about 190 to either side of x, roughly as wide as the elephant, so the drawn size
    /// gives no clue to the answer.
    /// </summary>
    private static Shape[] Mouse(float x, float y) =>
    [
        Solid(Curve(8, (x + 110, y + 40), (x + 190, y + 10), (x + 170, y - 70)), Palette.Grey),
        Solid(Ellipse(x + 20, y + 30, 110, 75), Palette.Grey),
        Solid(Circle(x - 70, y - 60, 46), Palette.Grey), Flat(Circle(x - 70, y - 60, 26), Palette.Pink),
        Solid(Circle(x + 10, y - 70, 46), Palette.Grey), Flat(Circle(x + 10, y - 70, 26), Palette.Pink),
        Solid(Ellipse(x - 80, y + 10, 75, 55), Palette.Grey),
        Flat(Circle(x - 150, y + 18, 12), Palette.Pink),
        Flat(Circle(x - 95, y - 5, 9), Outline),
        Line(Stroke(3, (x - 150, y + 28), (x - 190, y + 40))), Line(Stroke(3, (x - 150, y + 14), (x - 192, y + 6))),
    ];

    /// <summary>
    /// Later shapes cover earlier ones: the legs come first so that the body hides their tops, and
    /// the ear follows the head it lies on.
    /// </summary>
    private static Shape[] Elephant(float x, float y)
    {
        SKColor skin = Ink.Hex(0x9AA4B8);
        return
        [
            Solid(Rect(x - 40, y + 40, 50, 110, 18), skin), Solid(Rect(x + 70, y + 40, 50, 110, 18), skin),
            Solid(Ellipse(x + 40, y + 20, 130, 95), skin),
            Solid(Curve(36, (x - 110, y - 10), (x - 190, y + 50), (x - 160, y + 130)), skin),
            Solid(Circle(x - 100, y - 40, 75), skin),
            Solid(Ellipse(x - 40, y - 40, 55, 75), skin), Flat(Ellipse(x - 40, y - 40, 35, 52), Palette.Pink),
            Flat(Circle(x - 130, y - 60, 9), Outline),
            Solid(Polygon(4, (x - 150, y + 5), (x - 175, y + 30), (x - 140, y + 25)), Palette.Cream),
        ];
    }
}
