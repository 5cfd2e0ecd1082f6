using ContentGen.Art;
using static ContentGen.Art.Ink;
using static ContentGen.Art.Paths;

namespace ContentGen.Levels.Quizzes;

/// <summary>A cream answer card with a shine along its top, centred on (x, y), its face drawn over it.</summary>
internal static class AnswerCard
{
    public static Item Of(string key, float x, float y, IEnumerable<Shape> face, float w = 200, float h = 250) => new(key,
    [
        Solid(Rect(x - w / 2, y - h / 2, w, h, 26), Palette.Cream),
        Flat(Rect(x - w / 2 + 18, y - h / 2 + 17, w - 36, 20, 10), Palette.Shine),
        .. face,
    ]);

    /// <summary>The green button with a tick that submits an answer, centred on (x, y).</summary>
    public static Item Tick(string key, float x, float y) => Item.Of(key,
        Solid(Rect(x - 150, y - 70, 300, 140, 50), Palette.DarkGrass),
        Line(Stroke(22, (x - 60, y), (x - 15, y + 40), (x + 70, y - 40))));

    /// <summary>A card showing <paramref name="text"/> in the game's bold font.</summary>
    public static Item Text(string key, float x, float y, string text, float size = 130, float w = 200, float h = 250) =>
        Of(key, x, y, [Flat(Lettering.Text(text, x, y + 6, size), Palette.Navy)], w, h);
}
