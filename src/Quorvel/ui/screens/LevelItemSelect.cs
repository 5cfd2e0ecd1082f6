using System.Globalization;
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using Quorvel.Progression;

namespace Quorvel.UI.Screens;

/// <summary>
/// One cell of the level grid: the level's number, its cover (locked or open), its icon, a mark for a level not yet
/// done, a check for a level done, and the button that reports the cell's level number. A locked cell still takes
/// taps: it wobbles and reports its level to <see cref="OnClickLocked"/>, so that a tap never seems to go unheard.
/// </summary>
public sealed class LevelItemSelect : Component
{
    public const string LockCover = "Sprites/Home/Lock";
    public const string NormalCover = "Sprites/Home/Normal";
    public const string IconPrefix = "IconLevels/Level_";

    /// <summary>How long and how far (degrees either way) a locked cell wobbles when tapped.</summary>
    public const float WobbleSeconds = 0.45f;
    public const float WobbleDegrees = 9f;

    public Text? level;
    public Button? BtnLevel;
    public Image? Cover;
    public Image? Mask;
    public Image? AvatarLevel;

    /// <summary>The check shown on a level done.</summary>
    public Image? Check;

    /// <summary>Called with the cell's level number when the cell is tapped.</summary>
    public Action<int>? OnClickLevel;

    /// <summary>Called with the cell's level number when the cell is tapped while locked.</summary>
    public Action<int>? OnClickLocked;

    private bool locked;
    private Tween? wobble;

    /// <summary>True while the cell's level is locked.</summary>
    public bool IsLocked => locked;

    /// <summary>True while the cell wobbles after a tap on its lock.</summary>
    public bool IsWobbling => wobble != null;

    /// <summary>The cell's one-based level number.</summary>
    public int indextLevel;

    /// <summary>
    /// Shows level <paramref name="number"/> in the state <paramref name="type"/> and reports taps to
    /// <paramref name="onClick"/>, taps on a locked cell to <paramref name="onLocked"/>.
    /// </summary>
    public void Setup(int number, Action<int> onClick, LEVEL_TYPE type, Action<int>? onLocked = null)
    {
        indextLevel = number;
        OnClickLevel = onClick;
        OnClickLocked = onLocked;
        locked = type == LEVEL_TYPE.LOCK;
        if (level != null)
        {
            level.Value = number.ToString(CultureInfo.InvariantCulture);
        }
        if (Cover != null)
        {
            Cover.Sprite = Host.Resources.Load<Sprite>(locked ? LockCover : NormalCover);
        }
        if (Mask != null)
        {
            Mask.Enabled = type == LEVEL_TYPE.NOTPASSED;
        }
        if (Check != null)
        {
            Check.Enabled = type == LEVEL_TYPE.PASSED;
        }
        SetIcon(locked ? null : Host.Resources.Load<Sprite>(IconPrefix + number));
    }

    protected override void Awake() => BtnLevel?.OnClick.AddListener(Tapped);

    private void Tapped()
    {
        if (!locked)
        {
            OnClickLevel?.Invoke(indextLevel);
            return;
        }
        Wobble();
        OnClickLocked?.Invoke(indextLevel);
    }

    // A turn to and fro that dies away; the grid places the cells every frame, so the cell turns rather than moves.
    private void Wobble()
    {
        wobble?.Kill();
        float phase = 0f;
        wobble = Host.Tweens.To(() => phase, v =>
            {
                phase = v;
                Transform.LocalEulerAngles = new Vector3(0f, 0f, WobbleDegrees * MathF.Sin(v * MathF.PI * 6f) * (1f - v));
            }, 1f, WobbleSeconds)
            .SetEase(Ease.Linear)
            .OnComplete(() =>
            {
                Transform.LocalEulerAngles = Vector3.Zero;
                wobble = null;
            });
    }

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
