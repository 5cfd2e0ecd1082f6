using Engine.Cameras;
using Engine.Diagnostics;
using Quorvel.Actors;
using Quorvel.Actors.Builders;
using Quorvel.Models.Sheet;
using Quorvel.Scripting;

namespace Quorvel.Worlds;

/// <summary>
/// The runtime container of a level: the actors by id (exact, case-sensitive) and, through its view, the named points
/// of the level's world template.
/// </summary>
public class World
{
    private readonly ActorFactory actorFactory;
    private readonly Dictionary<string, IActor> actors = new(10, StringComparer.Ordinal);
    private readonly ILog log;

    public World(IWorldView worldView, ActorFactory actorFactory, Camera camera)
    {
        WorldView = worldView;
        this.actorFactory = actorFactory;
        Camera = camera;
        log = worldView.Root.SceneObject.Host.Log;
        if (worldView is EngineWorldView engineView)
        {
            engineView.NameOrigin = Origin;
        }
    }

    /// <summary>The calls of the script of the level being played; its errors name their line through it.</summary>
    public ScriptCallLog? Script { get; set; }

    public IWorldView WorldView { get; }

    /// <summary>The level's camera.</summary>
    public Camera Camera { get; }

    /// <summary>Every registered actor, in no defined order.</summary>
    public IEnumerable<IActor> Actors => actors.Values;

    /// <summary>
    /// Builds an actor from a template row with the builder the row names and registers it (unless its id is taken).
    /// The new actor's object has no parent yet. Null when the builder is unknown or the build fails (both logged).
    /// </summary>
    public IActor? BuildActor(string id, ActorData actorData)
    {
        IActorBuilder? builder = actorFactory.GetBuilder(actorData.BuilderType ?? "");
        IActor? actor = builder?.New(id, actorData).BuildGraphic().BuildAnimator().BuildInput().GetResult();
        if (actor != null)
        {
            AddActor(actor);
        }
        return actor;
    }

    /// <summary>Registers the actor under its id; an id already registered keeps its first actor.</summary>
    public void AddActor(IActor actor) => actors.TryAdd(actor.Id, actor);

    /// <summary>Forgets whatever actor is registered under this actor's id; the actor is not disposed.</summary>
    public void RemoveActor(IActor actor) => actors.Remove(actor.Id);

    /// <summary>Where the level's script first named <paramref name="name"/>, followed by ": "; empty without a script.</summary>
    public string Origin(string? name) => Script == null ? "" : Script.WhereNamed(name) + ": ";

    /// <summary>
    /// Logs <paramref name="message"/> as an error after the script line that named <paramref name="name"/> and returns
    /// the exception that fails the command with it: a command's failure is otherwise seen by no one.
    /// </summary>
    public KeyNotFoundException NotFound(string? name, string message)
    {
        log.Error(Origin(name) + message);
        return new KeyNotFoundException(message);
    }

    /// <summary>The registered actor, or null after logging "Actor id not found: " with the script line that named it.</summary>
    public IActor? FindActor(string id)
    {
        if (id != null && actors.TryGetValue(id, out IActor? actor))
        {
            return actor;
        }
        log.Error(Origin(id) + "Actor id not found: " + id);
        return null;
    }

    public bool HasActor(string id) => id != null && actors.ContainsKey(id);

    public WorldPoint FindPoint(string pointName) => WorldView.FindPoint(pointName);

    public List<WorldPoint> FindPoints(string pointNamePrefix) => WorldView.FindPoints(pointNamePrefix);

    /// <summary>Forgets every actor without disposing any.</summary>
    public void ClearActors() => actors.Clear();
}
