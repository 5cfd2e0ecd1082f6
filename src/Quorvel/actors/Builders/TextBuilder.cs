/*
 * Spawns the row's text template under a new graphic child and wraps the text and canvas found in
 * it as the actor's graphic.
 */
using Engine.Frame;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace Quorvel.Actors.Builders;

/// <summary>"Text": the row's text template under a "Graphic" child, touchable there.</summary>
public sealed class TextBuilder(GameHost host) : ActorBuilder(host)
{
    public const string BuilderId = "Text";

    public override string Id => BuilderId;

    protected override void OnBuildGraphic()
    {
        var graphic = AddGraphicChild();
        SceneObject? instance = SpawnUnder(graphic.Transform);
        if (instance == null)
        {
            // No graphic is set on this path, so a SimpleActor keeps answering with
            // NullGraphic.Value.
            return;
        }
        // A TextMesh wins when the template holds both kinds.
        Component? text = (Component?)instance.GetComponentInChildren<TextMesh>(includeInactive: true)
            ?? instance.GetComponentInChildren<Text>(includeInactive: true);
        if (text == null)
        {
            Fail($"No text in template: {Data.ResourcePath}");
            return;
        }
        // Null is allowed: TextGraphic then sorts a TextMesh by its own order.
        Canvas? canvas = instance.GetComponentInChildren<Canvas>(includeInactive: true);
        Actor.SetGraphic(new TextGraphic(graphic.Transform, canvas, text));
    }

    protected override void OnBuildInput() => SetTouchInput();
}
