using Engine.Objects;
using Engine.Templates;
using Engine.UI;
using QV.UI;

namespace Quorvel.UI.Screens;

/// <summary>
/// Builds every screen of the gameplay scene from its template below the scene presenter and registers the presenters
/// in the scene's order: currency counter, level complete, settings, skip, hint panel, home, lose, second chance,
/// back-home prompt, level map, end of game. Nothing is shown; the gameplay presenter decides what shows first.
/// </summary>
public sealed class GameplayScreens
{
    public const string TemplateFolder = "Prefabs/UI/Screens/";

    private GameplayScreens(BaseScenePresenter scene, IGameplayHud hud, ScreenServices services)
    {
        Resource = new ResourcePresenter(scene, Spawn(scene, "Resource"), services, hud);
        LevelComplete = new LevelCompletePresenter(scene, Spawn(scene, "LevelComplete"), services, hud);
        Setting = new SettingPresenter(scene, Spawn(scene, "Setting"), services, hud);
        Skip = new SkipPresenter(scene, Spawn(scene, "Skip"), services, hud);
        Hint = new HintPresenter(scene, Spawn(scene, "Hint"), services, hud);
        Home = new HomePresentor(scene, Spawn(scene, "Home"), services, hud);
        Lose = new LevelLosePresentor(scene, Spawn(scene, "LevelLose"), services, hud);
        SecondChance = new SeconChancePresentor(scene, Spawn(scene, "SecondChance"), services, hud);
        BackHome = new PopupBackHomePresentor(scene, Spawn(scene, "BackHome"), services, hud);
        Menu = new MenuPresenter(scene, Spawn(scene, "Menu"), services, hud);
        EndGame = new EndGamePresenter(scene, Spawn(scene, "EndGame"), services, hud);
    }

    public ResourcePresenter Resource { get; }

    public LevelCompletePresenter LevelComplete { get; }

    public SettingPresenter Setting { get; }

    public SkipPresenter Skip { get; }

    public HintPresenter Hint { get; }

    public HomePresentor Home { get; }

    public LevelLosePresentor Lose { get; }

    public SeconChancePresentor SecondChance { get; }

    public PopupBackHomePresentor BackHome { get; }

    public MenuPresenter Menu { get; }

    public EndGamePresenter EndGame { get; }

    /// <summary>All eleven presenters, in registration order.</summary>
    public IEnumerable<ScreenPresenter> All =>
        [Resource, LevelComplete, Setting, Skip, Hint, Home, Lose, SecondChance, BackHome, Menu, EndGame];

    /// <summary>Builds the screens below <paramref name="scene"/> and registers them with it.</summary>
    /// <param name="scene">The gameplay scene's presenter, already initialized with its controller.</param>
    /// <param name="hud">The gameplay presenter's operations the screens call.</param>
    /// <param name="services">The game's services.</param>
    /// <param name="hintButton">The pulse on the gameplay presenter's hint button, for the currency counter's nudge.</param>
    public static GameplayScreens Create(BaseScenePresenter scene, IGameplayHud hud, ScreenServices services, ScaleTransition? hintButton = null)
    {
        var screens = new GameplayScreens(scene, hud, services);
        foreach (ScreenPresenter presenter in screens.All)
        {
            scene.AddViewPresenter(presenter);
        }
        ScreenBack.Attach(scene, services.DialogManager);
        if (screens.Resource.View != null)
        {
            screens.Resource.View.hintTransitionScale = hintButton;
        }
        return screens;
    }

    // A template that cannot be built leaves an empty object, so the presenter logs its missing view and the rest runs.
    private static Transform Spawn(BaseScenePresenter scene, string name)
    {
        ObjectTemplate? template = scene.Host.Resources.Load<ObjectTemplate>(TemplateFolder + name);
        SceneObject node = template?.Instantiate(scene.Transform) ?? new SceneObject(name, scene.Host);
        node.Transform.SetParent(scene.Transform, worldPositionStays: false);
        RectTransform.Of(node).Stretch();
        return node.Transform;
    }
}
