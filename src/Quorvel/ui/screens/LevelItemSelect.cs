using System.Globalization;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using Quorvel.Progression;

namespace Quorvel.UI.Screens;

/// <summary>
/// One cell of the level grid: the level's number, its cover (locked or open), its icon, a mark for a level not yet
/// done, and the button that reports the cell's level number.
/// </summary>
public sealed class LevelItemSelect : Component
{
    public const string LockCover = "Sprites/Home/Lock";
    public const string NormalCover = "Sprites/Home/Normal";
    public const string IconPrefix = "IconLevels/Level_";

    public Text? level;
    public Button? BtnLevel;
    public Image? Cover;
    public Image? Mask;
    public Image? AvatarLevel;

    /// <summary>Called with the cell's level number when the cell is tapped.</summary>
    public Action<int>? OnClickLevel;

    /// <summary>The cell's one-based level number.</summary>
    public int indextLevel;

    /// <summary>Shows level <paramref name="number"/> in the state <paramref name="type"/> and reports taps to <paramref name="onClick"/>.</summary>
    public void Setup(int number, Action<int> onClick, LEVEL_TYPE type)
    {
        indextLevel = number;
        OnClickLevel = onClick;
        bool locked = type == LEVEL_TYPE.LOCK;
        if (level != null)
        {
            level.Value = number.ToString(CultureInfo.InvariantCulture);
        }
        if (Cover != null)
        {
            Cover.Sprite = Host.Resources.Load<Sprite>(locked ? LockCover : NormalCover);
        }
        if (BtnLevel != null)
        {
            BtnLevel.Interactable = !locked;
        }
        if (Mask != null)
        {
            Mask.Enabled = type == LEVEL_TYPE.NOTPASSED;
        }
        SetIcon(locked ? null : Host.Resources.Load<Sprite>(IconPrefix + number));
    }

    protected override void Awake() => BtnLevel?.OnClick.AddListener(() => OnClickLevel?.Invoke(indextLevel));

    // A level without an icon shows its number on the bare tile rather than an empty coloured box.
    private void SetIcon(Sprite? icon)
    {
        if (AvatarLevel == null)
        {
            return;
        }
        AvatarLevel.Sprite = icon;
        AvatarLevel.Enabled = icon != null;
    }
}
