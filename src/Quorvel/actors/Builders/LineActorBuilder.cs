/*
 * Builds actors drawn with a line taken from the row's template, while subclasses choose through
 * CreateGraphic what drives that line.
 */
using Engine.Frame;
using Engine.Objects;
using Engine.Rendering;

namespace Quorvel.Actors.Builders;

/// <summary>The builders of line actors: the row's line template under a "Graphic" child, touchable there.</summary>
public abstract class LineActorBuilder(GameHost host) : ActorBuilder(host)
{
    protected override void OnBuildGraphic()
    {
        var graphic = AddGraphicChild();
        SceneObject? instance = SpawnUnder(graphic.Transform);
        if (instance == null)
        {
            // SpawnUnder has already logged the error and failed the build, so GetResult will
            // release the actor.
            return;
        }
        // Inactive objects are searched too, so the template may keep its line switched off.
        LineRenderer? line = instance.GetComponentInChildren<LineRenderer>(includeInactive: true);
        if (line == null)
        {
            Fail($"No line renderer in template: {Data.ResourcePath}");
            return;
        }
        Actor.SetGraphic(CreateGraphic(graphic.Transform, line));
    }

    protected override void OnBuildInput() => SetTouchInput();

    protected abstract IGraphic CreateGraphic(Transform root, LineRenderer line);
}
