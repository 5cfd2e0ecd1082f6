using QV.UI;

namespace Quorvel.Boot;

/// <summary>The presenter of the boot scene; the boot scene shows nothing of its own to present.</summary>
public sealed class BootPresenter : BaseScenePresenter
{
}
