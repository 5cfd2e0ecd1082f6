using Engine.Templates;
using Engine.UI;
using QV.UI;
using Quorvel.Progression;

namespace Quorvel.UI.Screens;

/// <summary>
/// The cells of one level grid: a cell per level, taken from the pool the first time and kept, each showing its
/// level's state and reporting taps with its level number.
/// </summary>
public sealed class LevelCells
{
    public const string LevelItemTemplate = "Prefabs/UI/Screens/LevelItem";

    private readonly List<LevelItemSelect> cells = new();

    public IReadOnlyList<LevelItemSelect> Items => cells;

    /// <summary>The grid's height for <paramref name="count"/> cells of <paramref name="rowHeight"/>, three a row, plus <paramref name="marginRows"/>.</summary>
    public static float GridHeight(int count, float rowHeight, int marginRows) => ((count + 2) / 3 + marginRows) * rowHeight;

    /// <summary>
    /// Shows one active cell per level of <paramref name="levels"/> under <paramref name="content"/>; taps on an open
    /// cell go to <paramref name="onClick"/>, taps on a locked one to <paramref name="onLocked"/>. The level being
    /// played (<paramref name="playing"/>) is open even where the save still has it locked, as a level started from the
    /// command line is.
    /// </summary>
    /// <returns>False when a cell could not be made (logged); the cells made so far stay.</returns>
    public bool Fill(RectTransform? content, IReadOnlyList<LevelDataRunTime> levels, int playing, Action<int> onClick, Action<int>? onLocked = null)
    {
        for (int i = 0; i < levels.Count; i++)
        {
            LevelItemSelect? item = i < cells.Count ? cells[i] : Spawn(content);
            if (item == null)
            {
                return false;
            }
            item.SceneObject.SetActive(true);
            LEVEL_TYPE type = levels[i].Type == LEVEL_TYPE.LOCK && i + 1 == playing ? LEVEL_TYPE.NOTPASSED : levels[i].Type;
            item.Setup(i + 1, onClick, type, onLocked);
        }
        return true;
    }

    private LevelItemSelect? Spawn(RectTransform? content)
    {
        if (content == null)
        {
            return null;
        }
        ObjectTemplate? template = content.SceneObject.Host.Resources.Load<ObjectTemplate>(LevelItemTemplate);
        LevelItemSelect? item = template == null ? null : UIServices.Pool.Spawn<LevelItemSelect>(template);
        if (item == null)
        {
            content.SceneObject.Host.Log.Error("Level cell template not found: " + LevelItemTemplate);
            return null;
        }
        item.Transform.SetParent(content.Transform, worldPositionStays: false);
        item.Transform.LocalScale = System.Numerics.Vector3.One;
        cells.Add(item);
        return item;
    }
}
