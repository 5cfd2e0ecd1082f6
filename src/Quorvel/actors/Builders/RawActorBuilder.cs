using Engine.Frame;

namespace Quorvel.Actors.Builders;

/// <summary>"Raw": an empty object and nothing else; the row's resource is ignored.</summary>
public sealed class RawActorBuilder(GameHost host) : ActorBuilder(host)
{
    public const string BuilderId = "Raw";

    public override string Id => BuilderId;
}
