using System.Numerics;
using Engine.Frame;
using Engine.Objects;
using Engine.Templates;
using Quorvel.Actors.Inputs;
using Quorvel.Models.Sheet;

namespace Quorvel.Actors.Builders;

/// <summary>
/// The steps every builder shares. By default <see cref="New"/> makes an empty object named after the actor id, at the
/// origin and without a parent, wraps it in a <see cref="SimpleActor"/> and gives it the row's tags; every other step is
/// empty. A step that cannot find the row's resource fails the build: it is logged, the later steps are skipped, and
/// <see cref="GetResult"/> releases the half-built object and answers null.
/// </summary>
public abstract class ActorBuilder : IActorBuilder
{
    private bool failed;

    protected ActorBuilder(GameHost host) => Host = host;

    public abstract string Id { get; }

    protected GameHost Host { get; }

    /// <summary>The actor under construction.</summary>
    protected SimpleActor Actor { get; private set; } = null!;

    /// <summary>Its template row.</summary>
    protected ActorData Data { get; private set; } = null!;

    /// <summary>The object that carries the drawing and takes touches, once <see cref="BuildGraphic"/> made it.</summary>
    protected SceneObject? GraphicObject { get; set; }

    private bool Building => Actor != null && !failed;

    public IActorBuilder New(string id, ActorData actorData)
    {
        Clear();
        Data = actorData;
        SimpleActor? actor = CreateActor(id);
        if (actor == null)
        {
            failed = true;
            return this;
        }
        Actor = actor;
        Actor.Tagger.AddTags(actorData.Tags ?? []);
        return this;
    }

    public IActorBuilder BuildGraphic() => Step(OnBuildGraphic);

    public IActorBuilder BuildAnimator() => Step(OnBuildAnimator);

    public IActorBuilder BuildInput() => Step(OnBuildInput);

    public IActor? GetResult()
    {
        IActor? result = failed ? null : Actor;
        if (failed && Actor != null)
        {
            ActorPool.Release(Actor.SceneObject);
        }
        Clear();
        return result;
    }

    /// <summary>The actor of <paramref name="id"/>, or null after <see cref="Fail"/>.</summary>
    protected virtual SimpleActor? CreateActor(string id) => new(id, new SceneObject(id, Host));

    protected virtual void OnBuildGraphic()
    {
    }

    protected virtual void OnBuildAnimator()
    {
    }

    protected virtual void OnBuildInput()
    {
    }

    /// <summary>Logs why the actor cannot be built and fails the build.</summary>
    protected void Fail(string message)
    {
        Host.Log.Error(message);
        failed = true;
    }

    /// <summary>A new child "Graphic" at the actor's origin, remembered as <see cref="GraphicObject"/>.</summary>
    protected SceneObject AddGraphicChild()
    {
        var graphic = new SceneObject("Graphic", Host);
        graphic.Transform.SetParent(Actor.Transform, worldPositionStays: false);
        graphic.Transform.LocalPosition = Vector3.Zero;
        GraphicObject = graphic;
        return graphic;
    }

    /// <summary>The row's resource of type <typeparamref name="T"/>, or null after failing the build.</summary>
    protected T? LoadResource<T>() where T : class
    {
        string? path = Data.ResourcePath;
        T? resource = string.IsNullOrEmpty(path) ? null : Host.Resources.Load<T>(path);
        if (resource == null)
        {
            Fail($"Resource not found for actor {Actor?.Id ?? "?"}: {path}");
        }
        return resource;
    }

    /// <summary>An instance of the row's object template from the object pool, or null after failing the build.</summary>
    protected SceneObject? Spawn()
    {
        ObjectTemplate? template = LoadResource<ObjectTemplate>();
        if (template == null)
        {
            return null;
        }
        SceneObject? instance = ActorPool.Spawn(template);
        if (instance == null)
        {
            Fail($"Template could not be built: {Data.ResourcePath}");
        }
        return instance;
    }

    /// <summary>An instance of the row's template under the actor's node at its origin; null after failing the build.</summary>
    protected SceneObject? SpawnUnder(Transform parent)
    {
        SceneObject? instance = Spawn();
        if (instance != null)
        {
            instance.Transform.SetParent(parent, worldPositionStays: false);
            instance.Transform.LocalPosition = Vector3.Zero;
        }
        return instance;
    }

    /// <summary>A touch input on the graphic object (inactive until switched on).</summary>
    protected void SetTouchInput()
    {
        if (GraphicObject != null)
        {
            Actor.SetInput(new TouchInput(GraphicObject));
        }
    }

    private ActorBuilder Step(Action step)
    {
        if (Building)
        {
            step();
        }
        return this;
    }

    private void Clear()
    {
        Actor = null!;
        Data = null!;
        GraphicObject = null;
        failed = false;
    }
}
