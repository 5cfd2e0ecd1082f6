/*
 * Turns one tap scene into files and sheet data. Sprites, icon, world template and script are
 * written straight through the content folder, while rows, texts and problems go back in the
 * result for the caller to merge. A problem does not stop the writing. The actor's id ties the
 * parts together: it names the sprite, the world point and the script's actor, and ends the
 * template id.
 */
using System.Text.Json.Nodes;
using ContentGen.Art;
using ContentGen.Checks;
using ContentGen.Levels;
using SkiaSharp;

namespace ContentGen.Output;

/// <summary>
/// Writes a tap-the-right-object level: the background, one sprite and actor row per object, a point where each
/// stands (the centre of its drawing), the script that waits for the right one, and the icon.
/// </summary>
internal static class TapLevelWriter
{
    public const string Mechanic = "Touch";

    public static LevelResult Write(ContentFolder content, LevelNames names, TapScene scene)
    {
        var problems = new List<string>();
        IReadOnlyList<TapActor> actors = scene.Actors();
        // Also true for an empty list, so a scene without actors is reported here.
        if (actors.All(a => a.Id != scene.Answer))
        {
            problems.Add($"level {names.Number} ({scene.Theme}): no object is the answer {scene.Answer}");
        }
        var background = new Picture(TapScene.Width, TapScene.Height, scene.Background());
        content.Png(names.SpriteFolder + "/Background", background.Render());
        problems.AddRange(OpenArea.CutByBars(background.Items.Select(i => (i.Key, TaskBubble.OnLevel(i.Reach))))
            .Select(p => $"level {names.Number} ({scene.Theme}): {p}"));

        var points = new List<(string, double, double)>();
        var rows = new List<JsonObject>();
        var templates = new List<(string, string)>();
        foreach (TapActor actor in actors)
        {
            SKRectI reach = SKRectI.Ceiling(actor.Drawing.Reach);
            // Shifts the drawing by the reach's corner, so it starts at (0, 0) of a canvas of its
            // own size.
            var sprite = new Picture(reach.Width, reach.Height, [actor.Drawing.Translated(-reach.Left, -reach.Top)]);
            string spritePath = names.SpriteFolder + "/" + actor.Id;
            content.Png(spritePath, sprite.Render());
            // Pixels count down from the top left, world units up from the centre: a MidX of 820
            // lies 820 - 620 = 200 pixels to the right.
            points.Add((actor.Id, (reach.MidX - TapScene.Width / 2.0) / DifferenceCheck.PixelsPerUnit,
                (TapScene.Height / 2.0 - reach.MidY) / DifferenceCheck.PixelsPerUnit));
            // Sheets finds the rows to replace by this prefix, such as "L3_"; changed here alone,
            // old rows would pile up.
            string templateId = $"L{names.Number}_{actor.Id}";
            templates.Add((actor.Id, templateId));
            rows.Add(new JsonObject { ["Id"] = templateId, ["Tags"] = "", ["BuilderType"] = "Sprite", ["ResourcePath"] = spritePath });
        }

        var whole = new Picture(TapScene.Width, TapScene.Height, [.. background.Items, .. actors.Select(a => a.Drawing)]);
        // The square is as wide as the background, so the icon shows rows 480 to 1720 of 2200.
        content.Png(names.IconPath, Icons.Of(whole, TapScene.Width / 2f, TapScene.Height / 2f, TapScene.Width));
        content.Template(names.TemplatePath, TapWorld.Build(names.WorldId, names.SpriteFolder + "/Background", points));
        float? bubbleTop = TaskBubble.Choose(Goals(scene));
        if (bubbleTop == null)
        {
            problems.Add($"level {names.Number} ({scene.Theme}): the instruction bubble covers an object wherever it stands");
        }
        content.Text("Levels/" + names.LuaFile, ".lua", LevelScripts.Tap(names.Number, scene.Theme, names.WorldId, names.InstructionKey,
            bubbleTop ?? TaskBubble.Places[0], templates, scene.Answer));

        var texts = new[]
        {
            new LocalizedText(names.InstructionKey, scene.Instruction.English, scene.Instruction.Vietnamese),
            new LocalizedText(names.HintKey, scene.Hint.English, scene.Hint.Vietnamese),
        };
        // One point however many objects there are, because the script waits for a single touch,
        // on the answer.
        return new LevelResult(names.WorldRow(Mechanic, 1, hearts: true), rows, texts, problems);
    }

    /// <summary>Where the level's goals are on the screen: every object, since any of them may be the one to tap.</summary>
    public static IEnumerable<SKRect> Goals(TapScene scene) => scene.Actors().Select(a => TaskBubble.OnLevel(a.Drawing.Reach));
}
