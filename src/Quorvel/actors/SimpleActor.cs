using Engine.Objects;
using Quorvel.Actors.Inputs;
using QV.Taggers;

namespace Quorvel.Actors;

/// <summary>The one kind of actor: an id, a scene object and the parts its builder set.</summary>
public class SimpleActor : IActor
{
    private IGraphic? graphic;
    private IAnimator? animator;
    private IInput? input;

    public SimpleActor(string id, SceneObject sceneObject)
    {
        Id = id;
        SceneObject = sceneObject;
        Transform = sceneObject.Transform;
    }

    public string Id { get; }

    public Transform Transform { get; }

    public SceneObject SceneObject { get; }

    public ITagger Tagger { get; } = new Tagger();

    public IGraphic Graphic => graphic ?? NullGraphic.Value;

    public IAnimator Animator => animator ?? NullAnimator.Value;

    public IInput Input => input ?? NullInput.Value;

    public void SetGraphic(IGraphic value) => graphic = value;

    public void SetAnimator(IAnimator value) => animator = value;

    public void SetInput(IInput value) => input = value;

    /// <summary>Hands the scene object back to the object pool (an object no pool handed out is destroyed).</summary>
    public void Dispose()
    {
        ActorPool.Release(SceneObject);
        GC.SuppressFinalize(this);
    }

    public override string ToString() => Id;
}
