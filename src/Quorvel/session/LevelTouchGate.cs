using Engine.Objects;

namespace Quorvel;

/// <summary>
/// The switch through which the HUD lets touches reach the level or not. Enabled, it is open: the level's input
/// components (the picture views' pan, zoom and tap) act on fingers and the blocker is down. Disabled, those
/// components let fingers pass and the blocker (a screen-wide UI surface that the level's selectables and drags
/// ignore fingers on) is up, so no touch reaches the level while the HUD is hidden. The level brings its input
/// components with each world it loads, so they ask the gate (through <see cref="LevelTouchGateLink"/>) rather than
/// the gate knowing them.
/// </summary>
public sealed class LevelTouchGate : Component
{
    /// <summary>Raised while the gate is shut.</summary>
    public SceneObject? Blocker;

    /// <summary>Whether touches reach the level now.</summary>
    public bool IsOpen => Enabled;

    protected override void OnEnable() => Blocker?.SetActive(false);

    protected override void OnDisable() => Blocker?.SetActive(true);
}
