using System.Numerics;
using Quorvel.Actors;
using Quorvel.Data;
using Quorvel.Models.Sheet;
using Quorvel.Worlds;
using Vell.Commands;

namespace Quorvel.Commands;

/// <summary>
/// Builds an actor from the template row of <c>templateId</c> under the id <c>actorId</c>, puts it under the world
/// view's root at its origin and on engine layer 7. An id already taken builds a second object, but the world keeps
/// the first actor under that id.
/// </summary>
public class CreateActor : BaseCommand
{
    /// <summary>The engine layer of actors made by scripts.</summary>
    public const int ActorLayer = 7;

    private readonly string actorId;
    private readonly string templateId;
    private readonly SheetRepository<ActorData> actorRepo;
    private readonly World world;

    public CreateActor(string actorId, string templateId, SheetRepository<ActorData> actorRepo, World world)
    {
        this.actorId = actorId;
        this.templateId = templateId;
        this.actorRepo = actorRepo;
        this.world = world;
    }

    protected override Task OnExecute()
    {
        ActorData row = actorRepo.Find(templateId) ?? throw world.NotFound(templateId, "Actor template not found: " + templateId);
        IActor actor = world.BuildActor(actorId, row) ?? throw new InvalidOperationException("Actor could not be built: " + actorId);
        actor.Transform.SetParent(world.WorldView.Root, worldPositionStays: false);
        actor.Transform.LocalPosition = Vector3.Zero;
        actor.SceneObject.Layer = ActorLayer;
        return Task.CompletedTask;
    }

    protected override Task OnUndo() => Task.CompletedTask;
}
