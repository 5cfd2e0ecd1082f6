using System.Numerics;
using Engine.Frame;
using Engine.Objects;

namespace Quorvel.Actors.Builders;

/// <summary>"Scanner": the row's template under the actor's node at twice its size, touchable on the instance.</summary>
public sealed class ScannerActorBuilder(GameHost host) : ActorBuilder(host)
{
    public const string BuilderId = "Scanner";

    public override string Id => BuilderId;

    protected override void OnBuildGraphic()
    {
        SceneObject? instance = SpawnUnder(Actor.Transform);
        if (instance == null)
        {
            return;
        }
        instance.Transform.LocalScale = new Vector3(2f);
        GraphicObject = instance;
        Actor.SetGraphic(new TransformGraphic(instance.Transform));
    }

    protected override void OnBuildInput() => SetTouchInput();
}
