using QV.UI;
using Quorvel.UI.Screens;

namespace Quorvel.Tests.Screens;

/// <summary>The gameplay presenter as the screens see it: it records the calls they make and hides every screen with itself.</summary>
internal sealed class ProbeGameplay : BaseScenePresenter, IGameplayHud
{
    public List<string> Calls { get; } = new();

    /// <summary>Whether the display is up (touches reach the level).</summary>
    public bool Showing { get; private set; } = true;

    /// <summary>True: the hint button; false: the next-level button.</summary>
    public bool HintButton { get; private set; } = true;

    public override void Show()
    {
        Showing = true;
        Calls.Add("Show");
    }

    public override void Hide()
    {
        base.Hide();
        Showing = false;
        Calls.Add("Hide");
    }

    public void ResetUI() => Calls.Add("ResetUI");

    public void ShowMissedPlaces(Action then)
    {
        Calls.Add("ShowMissedPlaces");
        then();
    }

    public void SetActiveUIBottom(bool value)
    {
        HintButton = value;
        Calls.Add("SetActiveUIBottom(" + value + ")");
    }
}
