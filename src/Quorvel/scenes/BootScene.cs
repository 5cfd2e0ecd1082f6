using Engine.Frame;
using Engine.Objects;
using QV.SceneManagement;
using Quorvel.App;

namespace Quorvel.Boot;

/// <summary>The controller of the first scene: as soon as it is entered it asks for the gameplay scene.</summary>
public sealed class BootScene : BaseSceneController<GameContext, BootPresenter>
{
    public const string ObjectName = "BootScene";

    /// <summary>Makes the controller's object, with its presenter, in the active scene.</summary>
    public static BootScene Create(GameHost host)
    {
        var root = new SceneObject(ObjectName, host);
        BootPresenter presenter = root.AddComponent<BootPresenter>();
        BootScene controller = root.AddComponent<BootScene>();
        ((BaseSceneController)controller).ScenePresenter = presenter;
        return controller;
    }

    public override void RequestAssets()
    {
    }

    public override void OnEnter() => Context?.LoadSceneTypeAsync(GameScenes.GameplayController);
}
