using Engine.Frame;

namespace Quorvel.Actors.Builders;

/// <summary>"Eraser": the row's template under the actor's node; the erase mechanic draws it, so no graphic is set.</summary>
public sealed class EraserBuilder(GameHost host) : ActorBuilder(host)
{
    public const string BuilderId = "Eraser";

    public override string Id => BuilderId;

    protected override void OnBuildGraphic() => SpawnUnder(Actor.Transform);
}
