using Engine.Frame;

namespace Quorvel.Actors.Builders;

/// <summary>"Prefab": the actor is an instance of the row's template itself (keeping its own name), drawn by all its sprites.</summary>
public sealed class TemplateActorBuilder(GameHost host) : ActorBuilder(host)
{
    public const string BuilderId = "Prefab";

    public override string Id => BuilderId;

    protected override SimpleActor? CreateActor(string id) => Spawn() is { } instance ? new SimpleActor(id, instance) : null;

    protected override void OnBuildGraphic() => Actor.SetGraphic(new TemplateGraphic(Actor.Transform));
}
