using System.Text.RegularExpressions;
using Engine.Frame;
using Engine.Rendering;
using Engine.Templates;
using Quorvel.Data;
using Quorvel.Models.Sheet;

namespace Quorvel;

/// <summary>
/// Gets a level's pictures ready before the level shows them: those its world template names and those of the actors
/// its script creates. The renderer reads them off the loop and uploads them between frames, so that the frame in
/// which a level switch draws the new level for the first time pays nothing for its pictures.
/// </summary>
public static partial class LevelPictures
{
    /// <summary>Prepares the pictures of the level of <paramref name="row"/>, its actors looked up in <paramref name="actors"/>; nothing for no row.</summary>
    public static void Prepare(GameHost host, WorldData? row, SheetRepository<ActorData> actors)
    {
        if (host.Renderer is not IFrameRenderer renderer || row == null)
        {
            return;
        }
        foreach (Texture2D picture in Pictures(host, row.TemplatePath ?? "").Concat(ActorPictures(host, row, actors)).Distinct())
        {
            renderer.Prepare(picture);
        }
    }

    // A script names the actors it creates by their rows' ids, as quoted text.
    private static IEnumerable<Texture2D> ActorPictures(GameHost host, WorldData row, SheetRepository<ActorData> actors)
    {
        string path = GameplayScene.ScriptFolder + row.LuaFile;
        if (string.IsNullOrEmpty(row.LuaFile) || host.Resources.FindAll<string>(path).Count == 0)
        {
            return [];
        }
        string script = host.Resources.Load<string>(path) ?? "";
        return QuotedText().Matches(script)
            .Select(literal => actors.Find(literal.Groups[1].Value)?.ResourcePath)
            .OfType<string>()
            .Distinct(StringComparer.Ordinal)
            .SelectMany(resource => Pictures(host, resource));
    }

    /// <summary>The picture of the sprite at <paramref name="path"/> (its atlas, for a packed one), or the pictures the template there names; none when it is neither.</summary>
    private static IEnumerable<Texture2D> Pictures(GameHost host, string path)
    {
        if (host.Resources.FindAll<Sprite>(path).Count > 0 && host.Resources.Load<Sprite>(path)?.Texture is Texture2D picture)
        {
            return [picture];
        }
        return host.Resources.FindAll<ObjectTemplate>(path).Count > 0
            ? host.Resources.Load<ObjectTemplate>(path)?.Pictures() ?? []
            : [];
    }

    [GeneratedRegex("\"([^\"\\\\\\r\\n]+)\"")]
    private static partial Regex QuotedText();
}
