using Engine.UI;

namespace Quorvel.UI.Screens;

/// <summary>
/// The offer to update the game, inside the level-complete screen: its update button opens the store page, its later
/// button hides the panel. Nothing in the game shows it.
/// </summary>
public sealed class PanelUpdateView : Engine.Objects.Component
{
    public Button? btnUpdate;
    public Button? btnLater;

    /// <summary>The store page the update button opens.</summary>
    public string StorePage { get; set; } = new Dialogs.StoreSettings().StorePage;

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);

    protected override void Awake()
    {
        btnUpdate?.OnClick.AddListener(() => Host.Urls.Open(StorePage));
        btnLater?.OnClick.AddListener(Hide);
    }
}
