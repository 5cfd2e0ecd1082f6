using Engine.Frame;
using Engine.Objects;
using Engine.Rendering;

namespace Quorvel.Actors.Builders;

/// <summary>"Bridge": a line actor drawn by a <see cref="BridgeGraphic"/>.</summary>
public sealed class BridgeBuilder(GameHost host) : LineActorBuilder(host)
{
    public const string BuilderId = "Bridge";

    public override string Id => BuilderId;

    protected override IGraphic CreateGraphic(Transform root, LineRenderer line) => new BridgeGraphic(root, line);
}
