namespace QV.SceneManagement;

/// <summary>A scene controller that knows its context's type.</summary>
public abstract class BaseSceneController<T> : BaseSceneController where T : BaseContext
{
    /// <summary>The context as <typeparamref name="T"/>; a context of another type is an <see cref="InvalidCastException"/>.</summary>
    public new T? Context => (T?)base.Context;
}
