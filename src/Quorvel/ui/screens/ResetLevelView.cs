using Engine.Objects;
using Engine.UI;

namespace Quorvel.UI.Screens;

/// <summary>The home screen's prompt to play a level already done once more: cancel, or play it again.</summary>
public sealed class ResetLevelView : Component
{
    public Button? BtnCancel;
    public Button? BtnPlayAgain;

    /// <summary>Called by the play-again button; set by the home screen each time it opens the prompt.</summary>
    public Action? OnClickPlayAgain;

    public bool IsShowing => SceneObject.ActiveSelf;

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);

    protected override void Awake()
    {
        BtnCancel?.OnClick.AddListener(Hide);
        BtnPlayAgain?.OnClick.AddListener(() => OnClickPlayAgain?.Invoke());
    }
}
