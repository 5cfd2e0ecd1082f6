/*
 * Checks that a box collider added beside a sprite takes both the sprite's size and its offset
 * from the pivot.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;

namespace Engine.Tests.Physics;

public class SpriteColliderFitTests
{
    [Fact]
    public void BoxColliderAddedBesideASpriteCoversTheSprite()
    {
        var host = TestHost.Create();
        var node = new SceneObject("picture");
        var texture = new Texture2D("t", "t.png", 200, 100);
        node.AddComponent<SpriteRenderer>().Sprite = new Sprite("t", texture, pivot: new Vector2(0, 0));
        var box = node.AddComponent<BoxCollider2D>();
        host.Step();
        Assert.Equal(new Vector2(2, 1), box.Size);
        // With the pivot in the corner the sprite spans 0 to 2 and 0 to 1; a box centred on the
        // node would miss this point.
        Assert.True(box.OverlapPoint(new Vector2(1.9f, 0.9f)));
        Assert.False(box.OverlapPoint(new Vector2(-0.1f, 0.5f)));
    }
}
