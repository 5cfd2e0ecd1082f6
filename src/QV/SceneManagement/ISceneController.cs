namespace QV.SceneManagement;

/// <summary>The controller of one scene, driven by the application context from initialization to exit.</summary>
public interface ISceneController
{
    /// <summary>True between <see cref="Initialize"/> and <see cref="Exit"/>.</summary>
    bool IsInitialized { get; }

    /// <summary>True once <see cref="Enter"/> has finished; the context then executes the controller every frame.</summary>
    bool IsEnter { get; }

    void Initialize(BaseContext context);

    /// <summary>Asks for the assets the scene needs before it is entered.</summary>
    void RequestAssets();

    void Enter();

    /// <param name="reload">True when the scene about to be loaded has this controller's type.</param>
    void Exit(bool reload);

    void Execute();

    void Focus();

    void Unfocus();
}
