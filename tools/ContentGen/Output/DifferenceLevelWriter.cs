using ContentGen.Art;
using ContentGen.Checks;
using ContentGen.Levels;

namespace ContentGen.Output;

/// <summary>
/// Writes a find-the-differences level from one scene: both pictures, the world template whose difference points
/// come from the same changes that made the second picture, the script with one touch area per point, and the icon.
/// </summary>
internal static class DifferenceLevelWriter
{
    public const string Mechanic = "Different";

    private static readonly LocalizedText Instruction = new("", "Find the 5 differences!", "Tìm 5 điểm khác nhau!");

    public static LevelResult Write(ContentFolder content, LevelNames names, DifferenceScene scene)
    {
        var first = new Picture(DifferenceScene.Width, DifferenceScene.Height, scene.Items());
        IReadOnlyList<Change> changes = scene.Changes();
        var problems = new List<string>();
        var areas = new List<HitArea>();
        Picture second = first;
        Rgba firstPixels = first.Render(), secondPixels = firstPixels;
        foreach (Change change in changes)
        {
            var next = new Picture(first.Width, first.Height, change.Apply(second.Items));
            Rgba nextPixels = next.Render();
            // A change that alters nothing gets an empty area, which the check below reports.
            areas.Add(new HitArea($"Diff{areas.Count + 1}", HitAreas.For(secondPixels, nextPixels) ?? default));
            (second, secondPixels) = (next, nextPixels);
        }
        problems.AddRange(DifferenceCheck.Run($"level {names.Number} ({scene.Theme})", firstPixels, secondPixels, areas));
        if (changes.Count != 5)
        {
            problems.Add($"level {names.Number} ({scene.Theme}): {changes.Count} differences instead of 5");
        }

        content.Png(names.SpriteFolder + "/Picture1", firstPixels);
        content.Png(names.SpriteFolder + "/Picture2", secondPixels);
        content.Png(names.IconPath, Icons.Of(first, first.Width / 2f, first.Height / 2f, first.Height));
        content.Template(names.TemplatePath, PictureWorld.Build(names.WorldId, names.SpriteFolder,
            areas.Select(a => Point(a))));
        content.Text("Levels/" + names.LuaFile, ".lua", LevelScripts.Picture(names.Number, scene.Theme, names.WorldId, names.InstructionKey,
            BubbleTop(areas), areas.Select(a => (a.Name, Units(a.Rect.Width), Units(a.Rect.Height))).ToList()));

        var texts = new[]
        {
            Instruction with { Id = names.InstructionKey },
            new LocalizedText(names.HintKey, scene.Hint.English, scene.Hint.Vietnamese),
        };
        return new LevelResult(names.WorldRow(Mechanic, areas.Count, hearts: true), [], texts, problems);
    }

    // The bubble covers part of a picture wherever it stands; where it can, it covers no difference in the view it
    // lies over. Where every place covers one, it stands at the first: it goes after a few seconds.
    private static float BubbleTop(IEnumerable<HitArea> areas) =>
        TaskBubble.Choose(areas.SelectMany(a => TaskBubble.InViews(a.Rect))) ?? TaskBubble.Places[0];

    private static (string, double, double) Point(HitArea area)
    {
        var (x, y) = HitAreas.Centre(area.Rect, DifferenceScene.Width, DifferenceScene.Height);
        return (area.Name, x, y);
    }

    private static double Units(int pixels) => Json.Round(pixels / (double)DifferenceCheck.PixelsPerUnit);
}
