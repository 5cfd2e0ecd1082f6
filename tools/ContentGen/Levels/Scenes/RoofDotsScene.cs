/*
 * Builds a level in which one stroke through three dots draws the missing roof of a house. The
 * Dots array drives it all: Background paints a circle at each dot, Guide lays a faint trail
 * between them, and Points publishes the same places under numbered names. Play hands the shared
 * name prefix to DrawPattern, so the script never repeats a coordinate.
 */
using ContentGen.Art;
using static ContentGen.Art.Ink;
using static ContentGen.Art.Paths;
using static ContentGen.Levels.Scenes.Props;

namespace ContentGen.Levels.Scenes;

/// <summary>A little house that has lost its roof; three dots mark where the roof goes: one stroke through them draws it.</summary>
internal sealed class RoofDotsScene : PlayScene
{
    /// <summary>
    /// Order matters: left eave, top, right eave, since Guide takes index 1 as the top. The eaves
    /// lie at the top of the house wall, y 1060, and reach 40 past its sides at 340 and 900.
    /// </summary>
    private static readonly (float X, float Y)[] Dots = [(300, 1060), (620, 720), (940, 1060)];

    public override string Theme => "draw the house's roof in one stroke through the three dots";

    public override string Mechanic => "Draw";

    public override (string English, string Vietnamese) Instruction => ("Draw the roof: one line through all the dots!", "Vẽ mái nhà: một nét qua tất cả các chấm!");

    public override (string English, string Vietnamese) Hint => ("Start at a dot and go over the top dot without lifting your finger.", "Bắt đầu từ một chấm và đi qua chấm trên cùng mà không nhấc ngón tay.");

    public override IReadOnlyList<Item> Background()
    {
        var items = new List<Item>
        {
            Area("sky", Palette.Sky, 0, 0, Width, 1560),
            Sun("sun", 1030, 330, 80),
            Cloud("cloud1", 230, 420, 1.3f),
            Area("grass", Palette.Grass, 0, 1560, Width, 640),
            Tree("tree", 1090, 1600, 1.6f, Palette.Leaf),
            Item.Of("house", Solid(Rect(340, 1060, 560, 520, 10), Palette.Cream)),
            Window("window1", 400, 1130, 150, 150, Palette.Blue, Palette.Glass),
            Window("window2", 690, 1130, 150, 150, Palette.Blue, Palette.Glass),
            Item.Of("door", Solid(Rect(560, 1330, 120, 250, 14), Palette.Red), Flat(Circle(655, 1460, 9), Outline)),
            Item.Of("chimney", Solid(Rect(780, 760, 70, 150, 6), Palette.DarkRed)),
            Item.Of("guide", Guide().ToArray()),
            Item.Of("path", Solid(Polygon(12, (570, 1580), (670, 1580), (760, 2220), (480, 2220)), Palette.Sand)),
            Flower("flower1", 180, 1600, 1.4f, Palette.Pink),
            Flower("flower2", 300, 1820, 1.2f, Palette.Yellow),
            Flower("flower3", 900, 1800, 1.3f, Palette.Purple),
        };
        // Added after the guide, with i + 1 giving the item keys dot1 to dot3; these differ from
        // the point names.
        items.AddRange(Dots.Select((d, i) => Item.Of($"dot{i + 1}", Solid(Circle(d.X, d.Y, 30), Palette.Orange), Flat(Circle(d.X, d.Y, 11), Palette.White))));
        return items;
    }

    public override IReadOnlyList<PlayActor> Actors() => [];

    /// <summary>
    /// Yields Dot_1 to Dot_3. The part before the number must stay equal to the "Dot_" prefix given
    /// to DrawPattern in Play.
    /// </summary>
    public override IReadOnlyList<(string Name, float X, float Y)> Points() =>
        Dots.Select((d, i) => ($"Dot_{i + 1}", d.X, d.Y)).ToList();

    // A wrong stroke is wiped and the player tries again; the line stays as the roof.
    public override string Play(string templatePrefix) => """
        level:Add(f:DrawPattern("Roof", 0.3, "Dot_", 0.7, 0.7, "#B8433A"):SetSortingOrder(2))

        """;

    // Faint dashes along the missing roof, from each eave dot to the top one.
    private static IEnumerable<Shape> Guide()
    {
        foreach ((float X, float Y) eave in new[] { Dots[0], Dots[2] })
        {
            // Running from 1 to 9 leaves out both ends, where the dots themselves are drawn, so
            // the top gets no doubled mark.
            for (int i = 1; i < 10; i++)
            {
                // The float divisor matters: i / 10 in integers would be 0 on each pass and pile
                // the marks on the eave.
                float t = i / 10f;
                // Moves the fraction t of the way from eave to top: from the left eave, i = 5
                // gives (460, 890).
                yield return Flat(Circle(eave.X + (Dots[1].X - eave.X) * t, eave.Y + (Dots[1].Y - eave.Y) * t, 8), Palette.Shadow);
            }
        }
    }
}
