using Engine.Frame;
using Engine.Rendering;

namespace Quorvel.Actors.Builders;

/// <summary>"Sprite": the row's sprite on a "Graphic" child on layer 9, touchable there.</summary>
public sealed class SpriteActorBuilder(GameHost host) : ActorBuilder(host)
{
    /// <summary>The engine layer of sprite actors' drawings.</summary>
    public const int GraphicLayer = 9;

    public const string BuilderId = "Sprite";

    public override string Id => BuilderId;

    protected override void OnBuildGraphic()
    {
        Sprite? sprite = LoadResource<Sprite>();
        if (sprite == null)
        {
            return;
        }
        var graphic = AddGraphicChild();
        SpriteRenderer renderer = graphic.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        graphic.Layer = GraphicLayer;
        Actor.SetGraphic(new SpriteGraphic(graphic.Transform, renderer));
    }

    protected override void OnBuildInput() => SetTouchInput();
}
