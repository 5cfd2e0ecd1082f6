namespace Quorvel.UI.Screens;

/// <summary>
/// What the screens ask of the gameplay presenter (the heads-up display over the level): showing it again (with the
/// currency counter and touch input), hiding it together with every screen of the scene, putting it back to a fresh
/// level, and choosing between its hint and next-level buttons.
/// </summary>
public interface IGameplayHud
{
    /// <summary>Shows the display with its currency counter and lets touches reach the level.</summary>
    void Show();

    /// <summary>Hides every presenter of the scene, the currency counter, and stops touches reaching the level.</summary>
    void Hide();

    /// <summary>Full hearts, no collected items, no fingers held.</summary>
    void ResetUI();

    /// <summary>Shows the hint button when true, the next-level button when false.</summary>
    void SetActiveUIBottom(bool value);

    /// <summary>
    /// The player gave up: the places of the level not found are ringed on the pictures for a few seconds, then
    /// <paramref name="then"/> runs (at once on a level without places left).
    /// </summary>
    void ShowMissedPlaces(Action then);
}
