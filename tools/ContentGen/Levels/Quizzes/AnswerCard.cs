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

    /// <summary>A card showing <paramref name="text"/> in the game's bold font.</summary>
    public static Item Text(string key, float x, float y, string text, float size = 130, float w = 200, float h = 250) =>
        Of(key, x, y, [Flat(Lettering.Text(text, x, y + 6, size), Palette.Navy)], w, h);
}
