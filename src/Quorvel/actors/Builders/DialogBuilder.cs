using Engine.Frame;

namespace Quorvel.Actors.Builders;

/// <summary>
/// "Dialog": the row's bubble template under the actor's node; no graphic is set. The engine's canvases are always
/// drawn as screen overlays, which is what a dialog's canvas needs.
/// </summary>
public sealed class DialogBuilder(GameHost host) : ActorBuilder(host)
{
    public const string BuilderId = "Dialog";

    public override string Id => BuilderId;

    protected override void OnBuildGraphic() => SpawnUnder(Actor.Transform);
}
