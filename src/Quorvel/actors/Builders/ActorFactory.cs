using Engine.Cameras;
using Engine.Diagnostics;
using Engine.Frame;

namespace Quorvel.Actors.Builders;

/// <summary>The actor builders by builder id (exact, case-sensitive).</summary>
public class ActorFactory
{
    private readonly Dictionary<string, IActorBuilder> builders = new(StringComparer.Ordinal);
    private readonly ILog log;

    /// <summary>The ids of the builders of <see cref="ForLevel"/>: what an actor row's BuilderType may name.</summary>
    public static readonly IReadOnlyList<string> LevelBuilderIds =
    [
        SpriteActorBuilder.BuilderId, SpineActorBuilder.BuilderId, RawActorBuilder.BuilderId, CameraBuilder.BuilderId,
        TemplateActorBuilder.BuilderId, EraserBuilder.BuilderId, ScannerActorBuilder.BuilderId, FishingBuilder.BuilderId,
        TextBuilder.BuilderId, DialogBuilder.BuilderId, BridgeBuilder.BuilderId,
    ];

    public ActorFactory(ILog log) => this.log = log;

    /// <summary>The ids of the registered builders.</summary>
    public IEnumerable<string> BuilderIds => builders.Keys;

    /// <summary>The game's factory: its eleven builders, registered in the order the level session relies on.</summary>
    public static ActorFactory ForLevel(GameHost host, Camera levelCamera) => new ActorFactory(host.Log)
        .AddBuilder(new SpriteActorBuilder(host))
        .AddBuilder(new SpineActorBuilder(host))
        .AddBuilder(new RawActorBuilder(host))
        .AddBuilder(new CameraBuilder(levelCamera))
        .AddBuilder(new TemplateActorBuilder(host))
        .AddBuilder(new EraserBuilder(host))
        .AddBuilder(new ScannerActorBuilder(host))
        .AddBuilder(new FishingBuilder(host))
        .AddBuilder(new TextBuilder(host))
        .AddBuilder(new DialogBuilder(host))
        .AddBuilder(new BridgeBuilder(host));

    /// <summary>Registers the builder under its id and returns the factory, so that registrations chain.</summary>
    /// <exception cref="ArgumentException">A builder with that id is registered already.</exception>
    public ActorFactory AddBuilder(IActorBuilder builder)
    {
        builders.Add(builder.Id, builder);
        return this;
    }

    /// <summary>The builder of that id, or null after logging "Builder id not found: ".</summary>
    public IActorBuilder? GetBuilder(string id)
    {
        if (id != null && builders.TryGetValue(id, out IActorBuilder? builder))
        {
            return builder;
        }
        log.Error("Builder id not found: " + id);
        return null;
    }
}
