using Engine.Rendering;
using Engine.UI;

namespace Quorvel.UI.Screens;

/// <summary>
/// The home screen: play and settings buttons, the header picture, and the scrolling grid of level cells with its two
/// tabs (all levels, levels done) and the replay prompt for a level already done.
/// </summary>
public sealed class HomeView : ScreenView
{
    public Button? BtnIAPAds;
    public Button? BtnPlay;
    public Button? BtnLevelEveryday;
    public Button? BtnMainLevel;
    public Button? BtnSetting;
    public Button? BtnShowAllLevel;
    public Button? BtnShowAllLevelCompleted;
    public Text? TextAllLevel;
    public Text? TextLevelsCompleted;
    public RectTransform? ContentView;
    public RectTransform? ViewSizeScroll;
    public ResetLevelView? ResetLevelView;
    public Image? BackgroundTop;

    /// <summary>The line in the grid's place when the levels-done tab has nothing to show.</summary>
    public Text? TextNoneDone;
    public Color colorSelect = new(0f, 0f, 1f, 1f);
    public Color colorNormal = Color.Gray;

    public event Action? OnClickIAPAds;

    public event Action? OnClickPlay;

    public event Action? OnClickLevelEveryday;

    public event Action? OnClickMainLevel;

    public event Action? OnClickSetting;

    public event Action? OnClickShowAllLevel;

    public event Action? OnClickShowAllLevelCompleted;

    public override void Initialize()
    {
        base.Initialize();
        Bind(BtnIAPAds, () => OnClickIAPAds?.Invoke());
        Bind(BtnPlay, () => OnClickPlay?.Invoke());
        Bind(BtnLevelEveryday, () => OnClickLevelEveryday?.Invoke());
        Bind(BtnMainLevel, () => OnClickMainLevel?.Invoke());
        Bind(BtnSetting, () => OnClickSetting?.Invoke());
        Bind(BtnShowAllLevel, () => OnClickShowAllLevel?.Invoke());
        Bind(BtnShowAllLevelCompleted, () => OnClickShowAllLevelCompleted?.Invoke());
        ResetLevelView?.Hide();
    }

    /// <summary>The selected tab's label takes <see cref="colorSelect"/>, the other one <see cref="colorNormal"/>.</summary>
    public void StyleTabs(SelectType type)
    {
        bool all = type == SelectType.AllLevels;
        if (TextAllLevel != null)
        {
            TextAllLevel.Color = all ? colorSelect : colorNormal;
        }
        if (TextLevelsCompleted != null)
        {
            TextLevelsCompleted.Color = all ? colorNormal : colorSelect;
        }
    }

    public void SetHeader(string allLevels, string levelsDone)
    {
        SetText(TextAllLevel, allLevels);
        SetText(TextLevelsCompleted, levelsDone);
    }

    /// <summary>The header picture; without a sprite the picture is not drawn at all.</summary>
    public void SetHeaderPicture(Sprite? sprite)
    {
        if (BackgroundTop != null)
        {
            BackgroundTop.Sprite = sprite;
            BackgroundTop.Enabled = sprite != null;
        }
    }

    /// <summary>The grid's content height, scrolled back to the top; the width stays as the anchors stretch it.</summary>
    /// <summary>Shows <paramref name="text"/> where the grid stands, or hides the line when it is null.</summary>
    public void ShowNoneDone(string? text)
    {
        if (TextNoneDone != null)
        {
            TextNoneDone.Value = text ?? "";
            TextNoneDone.SceneObject.SetActive(text != null);
        }
    }

    public void SetContentHeight(float height) => SetGridHeight(ContentView, height);
}
