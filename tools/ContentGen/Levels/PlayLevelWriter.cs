using System.Text;
using System.Text.Json.Nodes;
using ContentGen.Art;
using ContentGen.Checks;
using ContentGen.Output;
using SkiaSharp;

namespace ContentGen.Levels;

/// <summary>
/// Writes a level played by hand: the background, a sprite and actor row per drawn actor, a raw actor row per anchor,
/// the world with a point per actor (the centre of its drawing) and per named point, the script, and the icon.
/// </summary>
internal static class PlayLevelWriter
{
    public static LevelResult Write(ContentFolder content, LevelNames names, PlayScene scene)
    {
        var background = new Picture(PlayScene.Width, PlayScene.Height, scene.Background());
        content.Png(names.SpriteFolder + "/Background", background.Render());

        string prefix = $"L{names.Number}_";
        var points = scene.Points().Select(p => (p.Name, X: Units(p.X - PlayScene.Width / 2.0), Y: Units(PlayScene.Height / 2.0 - p.Y))).ToList();
        var rows = new List<JsonObject>();
        foreach (PlayActor actor in scene.Actors())
        {
            (double x, double y) = actor.Drawing == null ? (actor.X, actor.Y) : Centre(actor.Drawing);
            points.Add((actor.Id, Units(x - PlayScene.Width / 2.0), Units(PlayScene.Height / 2.0 - y)));
            rows.Add(actor.Drawing == null ? Row(prefix + actor.Id, "Raw", "") : Row(prefix + actor.Id, "Sprite", Sprite(content, names, actor.Drawing)));
        }

        var drawn = scene.Actors().Where(a => a.Drawing != null && !a.Later).Select(a => a.Drawing!);
        var whole = new Picture(PlayScene.Width, PlayScene.Height, [.. background.Items, .. drawn]);
        content.Png(names.IconPath, Icons.Of(whole, PlayScene.Width / 2f, PlayScene.Height / 2f, PlayScene.Width));
        content.Template(names.TemplatePath, TapWorld.Build(names.WorldId, names.SpriteFolder + "/Background", points));
        float? bubbleTop = TaskBubble.Choose(Goals(scene));
        content.Text("Levels/" + names.LuaFile, ".lua", Script(names, scene, prefix, bubbleTop ?? TaskBubble.Places[0]));

        var texts = new[]
        {
            new LocalizedText(names.InstructionKey, scene.Instruction.English, scene.Instruction.Vietnamese),
            new LocalizedText(names.HintKey, scene.Hint.English, scene.Hint.Vietnamese),
        };
        var problems = scene.Problems()
            .Concat(bubbleTop == null ? ["the instruction bubble covers a goal wherever it stands"] : [])
            .Concat(HiddenByHud(scene).Select(id => $"{id} starts partly under the HUD's bars"))
            .Concat(OpenArea.CutByBars(background.Items.Select(i => (i.Key, TaskBubble.OnLevel(i.Reach)))))
            .Select(p => $"level {names.Number} ({scene.Theme}): {p}").ToList();
        return new LevelResult(names.WorldRow(scene.Mechanic, 1, hearts: scene.Mechanic == "Quiz"), rows, texts, problems);
    }

    private static string Sprite(ContentFolder content, LevelNames names, Item drawing)
    {
        SKRectI reach = SKRectI.Ceiling(drawing.Reach);
        string path = names.SpriteFolder + "/" + drawing.Key;
        content.Png(path, new Picture(reach.Width, reach.Height, [drawing.Translated(-reach.Left, -reach.Top)]).Render());
        return path;
    }

    // The middle of the pixels the sprite covers, where the sprite's actor stands.
    private static (double, double) Centre(Item drawing)
    {
        SKRectI reach = SKRectI.Ceiling(drawing.Reach);
        return (reach.MidX, reach.MidY);
    }

    /// <summary>Where the level's goals are on the screen: every actor drawn from the start (an invisible anchor is no goal; one made later stands at a named point), every named point and what the scene says must stay in sight.</summary>
    public static IEnumerable<SKRect> Goals(PlayScene scene) =>
        scene.Actors().Where(a => a.Drawing != null && !a.Later).Select(a => TaskBubble.OnLevel(a.Drawing!.Reach))
            .Concat(scene.Points().Select(p => TaskBubble.OnLevel(p.X, p.Y)))
            .Concat(scene.Sights().Select(TaskBubble.OnLevel));

    /// <summary>The actors drawn from the start that the HUD's top bar or lower panel would partly cover.</summary>
    private static IEnumerable<string> HiddenByHud(PlayScene scene) =>
        scene.Actors().Where(a => a.Drawing != null && !a.Later && !OpenArea.Shows(TaskBubble.OnLevel(a.Drawing.Reach))).Select(a => a.Id);

    private static JsonObject Row(string id, string builder, string resource) =>
        new() { ["Id"] = id, ["Tags"] = "", ["BuilderType"] = builder, ["ResourcePath"] = resource };

    private static double Units(double pixels) => Json.Round(pixels / DifferenceCheck.PixelsPerUnit);

    // The actors are made by a sequence of their own, run at once, because commands such as the fishing line take
    // their actors when the script builds them.
    private static string Script(LevelNames names, PlayScene scene, string prefix, float bubbleTop)
    {
        var lua = new StringBuilder()
            .AppendLine($"-- Level {names.Number}: {scene.Theme}.")
            .AppendLine("-- Written by tools/ContentGen together with the level's pictures and world; change it there.")
            .AppendLine("local f = cmdFactory")
            .AppendLine($"f:LoadWorld(\"{names.WorldId}\"):Execute()")
            .AppendLine()
            .AppendLine("local setup = f:Sequence()");
        foreach (PlayActor actor in scene.Actors().Where(a => !a.Later))
        {
            lua.AppendLine($"setup:Add(f:CreateActor(\"{actor.Id}\", \"{prefix}{actor.Id}\"))");
            lua.AppendLine($"setup:Add(f:SetPosition(\"{actor.Id}\", \"{actor.Id}\", 0, 0, 0))");
        }
        lua.Append(scene.Setup)
            .AppendLine("setup:Execute()")
            .AppendLine()
            .AppendLine(LevelScripts.Task(bubbleTop))
            .AppendLine("local level = f:Sequence()")
            .AppendLine("level:Add(task)")
            .AppendLine($"level:Add(f:Run(task:SetText(\"{names.InstructionKey}\")))")
            .AppendLine("level:Add(f:StartPlaying())")
            .Append(scene.Play(prefix))
            .AppendLine("level:Add(f:StopPlaying())")
            .AppendLine("level:Add(f:CompleteLevel())")
            .AppendLine("level:Execute()")
            .Append(LevelScripts.HideTaskLater);
        return lua.ToString();
    }
}
