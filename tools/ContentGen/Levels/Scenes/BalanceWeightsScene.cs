/*
 * Sets up an adding puzzle: Background draws the tilted scale and the labelled pumpkin, Actors
 * supplies the weights and the submit button, and Setup and Play return the Lua that makes them
 * tappable and judges the sum. The Weights table feeds the drawings and both scripts, so a new
 * weight is added there alone. Pumpkin is both the number on the label and the total the quiz
 * accepts. The ids must agree between actors and scripts, which is why weights get theirs from
 * WeightId and the button is "Weigh" throughout.
 */
using ContentGen.Art;
using ContentGen.Levels.Quizzes;
using static ContentGen.Art.Ink;
using static ContentGen.Art.Paths;
using static ContentGen.Levels.Scenes.Props;

namespace ContentGen.Levels.Scenes;

/// <summary>
/// A market balance with a pumpkin weighing 12 on one pan and the other pan empty; five weights of 6, 3, 8, 1 and 4
/// stand by: the weights tapped add up, and the green button weighs them. The total is not asked for
/// in words: the pumpkin's own label says it.
/// </summary>
internal sealed class BalanceWeightsScene : PlayScene
{
    private const int Pumpkin = 12;
    /// <summary>
    /// With Tilt added or subtracted, the beam's ends lie at 825 and 735 and the pans at 1105 and
    /// 1015, so the strings keep the same drop of 280 on both sides.
    /// </summary>
    private const float BeamY = 780, PanY = 1060;

    // The pumpkin's side hangs this much lower, the empty side as much higher.
    private const float Tilt = 45;
    /// <summary>
    /// Values must differ, because the actor id is made from the value. Two choices reach 12: 8 + 4
    /// and 8 + 3 + 1. After changing a value, check that some choice still gives the total.
    /// </summary>
    private static readonly (int Value, float X, float Y)[] Weights = [(6, 200, 1360), (3, 420, 1400), (8, 640, 1360), (1, 860, 1400), (4, 1060, 1360)];

    public override string Theme => "tap weights that balance the pumpkin labelled 12, then the green button";

    public override string Mechanic => "Quiz";

    public override (string English, string Vietnamese) Instruction => ("Balance the scale: tap weights, then the green button!", "Làm cân thăng bằng: chạm vào quả cân, rồi nút xanh!");

    public override (string English, string Vietnamese) Hint => ("Read the pumpkin's label: the weights must add up to it.", "Đọc nhãn trên quả bí: các quả cân phải cộng lại bằng số đó.");

    /// <summary>
    /// The pumpkin comes after the balance so that it sits in front of the pan, its lower edge 10
    /// below the rim. The right pan is an item of its own and stays empty.
    /// </summary>
    public override IReadOnlyList<Item> Background() =>
    [
        Area("wall", Palette.Wall, 0, 0, Width, 1250),
        Item.Of("awning", Solid(Rect(0, 600, Width, 90, 0), Palette.Red), Flat(Rect(150, 600, 120, 90), Palette.White),
            Flat(Rect(510, 600, 120, 90), Palette.White), Flat(Rect(870, 600, 120, 90), Palette.White)),
        Area("floor", Palette.Floor, 0, 1250, Width, 950),
        Item.Of("table", Solid(Rect(40, 1460, 1160, 50, 16), Palette.Wood)),
        Item.Of("balance",
            Line(Stroke(5, (310, BeamY + Tilt), (170, PanY + Tilt))), Line(Stroke(5, (310, BeamY + Tilt), (450, PanY + Tilt))),
            Solid(Polygon(10, (140, PanY + Tilt), (480, PanY + Tilt), (430, PanY + Tilt + 50), (190, PanY + Tilt + 50)), Palette.Grey),
            Solid(Polygon(10, (520, 1300), (720, 1300), (660, 1240), (580, 1240)), Palette.DarkGrey),
            Solid(Rect(600, BeamY, 40, 480, 12), Palette.Grey),
            Solid(Polygon(12, (280, BeamY + Tilt - 16), (960, BeamY - Tilt - 16), (960, BeamY - Tilt + 16), (280, BeamY + Tilt + 16)), Palette.Yellow),
            Solid(Circle(620, BeamY, 34), Palette.Yellow)),
        Item.Of("pumpkin", Solid(Union(Ellipse(310, PanY + Tilt - 90, 130, 95), Ellipse(310, PanY + Tilt - 90, 70, 100)), Palette.Orange),
            Solid(Rect(298, PanY + Tilt - 215, 24, 40, 8), Palette.DarkLeaf),
            Solid(Rect(230, PanY + Tilt - 130, 160, 90, 14), Palette.White),
            Flat(Lettering.Text(Pumpkin.ToString(System.Globalization.CultureInfo.InvariantCulture), 310, PanY + Tilt - 85, 64), Palette.DarkRed)),
        Item.Of("rightpan", Line(Stroke(5, (930, BeamY - Tilt), (790, PanY - Tilt))), Line(Stroke(5, (930, BeamY - Tilt), (1070, PanY - Tilt))),
            Solid(Polygon(10, (760, PanY - Tilt), (1100, PanY - Tilt), (1050, PanY - Tilt + 50), (810, PanY - Tilt + 50)), Palette.Grey)),
    ];

    public override IReadOnlyList<PlayActor> Actors() =>
    [
        .. Weights.Select(w => PlayActor.Drawn(Weight(w.Value, w.X, w.Y))),
        PlayActor.Drawn(AnswerCard.Tick("Weigh", 620, 1575)),
    ];

    /// <summary>
    /// The button needs input allowed just as the weights do, since the sum is judged when it is
    /// touched.
    /// </summary>
    public override string Setup => QuizScript.Tappable([.. Weights.Select(w => WeightId(w.Value)), "Weigh"]);

    /// <summary>
    /// For the first weight this gives quiz:AddNumber(6, f:Touch("Weight6")), and at the end
    /// quiz:AddCorrectNumber(12, f:Touch("Weigh")). The cast is needed because Sum takes a sequence
    /// of float tuples, and a sequence of int tuples doesn't convert to it.
    /// </summary>
    public override string Play(string templatePrefix) => QuizScript.Sum(Weights.Select(w => ((float)w.Value, WeightId(w.Value))), Pumpkin, "Weigh");

    private static string WeightId(int value) => $"Weight{value}";

    /// <summary>
    /// The knob overlaps the body by 10 and is merged with it, so the two share one outline. The
    /// base is 70 below y and the knob's top 90 above it.
    /// </summary>
    private static Item Weight(int value, float x, float y) => Item.Of(WeightId(value),
        Solid(Union(Polygon(16, (x - 80, y + 70), (x + 80, y + 70), (x + 60, y - 50), (x - 60, y - 50)), Rect(x - 26, y - 90, 52, 50, 20)), Palette.DarkGrey),
        Flat(Lettering.Text(value.ToString(System.Globalization.CultureInfo.InvariantCulture), x, y + 12, 70), Palette.White));
}
