/*
 * Checks which renderers RenderOrder collects for a camera and in what order, and which of them a
 * sprite mask affects. The Sprite helper creates a node with a renderer, and CollectVisible fills
 * a list whose names are compared with the expected order. Sorting goes by layer, then order, then
 * depth with the larger z first, then place in the hierarchy. Nodes are made without naming a
 * host, so a test must create its host before its first sprite.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class RenderOrderTests
{
    /// <summary>
    /// Shared by the helper's renderers, since a renderer without a sprite isn't collected.
    /// </summary>
    private static readonly Sprite Square = new("square", new RenderTexture(100, 100));

    private static SpriteRenderer Sprite(string name, string layer = SortingLayers.Default, int order = 0, float z = 0, SceneObject? parent = null)
    {
        var node = new SceneObject(name);
        if (parent != null)
        {
            node.Transform.SetParent(parent.Transform, false);
        }
        // Set after parenting, so z is relative to the parent: a child at 0 under a parent at -1
        // ties with it in depth.
        node.Transform.LocalPosition = new Vector3(0, 0, z);
        SpriteRenderer r = node.AddComponent<SpriteRenderer>();
        r.Sprite = Square;
        r.SortingLayerName = layer;
        r.SortingOrder = order;
        return r;
    }

    [Fact]
    public void SortsByLayerThenOrderThenDepthThenHierarchy()
    {
        var host = TestHost.Create();
        SortingLayers.For(host).Set(["Background", "Front"]);
        Sprite("front", "Front", order: -5);
        Sprite("order 2", order: 2);
        SpriteRenderer parent = Sprite("near", z: -1);
        Sprite("child after parent", parent: parent.SceneObject);
        Sprite("far", z: 3);
        Sprite("background", "Background", order: 100);
        Sprite("unknown layer sorts as default", "Nope", order: 1);
        var drawn = new List<Renderer>();

        RenderOrder.CollectVisible(host, Layers.Everything, drawn);

        // Layer beats order: background at 100 comes before front at -5. The unknown layer falls
        // among the default ones, where its order 1 puts it between 0 and 2.
        Assert.Equal(
            ["far", "near", "child after parent", "unknown layer sorts as default", "order 2", "background", "front"],
            drawn.Select(r => r.Name));
    }

    // The extremes of order and depth: negative orders first, -0 ties with 0 (hierarchy decides), NaN depth last.
    [Fact]
    public void SortsOrdersAndDepthsOfEverySign()
    {
        var host = TestHost.Create();
        Sprite("max order", order: int.MaxValue);
        Sprite("not a number", z: float.NaN);
        Sprite("zero", z: 0f);
        Sprite("minus zero", z: -0f);
        Sprite("tiny", z: 1e-30f);
        Sprite("infinity", z: float.PositiveInfinity);
        Sprite("minus infinity", z: float.NegativeInfinity);
        Sprite("order -1", order: -1, z: 5f);
        Sprite("min order", order: int.MinValue);
        var drawn = new List<Renderer>();

        RenderOrder.CollectVisible(host, Layers.Everything, drawn);

        // Order is compared before depth, so NaN is last only among the sprites of order 0.
        // Comparing orders by subtraction would fail here, because int.MaxValue - int.MinValue
        // overflows to -1.
        Assert.Equal(
            ["min order", "order -1", "infinity", "tiny", "zero", "minus zero", "minus infinity", "not a number", "max order"],
            drawn.Select(r => r.Name));
    }

    [Fact]
    public void LeavesOutWhatTheCameraDoesNotSee()
    {
        var host = TestHost.Create();
        // Only the first sprite passes. Each of the others fails for one reason of its own, so a
        // broken filter shows up by name.
        Sprite("seen");
        Sprite("other layer").SceneObject.Layer = 8;
        Sprite("disabled").Enabled = false;
        Sprite("inactive").SceneObject.SetActive(false);
        Sprite("no sprite").Sprite = null;
        Sprite("far away").Transform.Position = new Vector3(50, 0, 0);
        // A mask has a sprite too but is not drawn as a renderer.
        new SceneObject("mask").AddComponent<SpriteMask>().Sprite = Square;
        var drawn = new List<Renderer>();

        RenderOrder.CollectVisible(host, Layers.Everything & ~Layers.Mask(8), drawn, new Rect(-10, -10, 20, 20));

        Assert.Equal(["seen"], drawn.Select(r => r.Name));
    }

    /// <summary>
    /// The custom range leaves out its back end and includes its front: with 0 to 10, order 10 is
    /// affected and order 0 is not. Without a custom range the order doesn't matter.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0, 99, true)]
    [InlineData(true, 0, 10, 5, true)]
    [InlineData(true, 0, 10, 10, true)]
    [InlineData(true, 0, 10, 0, false)]
    [InlineData(true, 0, 10, 11, false)]
    public void MaskAffectsRenderersInItsRange(bool customRange, int back, int front, int order, bool affected)
    {
        TestHost.Create();
        SpriteMask mask = new SceneObject("mask").AddComponent<SpriteMask>();
        mask.Sprite = Square;
        mask.IsCustomRangeActive = customRange;
        mask.BackSortingOrder = back;
        mask.FrontSortingOrder = front;
        SpriteRenderer r = Sprite("masked", order: order);
        r.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;

        Assert.Equal(affected, mask.Affects(r));
        // The renderer's own setting wins even when its order is in range.
        r.MaskInteraction = SpriteMaskInteraction.None;
        Assert.False(mask.Affects(r));
    }
}
