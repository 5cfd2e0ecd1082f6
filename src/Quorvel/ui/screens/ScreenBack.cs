using Engine.Objects;
using QV.UI;

namespace Quorvel.UI.Screens;

/// <summary>
/// The only listener of the back action in the gameplay scene: the topmost closable dialog goes first, and when there is
/// none the topmost closable screen closes as its own close button would. Screens whose buttons decide the game's flow
/// (home, level end, second chance) are not closable, so the back action leaves them alone.
/// </summary>
public sealed class ScreenBack : Component
{
    private readonly List<IClosableScreen> screens = new();

    /// <summary>Asked first; null where no dialogs are configured.</summary>
    public DialogManager? Dialogs { get; set; }

    /// <summary>While true the back action does nothing at all (an ad covers the game and has its own close).</summary>
    public Func<bool> IsBlocked { get; set; } = () => false;

    /// <summary>Runs when the back action finds neither a dialog nor a screen to close.</summary>
    public Action? WhenNothingToClose { get; set; }

    /// <summary>Adds the listener to <paramref name="scene"/> for the closable screens registered with it so far.</summary>
    public static ScreenBack Attach(BaseScenePresenter scene, DialogManager? dialogs)
    {
        ScreenBack back = scene.SceneObject.AddComponent<ScreenBack>();
        back.Dialogs = dialogs;
        foreach (BaseViewPresenter presenter in scene.Presenters)
        {
            if (presenter is IClosableScreen screen)
            {
                back.screens.Add(screen);
                presenter.OnShowing += () => back.ShownLast(screen);
            }
        }
        return back;
    }

    /// <summary>The back action: true when it closed a dialog or a screen.</summary>
    public bool Back()
    {
        if (IsBlocked())
        {
            return false;
        }
        if (Dialogs != null && Dialogs.Back())
        {
            return true;
        }
        // The sort is stable, so among screens drawn at the same height the one shown last stays last.
        IClosableScreen? topmost = screens.Where(s => s.IsShowing).OrderBy(SortingOrder).LastOrDefault();
        if (topmost == null)
        {
            WhenNothingToClose?.Invoke();
            return false;
        }
        topmost.CloseByBack();
        return true;
    }

    protected override void OnEnable() => Host.Back.Pressed += OnBackPressed;

    protected override void OnDisable() => Host.Back.Pressed -= OnBackPressed;

    private static int SortingOrder(IClosableScreen screen) => screen.Canvas?.SortingOrder ?? 0;

    // Kept in showing order, which breaks ties between screens drawn at the same height.
    private void ShownLast(IClosableScreen screen)
    {
        screens.Remove(screen);
        screens.Add(screen);
    }

    private void OnBackPressed() => Back();
}
