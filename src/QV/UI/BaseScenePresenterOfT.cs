using QV.SceneManagement;

namespace QV.UI;

/// <summary>A scene presenter that knows the type of its scene controller.</summary>
/// <typeparam name="T">The scene controller's type.</typeparam>
public abstract class BaseScenePresenter<T> : BaseScenePresenter where T : BaseSceneController
{
    /// <summary>The controller that owns the presenter, as <typeparamref name="T"/>.</summary>
    public new T? SceneController => (T?)base.SceneController;

    public override void Initialize(BaseSceneController sceneController)
    {
        base.Initialize(sceneController);
        Initialize((T)sceneController);
    }

    /// <summary>The scene's own set-up, with the controller typed; empty by default.</summary>
    public virtual void Initialize(T sceneController)
    {
    }
}
