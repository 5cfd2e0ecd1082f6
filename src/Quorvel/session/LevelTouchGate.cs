using Engine.Objects;

namespace Quorvel;

/// <summary>
/// The switch through which the HUD lets touches reach the level or not. Enabled, the level's input components run
/// and the blocker is down; disabled, they stop and the blocker (a screen-wide UI surface that the level's selectables
/// and drags ignore fingers on) is up, so no touch reaches the level while the HUD is hidden.
/// </summary>
public sealed class LevelTouchGate : Component
{
    /// <summary>The input components of the level the HUD owns: the views' pan, zoom and tap components.</summary>
    public Component?[] Inputs = [];

    /// <summary>Raised while the gate is shut.</summary>
    public SceneObject? Blocker;

    protected override void OnEnable() => Set(open: true);

    protected override void OnDisable() => Set(open: false);

    private void Set(bool open)
    {
        foreach (Component? input in Inputs)
        {
            if (input != null)
            {
                input.Enabled = open;
            }
        }
        Blocker?.SetActive(!open);
    }
}
