/*
 * Builds a paying puzzle from one table of coins and one price. Coins feeds the drawn actors, the
 * list of tappable names and the values that Play hands to QuizScript.Sum, while Price feeds both
 * the tag and the target sum. CoinId ties these together, since a coin is drawn, made tappable and
 * counted under the same name.
 */
using ContentGen.Art;
using ContentGen.Levels.Quizzes;
using static ContentGen.Art.Ink;
using static ContentGen.Art.Paths;
using static ContentGen.Levels.Scenes.Props;

namespace ContentGen.Levels.Scenes;

/// <summary>
/// An ice-cream stand whose price tag says 7, four coins of 5, 2, 4 and 1 on the counter, and a green pay button: the
/// coins tapped add up, and the button pays. Too much or too little brings every coin back.
/// </summary>
internal sealed class IceCreamCoinsScene : PlayScene
{
    /// <summary>
    /// The tag and the sum follow this constant, but Theme and Hint spell out 7 in their text and
    /// must be changed by hand. Some set of coins has to reach it: here 5 + 2 does, and so does 4 +
    /// 2 + 1.
    /// </summary>
    private const int Price = 7;
    /// <summary>
    /// Values must differ, because each coin's name is made from its value alone. With a radius of
    /// 90 and steps of 250 across, neighbours stay at least 70 apart, and both rows fit on the
    /// counter front between y 1200 and 1500.
    /// </summary>
    private static readonly (int Value, float X, float Y)[] Coins = [(5, 250, 1300), (2, 500, 1370), (4, 750, 1300), (1, 1000, 1370)];

    public override string Theme => "tap coins that add up to the ice cream's price of 7, then the pay button";

    public override string Mechanic => "Quiz";

    public override (string English, string Vietnamese) Instruction => ("Pay exactly the price: tap coins, then the green button!", "Trả đúng giá: chạm vào các đồng xu, rồi nút xanh!");

    public override (string English, string Vietnamese) Hint => ("Two coins are enough: which two make 7?", "Hai đồng xu là đủ: hai đồng nào cộng lại bằng 7?");

    public override IReadOnlyList<Item> Background() =>
    [
        Area("sky", Palette.Sky, 0, 0, Width, 1200),
        Cloud("cloud", 1020, 420, 1.2f),
        Area("street", Palette.Sand, 0, 1150, Width, 1050),
        Item.Of("awning", Solid(Rect(140, 640, 960, 120, 30), Palette.Pink), Flat(Rect(300, 640, 80, 120), Palette.White),
            Flat(Rect(540, 640, 80, 120), Palette.White), Flat(Rect(780, 640, 80, 120), Palette.White)),
        Item.Of("stand", Solid(Rect(180, 760, 40, 420, 10), Palette.White), Solid(Rect(1020, 760, 40, 420, 10), Palette.White),
            Solid(Rect(100, 1160, 1040, 340, 24), Palette.Teal), Solid(Rect(80, 1140, 1080, 60, 20), Palette.White)),
        Item.Of("cone", Solid(Polygon(8, (420, 960), (520, 960), (470, 1130)), Palette.Wood),
            Solid(Circle(470, 930, 60), Palette.Pink), Solid(Circle(470, 850, 52), Palette.Cream), Solid(Circle(490, 800, 16), Palette.Red)),
        Item.Of("tag", Solid(Rect(640, 840, 220, 180, 20), Palette.White), Flat(Circle(660, 860, 10), Palette.Red),
            Flat(Lettering.Text(Price.ToString(System.Globalization.CultureInfo.InvariantCulture), 750, 935, 120), Palette.DarkRed)),
    ];

    public override IReadOnlyList<PlayActor> Actors() =>
    [
        .. Coins.Select(c => PlayActor.Drawn(Coin(c.Value, c.X, c.Y))),
        PlayActor.Drawn(AnswerCard.Tick("Pay", 620, 1570)),
    ];

    /// <summary>
    /// The pay button needs to be tappable as well as the coins; its name must equal the one given
    /// to AnswerCard.Tick and to QuizScript.Sum.
    /// </summary>
    public override string Setup => QuizScript.Tappable([.. Coins.Select(c => CoinId(c.Value)), "Pay"]);

    public override string Play(string templatePrefix) => QuizScript.Sum(Coins.Select(c => ((float)c.Value, CoinId(c.Value))), Price, "Pay");

    private static string CoinId(int value) => $"Coin{value}";

    /// <summary>
    /// The number on the face comes from the same value that is summed, so what the player reads
    /// cannot differ from what is counted.
    /// </summary>
    private static Item Coin(int value, float x, float y) => Item.Of(CoinId(value),
        Solid(Circle(x, y, 90), Palette.Sun), Solid(Circle(x, y, 70), Palette.Yellow),
        Flat(Lettering.Text(value.ToString(System.Globalization.CultureInfo.InvariantCulture), x, y, 80), Palette.Orange));
}
