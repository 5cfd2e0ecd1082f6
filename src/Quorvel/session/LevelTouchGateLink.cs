using Engine.Frame;

namespace Quorvel;

/// <summary>
/// How one of the level's input components reaches the HUD's <see cref="LevelTouchGate"/>: found in the scene at the
/// first question and kept while it lives. Where there is no gate (a scene without the HUD) touches always reach the level.
/// </summary>
public sealed class LevelTouchGateLink
{
    private LevelTouchGate? gate;

    /// <summary>Whether the gate of <paramref name="host"/>'s scene lets touches reach the level now.</summary>
    public bool IsOpen(GameHost host)
    {
        if (gate == null || gate.IsDestroyed)
        {
            gate = host.FindObjectOfType<LevelTouchGate>(includeInactive: true);
        }
        return gate?.IsOpen ?? true;
    }
}
