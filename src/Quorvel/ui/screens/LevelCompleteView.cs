using Engine.Objects;
using Engine.UI;

namespace Quorvel.UI.Screens;

/// <summary>The level-complete screen: next level, home, the victory icon and an update panel nothing shows.</summary>
public sealed class LevelCompleteView : FadeInView
{
    public Button? nextLevelBtn;
    public Button? btnHomeScene;
    public Text? textNextLevel;
    public Transform? IconVictory;
    public PanelUpdateView? panelUpdateView;

    public event Action? OnClickNextLevel;

    public event Action? OnClicBackHome;

    public override void Initialize()
    {
        base.Initialize();
        Bind(nextLevelBtn, () => OnClickNextLevel?.Invoke());
        Bind(btnHomeScene, () => OnClicBackHome?.Invoke());
    }

    public void SetNextLevelText(string text) => SetText(textNextLevel, text);
}
