using Engine.Objects;

namespace QV.UI;

/// <summary>A view presenter that knows the type of the presenter it is a child of.</summary>
/// <typeparam name="P">The parent presenter's type.</typeparam>
public abstract class BaseViewPresenter<P> : BaseViewPresenter where P : BaseViewPresenter
{
    protected BaseViewPresenter(BaseScenePresenter scenePresenter, Transform transform)
        : base(scenePresenter, transform)
    {
    }

    /// <summary>The parent presenter; null until the presenter is added as a child of a <typeparamref name="P"/>.</summary>
    public new P? Parent => base.Parent as P;
}
