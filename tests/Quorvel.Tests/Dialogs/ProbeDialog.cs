using QV.UI;

namespace Quorvel.Tests.Dialogs;

/// <summary>A dialog type the shipped manager is not configured for.</summary>
internal sealed class ProbeDialog : BaseModalDialog
{
}
