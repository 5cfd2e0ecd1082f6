using QV.UI;

namespace QV.Tests.UI;

/// <summary>View kinds for the presenter tests; each occurs once below its presenter's object.</summary>
internal sealed class FirstView : BaseView
{
}

internal sealed class SecondView : BaseView
{
}

internal sealed class ThirdView : BaseView
{
}
