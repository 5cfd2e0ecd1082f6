using System.Globalization;
using Engine.Objects;
using Engine.Rendering;
using Engine.Resources;
using Engine.Templates;
using QV.Localization;
using Quorvel.Models.Sheet;
using Quorvel.UI.Screens;
using Quorvel.Worlds;

namespace Quorvel.Checking;

/// <summary>
/// Checks the level rows of the World sheet against the files the game finds by their names: ids that run from 1
/// without gaps, the level's world template, the home screen's picture of it, its icon and its hint text.
/// </summary>
internal static class ContentRules
{
    public const string Sheet = "Data/GameData.json, World";

    /// <summary>The size in pixels of a level's icon in the level grid.</summary>
    public const int IconPixels = 256;

    public static IEnumerable<string> Check(IReadOnlyList<WorldData> levels, ResourceStore resources, ILocalizationService? texts)
    {
        for (int number = 1; number <= levels.Count; number++)
        {
            string id = number.ToString(CultureInfo.InvariantCulture);
            WorldData? row = levels.FirstOrDefault(r => r.Id == id);
            if (row == null)
            {
                yield return $"{Sheet}: no level row has the Id {id}; level ids run from 1 without gaps ({levels.Count} levels)";
                continue;
            }
            foreach (string problem in RowProblems(row, number, resources, texts))
            {
                yield return $"{Sheet} row Id {id}: {problem}";
            }
        }
    }

    private static IEnumerable<string> RowProblems(WorldData row, int number, ResourceStore resources, ILocalizationService? texts)
    {
        if (string.IsNullOrEmpty(row.LuaFile))
        {
            yield return "LuaFile is empty";
        }
        if (resources.Load<ObjectTemplate>(row.TemplatePath ?? "") == null)
        {
            yield return $"TemplatePath '{row.TemplatePath}' names no world template";
        }
        string header = HomePresentor.WorldPrefix + number.ToString(CultureInfo.InvariantCulture);
        if (!ShowsPicture(resources.Load<ObjectTemplate>(header), resources))
        {
            yield return $"the home screen shows the sprite of {TemplateWorldView.PointsNodeName}/{LevelPicture.PointName} in {header}, which has none";
        }
        string icon = LevelItemSelect.IconPrefix + number.ToString(CultureInfo.InvariantCulture);
        Sprite? sprite = resources.Load<Sprite>(icon);
        if (sprite == null || sprite.PixelRect.Width != IconPixels || sprite.PixelRect.Height != IconPixels)
        {
            yield return sprite == null
                ? $"no level icon {icon}.png"
                : $"the level icon {icon}.png is {sprite.PixelRect.Width} x {sprite.PixelRect.Height} pixels, not {IconPixels} x {IconPixels}";
        }
        string hint = HintPresenter.HintKeyPrefix + number.ToString(CultureInfo.InvariantCulture);
        if (texts != null && !texts.HasText(hint))
        {
            yield return $"no text for the hint key {hint}";
        }
    }

    // Built under an inactive holder, as the home screen builds it, the world's objects are read without coming to life.
    private static bool ShowsPicture(ObjectTemplate? world, ResourceStore resources)
    {
        if (world == null)
        {
            return false;
        }
        var holder = new SceneObject("CheckedWorld", resources.Host);
        holder.SetActive(false);
        Transform? point = world.Instantiate(holder.Transform)?.Transform.Find(TemplateWorldView.PointsNodeName + "/" + LevelPicture.PointName);
        bool shows = point?.SceneObject.GetComponent<SpriteRenderer>()?.Sprite != null;
        holder.Destroy();
        return shows;
    }
}
