/*
 * Builds an actor around a skeleton: the graphic step creates the animation component and keeps it
 * in a field, from which the animator step then makes the actor's animator.
 */
using Engine.Frame;
using Engine.Skeletal;

namespace Quorvel.Actors.Builders;

/// <summary>"Spine": the row's skeleton drawn and animated on a "Graphic" child, touchable there.</summary>
public sealed class SpineActorBuilder(GameHost host) : ActorBuilder(host)
{
    private SkeletonAnimation? animation;

    public const string BuilderId = "Spine";

    public override string Id => BuilderId;

    protected override void OnBuildGraphic()
    {
        // The builder is reused and the base class does not clear this field, so the previous
        // actor's skeleton is dropped here.
        animation = null;
        SkeletonData? data = LoadResource<SkeletonData>();
        if (data == null)
        {
            return;
        }
        var graphic = AddGraphicChild();
        animation = graphic.AddComponent<SkeletonAnimation>();
        animation.SkeletonData = data;
        // Runs after the data is assigned, since the skeleton is built from it.
        animation.Initialize(overwrite: true);
        Actor.SetGraphic(new SpineGraphic(graphic.Transform, animation));
    }

    protected override void OnBuildAnimator()
    {
        if (animation != null)
        {
            Actor.SetAnimator(new SpineAnimator(animation));
        }
    }

    protected override void OnBuildInput() => SetTouchInput();
}
