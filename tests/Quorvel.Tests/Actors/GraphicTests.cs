/*
 * Checks how an actor's graphic hands sorting order, alpha, mask mode and root scale on to the
 * renderers below it, what it logs for a skin it cannot change, and how it judges visibility
 * against a camera. Each test makes its own WorldScene, builds actors by kind and resource path,
 * calls the graphic and then mostly reads the renderer components, so the results rest on what
 * would be drawn. The same call is often made on several kinds of actor, because the kinds answer
 * it differently.
 */
using System.Numerics;
using Engine.Rendering;
using Quorvel.Actors;
using Quorvel.Tests.Worlds;

namespace Quorvel.Tests.Actors;

public class GraphicTests
{
    [Fact]
    public void ATemplatesSortingOrdersAddUpOnTheSpritesOwnOrders()
    {
        var scene = new WorldScene();
        IActor actor = scene.Build("layers", "Prefab", "Prefabs/Test/Layered")!;
        List<SpriteRenderer> sprites = actor.SceneObject.GetComponentsInChildren<SpriteRenderer>();

        // The sprites' own orders are 0, 1 and 2, so adding 5 gives 5, 6 and 7.
        actor.Graphic.SetSortingOrder(5);
        Assert.Equal([5, 6, 7], sprites.Select(s => s.SortingOrder));
        // Repeating the value is not a no-op. It is added to what the first call left, so 5, 6, 7
        // become 10, 11, 12, and a caller that sets the order again shifts the whole template.
        actor.Graphic.SetSortingOrder(5);
        Assert.Equal([10, 11, 12], sprites.Select(s => s.SortingOrder));
    }

    [Fact]
    public void ASkeletonsSortingOrderIsItsFirstSlotsAndTheOthersFollow()
    {
        var scene = new WorldScene();
        IActor kip = scene.Build("kip", "Spine", "Spine/Kip/Kip")!;

        // The value goes to the first slot's renderer and each following one gets one more, so the
        // five slots take 20 to 24.
        kip.Graphic.SetSortingOrder(20);

        Assert.Equal([20, 21, 22, 23, 24], kip.Graphic.GraphicRoot.SceneObject.GetComponentsInChildren<SpriteRenderer>().Select(s => s.SortingOrder));
    }

    [Fact]
    public void AlphaChangesOnlyTheAlphaOfASpriteATemplateAndALine()
    {
        var scene = new WorldScene();
        IActor sprite = scene.Build("s", "Sprite", "Sprites/RenderCheck/Disc")!;
        var renderer = sprite.Graphic.GraphicRoot.SceneObject.GetComponent<SpriteRenderer>()!;
        // Red instead of white, because a call that reset the colour to white while setting the
        // alpha would otherwise go unnoticed.
        renderer.Color = new Color(1, 0, 0, 1);
        IActor layers = scene.Build("t", "Prefab", "Prefabs/Test/Layered")!;
        IActor rope = scene.Build("r", "Bridge", "Prefabs/Test/Rope")!;

        sprite.Graphic.SetAlpha(0.5f);
        layers.Graphic.SetAlpha(0.25f);
        rope.Graphic.SetAlpha(0.5f);

        Assert.Equal(new Color(1, 0, 0, 0.5f), renderer.Color);
        Assert.All(layers.SceneObject.GetComponentsInChildren<SpriteRenderer>(), s => Assert.Equal(new Color(1, 1, 1, 0.25f), s.Color));
        // The rope's line runs from red to green, so both ends must take the new alpha and each
        // must keep its own colour.
        LineRenderer line = ((BridgeGraphic)rope.Graphic).Line;
        Assert.Equal((new Color(1, 0, 0, 0.5f), new Color(0, 1, 0, 0.5f)), (line.StartColor, line.EndColor));
    }

    public static TheoryData<MaskMode, SpriteMaskInteraction> MaskModes => new()
    {
        { MaskMode.Inside, SpriteMaskInteraction.VisibleInsideMask },
        { MaskMode.Outside, SpriteMaskInteraction.VisibleOutsideMask },
        { MaskMode.None, SpriteMaskInteraction.None },
    };

    [Theory]
    [MemberData(nameof(MaskModes))]
    public void MaskModesSetASpritesMaskInteractionButLeaveASkeletonAsItIs(MaskMode mode, SpriteMaskInteraction expected)
    {
        var scene = new WorldScene();
        IActor sprite = scene.Build("s", "Sprite", "Sprites/RenderCheck/Disc")!;
        IActor kip = scene.Build("kip", "Spine", "Spine/Kip/Kip")!;
        // After this call the skeleton's slots are expected to stay at VisibleInsideMask whatever
        // mode follows. The Outside and None rows are the ones that would show a change.
        kip.Graphic.AllowMask(true);
        // Puts the sprite into a mode other than the one under test, so the assertion cannot pass
        // on a leftover value: Inside is preceded by Outside, Outside by Inside and None by
        // Outside.
        sprite.Graphic.SetMaskMode(MaskMode.Outside == mode ? MaskMode.Inside : MaskMode.Outside);

        sprite.Graphic.SetMaskMode(mode);
        kip.Graphic.SetMaskMode(mode);

        Assert.Equal(expected, sprite.Graphic.GraphicRoot.SceneObject.GetComponent<SpriteRenderer>()!.MaskInteraction);
        Assert.All(kip.Graphic.GraphicRoot.SceneObject.GetComponentsInChildren<SpriteRenderer>(),
            s => Assert.Equal(SpriteMaskInteraction.VisibleInsideMask, s.MaskInteraction));
    }

    [Fact]
    public void SkinsOfKindsWithoutSkinsAreLoggedAsInformation()
    {
        var scene = new WorldScene();
        scene.Build("s", "Sprite", "Sprites/RenderCheck/Disc")!.Graphic.ChangeSkin("x");
        scene.Build("t", "Text", "Prefabs/Test/Label")!.Graphic.ChangeSkin("x");
        scene.Build("f", "Fishing", "Prefabs/Test/Rope")!.Graphic.ChangeSkin("x");

        // The comparison is exact and in order, so any further Information entry logged while the
        // actors are built would fail it too. The fishing actor names itself a Line Graphic.
        Assert.Equal(["Sprite Graphic does not have skin", "Text Graphic does not have skin", "Line Graphic does not have skin"],
            scene.Log.Entries.Where(e => e.Level == Engine.Diagnostics.LogLevel.Information).Select(e => e.Message));
    }

    [Fact]
    public void ScalingTheGraphicRootScalesTheDrawingButNotTheActorsNode()
    {
        var scene = new WorldScene();
        IActor actor = scene.Build("s", "Sprite", "Sprites/RenderCheck/Disc")!;
        var renderer = actor.Graphic.GraphicRoot.SceneObject.GetComponent<SpriteRenderer>()!;
        // Measured before scaling, so the test does not depend on the size of the picture. World
        // bounds take in the scale of the nodes above the renderer, which is how a scaled graphic
        // root shows up in them.
        float width = renderer.WorldBounds!.Value.Width;

        actor.Graphic.GraphicRoot.LocalScale = new Vector3(2);

        Assert.Equal(Vector3.One, actor.Transform.LocalScale);
        Assert.Equal(2 * width, renderer.WorldBounds!.Value.Width, 4);
    }

    [Fact]
    public void AFishingLinesSortingOrderIsTheDepthOfItsNodeAndABridgesIsItsRenderers()
    {
        var scene = new WorldScene();
        var fishing = (FishingGraphic)scene.Build("f", "Fishing", "Prefabs/Test/Rope")!.Graphic;
        var bridge = (BridgeGraphic)scene.Build("b", "Bridge", "Prefabs/Test/Rope")!.Graphic;

        fishing.SetSortingOrder(3);
        bridge.SetSortingOrder(3);

        // One call, two outcomes: the fishing line's node moves to Z 3 while its renderer stays at
        // order 0, and the bridge's node stays at Z 0 while its renderer takes order 3. Code that
        // changes the depth of a fishing line's node therefore changes its sorting as well.
        Assert.Equal((3f, 0), (fishing.Line.Transform.Position.Z, fishing.Line.SortingOrder));
        Assert.Equal((0f, 3), (bridge.Line.Transform.Position.Z, bridge.Line.SortingOrder));
    }

    [Fact]
    public void VisibilityAgainstTheCamerasView()
    {
        var scene = new WorldScene();
        IActor sprite = scene.Build("s", "Sprite", "Sprites/RenderCheck/Disc")!;
        IActor kip = scene.Build("kip", "Spine", "Spine/Kip/Kip")!;
        IActor raw = scene.Build("r", "Raw")!;

        Assert.True(sprite.Graphic.IsFullyVisible(scene.Camera));
        Assert.True(kip.Graphic.IsFullyVisible(scene.Camera));
        // The raw actor is built without a resource path and counts as not fully visible although
        // it has not been moved.
        Assert.False(raw.Graphic.IsFullyVisible(scene.Camera));

        // The sprite leaves sideways and the skeleton upwards, so both axes are tried. Both passed
        // before the move, so only the new positions can change the answer.
        sprite.Transform.Position = new Vector3(100, 0, 0);
        kip.Transform.Position = new Vector3(0, 7.5f, 0);
        Assert.False(sprite.Graphic.IsFullyVisible(scene.Camera));
        Assert.False(kip.Graphic.IsFullyVisible(scene.Camera));
    }
}
