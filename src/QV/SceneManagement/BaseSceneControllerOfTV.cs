using QV.UI;

namespace QV.SceneManagement;

/// <summary>A scene controller that knows its context's and its presenter's types.</summary>
public abstract class BaseSceneController<T, V> : BaseSceneController<T>
    where T : BaseContext
    where V : BaseScenePresenter
{
    /// <summary>The presenter as <typeparamref name="V"/>; a presenter of another type is an <see cref="InvalidCastException"/>.</summary>
    public new V? ScenePresenter => (V?)base.ScenePresenter;
}
