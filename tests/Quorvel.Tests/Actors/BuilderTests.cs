/*
 * Builds actors through WorldScene and checks what each kind of builder leaves in the scene:
 * object names and parents, the graphic, input and animator parts, and tags. Other tests cover
 * builds that must fail without leaving objects, the null parts of a raw actor, skeleton animation
 * and skins, and what Dispose does with pooled objects. Each test makes its own WorldScene, and
 * Build returns null when a row cannot be built, with the reason in the scene's log.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Skeletal;
using Quorvel.Actors;
using Quorvel.Actors.Inputs;
using Quorvel.Tests.Worlds;

namespace Quorvel.Tests.Actors;

public class BuilderTests
{
    // builder, resource, the actor object's name, the path of the drawing's root from the actor, graphic, input's object
    public static TheoryData<string, string, string, string, Type, string> Kinds => new()
    {
        { "Raw", "", "a1", "", typeof(NullGraphic), "" },
        { "Sprite", "Sprites/RenderCheck/Disc", "a1", "a1/Graphic", typeof(SpriteGraphic), "a1/Graphic" },
        { "Spine", "Spine/Kip/Kip", "a1", "a1/Graphic", typeof(SpineGraphic), "a1/Graphic" },
        { "Prefab", "Prefabs/Test/Layered", "Layered", "Layered", typeof(TemplateGraphic), "" },
        { "Text", "Prefabs/Test/Label", "a1", "a1/Graphic", typeof(TextGraphic), "a1/Graphic" },
        { "Bridge", "Prefabs/Test/Rope", "a1", "a1/Graphic", typeof(BridgeGraphic), "a1/Graphic" },
        { "Fishing", "Prefabs/Test/Rope", "a1", "a1/Graphic", typeof(FishingGraphic), "a1/Graphic" },
        { "Eraser", "Prefabs/Test/Rope", "a1", "", typeof(NullGraphic), "" },
        { "Scanner", "Prefabs/Test/Lens", "a1", "a1/Lens", typeof(TransformGraphic), "a1/Lens" },
        { "Dialog", "Prefabs/Test/Bubble", "a1", "", typeof(NullGraphic), "" },
    };

    /// <summary>
    /// In the rows above, an empty graphic path means the root's path is not checked, and an empty
    /// input path means the input must not be a TouchInput.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void EachKindNamesAndParentsItsObjectsAsItsRowSays(string builder, string resource, string name, string graphicPath, Type graphic, string inputPath)
    {
        var scene = new WorldScene();

        // The tag "red" is given twice on purpose: the tagger must keep the first of each and
        // their order, as checked below.
        IActor actor = scene.Build("a1", builder, resource, "red", "big", "red")!;

        Assert.Empty(scene.Log.Errors);
        // The id is always the one asked for, while the object's name may differ: the Prefab row's
        // object keeps its template's name, Layered.
        Assert.Equal(("a1", name), (actor.Id, actor.SceneObject.Name));
        Assert.Null(actor.Transform.Parent);
        Assert.Equal(Vector3.Zero, actor.Transform.Position);
        Assert.Same(actor, scene.World.FindActor("a1"));
        Assert.Equal(["red", "big"], actor.Tagger.Tags);
        // IsType wants the exact class, so a graphic derived from the expected one fails.
        Assert.IsType(graphic, actor.Graphic);
        if (graphicPath != "")
        {
            Assert.Equal(graphicPath, actor.Graphic.GraphicRoot.Path);
        }
        Assert.Equal(inputPath, actor.Input is TouchInput touch ? touch.GraphicObject.Transform.Path : "");
        // Holds for every kind, including those with a TouchInput: input stays off until something
        // turns it on.
        Assert.False(actor.Input.IsActive);
        Assert.Equal(builder == "Spine" ? typeof(SpineAnimator) : typeof(NullAnimator), actor.Animator.GetType());
    }

    [Fact]
    public void SpawnedInstancesSitUnderTheirActorAsTheirKindWants()
    {
        var scene = new WorldScene();

        Transform text = scene.Build("t", "Text", "Prefabs/Test/Label")!.Transform;
        Transform scanner = scene.Build("s", "Scanner", "Prefabs/Test/Lens")!.Transform;
        Transform dialog = scene.Build("d", "Dialog", "Prefabs/Test/Bubble")!.Transform;
        Transform eraser = scene.Build("e", "Eraser", "Prefabs/Test/Rope")!.Transform;

        // The text template goes below the actor's Graphic child, while the lens, bubble and rope
        // sit directly under the actor.
        Assert.Equal("Label", text.Find("Graphic/Label")!.Name);
        Assert.Equal((Vector3.Zero, new Vector3(2)), (scanner.Find("Lens")!.LocalPosition, scanner.Find("Lens")!.LocalScale));
        Assert.NotNull(dialog.Find("Bubble/Text"));
        Assert.NotNull(eraser.Find("Rope"));
        Assert.Equal(9, scene.Build("p", "Sprite", "Sprites/RenderCheck/Disc")!.Transform.Find("Graphic")!.SceneObject.Layer);
    }

    [Fact]
    public void ACameraActorIsTheRigAndTheCameraTakesTheActorsId()
    {
        var scene = new WorldScene();

        IActor actor = scene.Build("Cam", "Camera")!;

        // The id goes to the camera's own object, below the rig, so the actor's object cannot be
        // found by the name "Cam".
        Assert.Equal("CameraRig", actor.SceneObject.Name);
        Assert.Same(scene.Camera.Transform.Parent, actor.Transform);
        Assert.Equal("Cam", scene.Camera.SceneObject.Name);
    }

    [Fact]
    public void TwoSpriteActorsBuiltOneAfterTheOtherAreIndependent()
    {
        var scene = new WorldScene();
        IActor first = scene.Build("one", "Sprite", "Sprites/RenderCheck/Disc")!;
        // Taken before the second build, so a builder that reused its earlier objects would show
        // up as a changed root or an extra child.
        Transform firstGraphic = first.Graphic.GraphicRoot;

        IActor second = scene.Build("two", "Sprite", "Sprites/RenderCheck/Panel")!;

        Assert.Same(firstGraphic, first.Graphic.GraphicRoot);
        Assert.Single(first.Transform.Children);
        Assert.NotSame(first.Graphic, second.Graphic);
        Assert.NotSame(first.Input, second.Input);
        Assert.Equal("two/Graphic", second.Graphic.GraphicRoot.Path);
    }

    /// <summary>
    /// Raw and Camera are left out because they are built here without a resource.
    /// </summary>
    public static TheoryData<string> KindsWithResources => ["Sprite", "Spine", "Prefab", "Text", "Bridge", "Fishing", "Eraser", "Scanner", "Dialog"];

    [Theory]
    [MemberData(nameof(KindsWithResources))]
    public void ARowWhoseResourceDoesNotExistBuildsNoActorAndLeavesNothingBehind(string builder)
    {
        var scene = new WorldScene();
        // Counted before the failed build, so any half-made object left behind shows as a
        // difference.
        int objects = scene.AllObjects().Count();

        Assert.Null(scene.Build("ghost", builder, "Prefabs/Test/Nowhere"));
        // Gives the host a frame to remove whatever the failed build destroyed before the objects
        // are counted again.
        scene.Host.Step();

        Assert.Contains(scene.Log.Errors, e => e.Contains("Prefabs/Test/Nowhere"));
        Assert.False(scene.World.HasActor("ghost"));
        Assert.Equal(objects, scene.AllObjects().Count());
        // The same kind must still build after its failure, this time with a resource that suits
        // it; Bridge, Fishing and Eraser fall through to the rope.
        Assert.NotNull(scene.Build("after", builder, builder switch
        {
            "Sprite" => "Sprites/RenderCheck/Disc",
            "Spine" => "Spine/Kip/Kip",
            "Text" => "Prefabs/Test/Label",
            "Dialog" => "Prefabs/Test/Bubble",
            "Scanner" or "Prefab" => "Prefabs/Test/Lens",
            _ => "Prefabs/Test/Rope",
        }));
    }

    [Fact]
    public void ATemplateWithoutTheDrawingItsKindNeedsFailsTheBuild()
    {
        // Both templates exist and serve other kinds: the rope builds a Bridge and the label a
        // Text. The build fails on what they contain, not on loading.
        var scene = new WorldScene();

        Assert.Null(scene.Build("t", "Text", "Prefabs/Test/Rope"));
        Assert.Null(scene.Build("b", "Bridge", "Prefabs/Test/Label"));

        // Compares the whole log, so the order counts and any further error fails the test.
        Assert.Equal(["No text in template: Prefabs/Test/Rope", "No line renderer in template: Prefabs/Test/Label"], scene.Log.Errors);
    }

    [Fact]
    public void ARawActorAnswersWithTheNullPartsAndCanStillBeMoved()
    {
        var scene = new WorldScene();
        IActor actor = scene.Build("raw", "Raw")!;

        // These calls must be accepted and change nothing: no animation name is set and the input
        // stays inactive. Only the transform, which is the actor's own, really moves.
        actor.Animator.PlayAnimation("wave", loop: true);
        actor.Input.SetActive(true);
        actor.Graphic.SetSortingOrder(3);
        actor.Transform.Position = new Vector3(1, 2, 0);

        // The null parts are shared single objects, so raw actors must not be told apart by them.
        Assert.Same(NullGraphic.Value, actor.Graphic);
        Assert.Same(NullInput.Value, actor.Input);
        Assert.Equal("", actor.Animator.CurrentAnimationName);
        Assert.Equal(Vector3.Zero, actor.Animator.GetPositionBoneByName("hand"));
        Assert.False(actor.Input.IsActive || actor.Input.IsSelected);
        Assert.Equal(NullGraphic.RootName, actor.Graphic.GraphicRoot.Name);
        Assert.Equal(new Vector3(1, 2, 0), actor.Transform.Position);
    }

    [Fact]
    public void ASkeletonActorPlaysItsAnimationsOnTrackZeroAndLogsAnUnknownOneWithoutStoppingTheCurrent()
    {
        var scene = new WorldScene();
        IActor kip = scene.Build("kip", "Spine", "Spine/Kip/Kip")!;
        var animation = kip.Graphic.GraphicRoot.SceneObject.GetComponent<SkeletonAnimation>()!;

        kip.Animator.PlayAnimation("wave", loop: false);
        // The skeleton has no "dance", so this must log one error and leave "wave" playing.
        kip.Animator.PlayAnimation("dance", loop: true);
        // Lets the animation run, so the slot and bone checks below read a pose taken partway
        // through it.
        scene.Host.StepSeconds(0.3f);

        Assert.Equal("wave", kip.Animator.CurrentAnimationName);
        string error = Assert.Single(scene.Log.Errors);
        Assert.StartsWith("Animation not found: dance", error);
        Assert.Contains("\n", error);
        Assert.Equal("mouth_open", animation.Skeleton!.FindSlot("mouth")!.Attachment!.Name);
        Assert.Equal(animation.GetBoneWorldPosition("hand_right"), kip.Animator.GetPositionBoneByName("hand_right"));
    }

    [Fact]
    public void ASkinChangeOnASkeletonShowsTheNewSkinsPictures()
    {
        var scene = new WorldScene();
        IActor kip = scene.Build("kip", "Spine", "Spine/Kip/Kip")!;

        // No frame is stepped here: the skin change and the Refresh after it must be enough to put
        // the new picture in the slot's renderer.
        kip.Graphic.ChangeSkin("sunny");
        kip.Animator.Refresh();

        var animation = kip.Graphic.GraphicRoot.SceneObject.GetComponent<SkeletonAnimation>()!;
        Assert.Equal("body_sunny", animation.SlotRenderers[1].Sprite!.Name);
    }

    [Fact]
    public void DisposingHandsAPooledObjectBackAndDestroysAnyOther()
    {
        var scene = new WorldScene();
        // Built before the pool is in use, so this actor's object does not belong to it and must
        // be destroyed.
        IActor plain = scene.Build("plain", "Raw")!;
        scene.UsePool();
        var pool = QV.Services.ServiceLocator.GetService<QV.Services.IPoolService>()!;
        // One instance is made ready, and the Prefab actor built next from the same template is
        // the pooled case.
        pool.Preload(scene.Host.Resources.Load<Engine.Templates.ObjectTemplate>("Prefabs/Test/Layered")!, 1);
        IActor pooled = scene.Build("pooled", "Prefab", "Prefabs/Test/Layered")!;

        plain.Dispose();
        pooled.Dispose();
        // The checks follow a full frame, so a destruction put off to the frame's end has happened
        // by then.
        scene.Host.Step();

        Assert.True(plain.SceneObject.IsDestroyed);
        Assert.False(pooled.SceneObject.IsDestroyed);
        // A returned object stays alive but inactive, ready for the pool to hand out again.
        Assert.False(pooled.SceneObject.ActiveSelf);
    }
}
