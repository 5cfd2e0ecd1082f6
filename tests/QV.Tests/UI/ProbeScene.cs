/*
 * Supplies the smallest concrete scene for the presenter tests: a controller that requests no
 * assets and a presenter that keeps the controller it is given.
 */
using Engine.Objects;
using QV.SceneManagement;
using QV.UI;

namespace QV.Tests.UI;

internal sealed class ProbeSceneController : BaseSceneController
{
    public override void RequestAssets()
    {
    }
}

internal sealed class ProbeScenePresenter : BaseScenePresenter<ProbeSceneController>
{
    public ProbeSceneController? TypedController { get; private set; }

    public override void Initialize(ProbeSceneController sceneController) => TypedController = sceneController;
}
