using Engine.Frame;
using Engine.Objects;
using Engine.Rendering;

namespace Quorvel.Actors.Builders;

/// <summary>"Fishing": a line actor drawn by a <see cref="FishingGraphic"/>.</summary>
public sealed class FishingBuilder(GameHost host) : LineActorBuilder(host)
{
    public const string BuilderId = "Fishing";

    public override string Id => BuilderId;

    protected override IGraphic CreateGraphic(Transform root, LineRenderer line) => new FishingGraphic(root, line);
}
