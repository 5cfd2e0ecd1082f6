/*
 * Checks skeleton parsing, animation playback and posing against one small arm whose bone
 * positions can be worked out by hand. SkeletonJson.Read turns the JSON into data, a Skeleton
 * holds the current pose, and an AnimationState plays on track 0. Playback goes in a fixed order:
 * SetAnimation, Update to advance time, Apply to write the pose, then UpdateWorldTransform before
 * a bone's position in the skeleton is read. The component test has the host's frames do this work
 * instead.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Skeletal;

namespace Engine.Tests.Skeletal;

public class SkeletalRuntimeTests
{
    // An upper arm (rotated 90 degrees at rest) with a forearm one unit along it; "swing" turns the upper arm by
    // 90 more degrees over one second and back over the next, "blink" swaps the eye picture at 0.5 seconds.
    private const string ArmJson = """
    {
      "bones": [
        { "name": "root" },
        { "name": "upper", "parent": "root", "x": 1, "y": 0, "rotation": 90 },
        { "name": "fore", "parent": "upper", "x": 1 }
      ],
      "slots": [
        { "name": "arm", "bone": "upper", "attachment": "arm" },
        { "name": "eye", "bone": "fore", "attachment": "open" }
      ],
      "skins": [
        { "name": "default", "attachments": {
            "arm": { "arm": { "x": 0.5 } },
            "eye": { "open": {}, "shut": { "path": "eye_shut" } } } },
        { "name": "night", "attachments": { "arm": { "arm": { "path": "arm_night", "x": 0.5 } } } }
      ],
      "animations": {
        "swing": { "bones": { "upper": { "rotate": [ { "time": 0, "value": 0 }, { "time": 1, "value": 90 }, { "time": 2, "value": 0 } ] } } },
        "blink": { "slots": { "eye": { "attachment": [ { "time": 0.5, "name": "shut" }, { "time": 1, "name": "open" } ] } } },
        "grow": { "bones": { "fore": { "translate": [ { "time": 0, "x": 0, "y": 0 }, { "time": 1, "x": 2, "y": 0 } ],
                                       "scale": [ { "time": 0, "x": 1, "y": 1 }, { "time": 1, "x": 3, "y": 2 } ] } } }
      }
    }
    """;

    /// <summary>
    /// Names each sprite after the path the reader asks for, so a test can tell from Sprite.Name
    /// which picture was chosen. An attachment without a "path" asks for its own name, as "open"
    /// does, while "shut" asks for "eye_shut".
    /// </summary>
    private static SkeletonData ArmData() =>
        SkeletonJson.Read(ArmJson, "Arm", path => new Sprite(path, new Texture2D(path, path, 100, 100)));

    /// <summary>
    /// Pairs a time with the upper arm's rotation, which is the setup angle of 90 plus the keyed
    /// value. At 0.5 the value is halfway from 0 to 90, giving 90 + 45 = 135. At 5, past the last
    /// key at 2, the final value 0 holds and the result is 90.
    /// </summary>
    public static TheoryData<float, float> SwingTimes => new()
    {
        { 0f, 90f },
        { 0.5f, 135f },
        { 1f, 180f },
        { 1.5f, 135f },
        { 2f, 90f },
        { 5f, 90f },
    };

    [Theory]
    [MemberData(nameof(SwingTimes))]
    public void KeyedRotationAddsToTheSetupAndIsLinearBetweenKeys(float time, float expected)
    {
        var skeleton = new Skeleton(ArmData());
        var state = new AnimationState(skeleton.Data);
        state.SetAnimation(0, "swing", loop: false);

        state.Update(time);
        state.Apply(skeleton);

        // Rotation is the bone's own angle, so it can be read after Apply without
        // UpdateWorldTransform.
        Assert.Equal(expected, skeleton.FindBone("upper")!.Rotation, 3);
    }

    [Fact]
    public void LoopingWrapsAndCompletesAtEveryLapWhileAOneShotHoldsItsEndAndCompletesOnce()
    {
        var skeleton = new Skeleton(ArmData());
        var state = new AnimationState(skeleton.Data);
        var laps = new List<string>();
        state.Complete += e => laps.Add(e.Animation.Name + (e.Loop ? " loop" : " once"));

        state.SetAnimation(0, "swing", loop: true);
        // With a length of 2 seconds, 2.5 is one full lap plus 0.5, which gives 135 again. The
        // next 2 seconds reach 4.5 and pass the second lap's end at 4, hence two completions.
        state.Update(2.5f);
        state.Apply(skeleton);
        Assert.Equal(135f, skeleton.FindBone("upper")!.Rotation, 3);
        state.Update(2f);
        Assert.Equal(["swing loop", "swing loop"], laps);

        // Emptied so that the list compared at the end holds only what the one-shot run reports.
        laps.Clear();
        state.SetAnimation(0, "swing", loop: false);
        state.Update(1.5f);
        // The total is now 4.5, well beyond the end at 2. The pose stays at the last key, 90 + 0,
        // and crossing the end is reported once although the time overshoots by more than a lap.
        state.Update(3f);
        state.Apply(skeleton);
        Assert.Equal(90f, skeleton.FindBone("upper")!.Rotation, 3);
        Assert.Equal(["swing once"], laps);
    }

    [Fact]
    public void AttachmentKeysSwitchTheSlotFromTheirTimeOn()
    {
        var skeleton = new Skeleton(ArmData());
        var state = new AnimationState(skeleton.Data);
        state.SetAnimation(0, "blink", loop: false);
        var seen = new List<string?>();
        // Quarter seconds are exact in binary, so the sums land precisely on the keys at 0.5 and
        // 1. Before the first key the setup picture "open" remains, and at 0.75 the key from 0.5
        // still holds.
        foreach (float step in new[] { 0.25f, 0.25f, 0.25f, 0.25f })
        {
            state.Update(step);
            state.Apply(skeleton);
            seen.Add(skeleton.FindSlot("eye")!.Attachment?.Sprite?.Name);
        }

        Assert.Equal(["open", "eye_shut", "eye_shut", "open"], seen);
    }

    [Fact]
    public void ABoneFollowsItsParentsTurnAndTheKeyedOffsetAndScaleApplyToTheSetup()
    {
        var skeleton = new Skeleton(ArmData());
        // The upper arm sits at (1, 0) and points up, so the forearm one unit along it is at (1,
        // 1).
        Assert.Equal(new Vector2(1, 1), Round(skeleton.FindBone("fore")!.SkeletonPosition));

        skeleton.FindBone("upper")!.Rotation = 180;
        // Setting a rotation does not move the child by itself; this call recomputes the
        // positions. At 180 degrees the arm points left, and (1, 0) + (-1, 0) = (0, 0).
        skeleton.UpdateWorldTransform();
        Assert.Equal(new Vector2(0, 0), Round(skeleton.FindBone("fore")!.SkeletonPosition));

        // Undoes the manual 180 degrees, which "grow" has no key for and would leave in place.
        skeleton.SetBonesToSetupPose();
        var state = new AnimationState(skeleton.Data);
        state.SetAnimation(0, "grow", loop: false);
        state.Update(1f);
        state.Apply(skeleton);
        skeleton.UpdateWorldTransform();
        Bone fore = skeleton.FindBone("fore")!;
        // The keyed offset adds to the setup, 1 + 2 = 3, while the scale multiplies a setup of 1
        // by 3 and 2. Three units up from (1, 0) then gives (1, 3).
        Assert.Equal((3f, 3f, 2f), (fore.X, fore.ScaleX, fore.ScaleY));
        Assert.Equal(new Vector2(1, 3), Round(fore.SkeletonPosition));
    }

    [Fact]
    public void UnknownNamesAreRefusedAndLeaveWhatPlays()
    {
        var skeleton = new Skeleton(ArmData());
        var state = new AnimationState(skeleton.Data);
        state.SetAnimation(0, "swing", loop: true);

        Assert.Throws<ArgumentException>(() => state.SetAnimation(0, "dance", loop: true));
        // Track 1 is out of range even with a known animation name.
        Assert.Throws<ArgumentOutOfRangeException>(() => state.SetAnimation(1, "swing", loop: true));
        Assert.Throws<ArgumentException>(() => skeleton.SetSkin("winter"));
        Assert.Equal("swing", state.Current?.Animation.Name);
    }

    [Fact]
    public void TheComponentDrawsEachSlotAsAChildSpriteSortedOverItsBaseAndFollowsItsNode()
    {
        var host = TestHost.Create();
        var node = new SceneObject("Kip", host);
        node.Transform.Position = new Vector3(10, 0, 0);
        var animation = node.AddComponent<SkeletonAnimation>();
        animation.SkeletonData = ArmData();
        animation.Initialize(overwrite: true);
        // Set after Initialize, so the new base has to reach slot renderers that already exist:
        // the first slot gets 4 + 0, the second 4 + 1.
        animation.SortingOrder = 4;

        Assert.Equal(["arm", "eye"], node.Transform.Children.Select(c => c.Name));
        Assert.Equal([4, 5], animation.SlotRenderers.Select(r => r.SortingOrder));
        // The arm picture is half a unit along the upper arm, which points up from (1, 0).
        Assert.Equal(new Vector3(11, 0.5f, 0), Round(animation.SlotRenderers[0].Transform.Position));
        Assert.Equal(new Vector3(11, 1, 0), Round(animation.GetBoneWorldPosition("fore")!.Value));
        Assert.Null(animation.GetBoneWorldPosition("tail"));

        animation.AnimationState!.SetAnimation(0, "swing", loop: true);
        // After one second the upper arm is at 180 degrees, which puts the forearm at (0, 0) in
        // the skeleton and at the node's own (10, 0, 0) in the world.
        host.StepSeconds(1f);
        Assert.Equal(new Vector3(10, 0, 0), Round(animation.GetBoneWorldPosition("fore")!.Value));
    }

    [Fact]
    public void ASkinChangeShowsAtOnceAfterTheSlotsGoBackToTheirSetup()
    {
        var skeleton = new Skeleton(ArmData());
        skeleton.SetSkin("night");
        // SetSkin alone leaves the attachment already in the slot; the setup pose has to be
        // applied again to look it up in the new skin.
        Assert.Equal("arm", skeleton.FindSlot("arm")!.Attachment?.Sprite?.Name);

        skeleton.SetSlotsToSetupPose();

        Assert.Equal("arm_night", skeleton.FindSlot("arm")!.Attachment?.Sprite?.Name);
        // "night" has no entry for the eye, so the lookup falls back to the default skin.
        Assert.Equal("open", skeleton.FindSlot("eye")!.Attachment?.Sprite?.Name);
    }

    /// <summary>
    /// The first text names the case and is also passed to the reader as the skeleton's name, which
    /// the error message must begin with.
    /// </summary>
    public static TheoryData<string, string> BadSkeletons => new()
    {
        { "not json", "{ bones" },
        { "no bones", """{ "bones": [] }""" },
        { "unknown parent", """{ "bones": [ { "name": "a", "parent": "b" } ] }""" },
        { "slot on a missing bone", """{ "bones": [ { "name": "a" } ], "slots": [ { "name": "s", "bone": "x" } ] }""" },
        { "keys going back", """{ "bones": [ { "name": "a" } ], "animations": { "t": { "bones": { "a": { "rotate": [ { "time": 1 }, { "time": 0 } ] } } } } }""" },
        { "text for a number", """{ "bones": [ { "name": "a", "x": "left" } ] }""" },
    };

    [Theory]
    [MemberData(nameof(BadSkeletons))]
    public void MalformedSkeletonsAreRefusedAsInvalidData(string why, string json)
    {
        var error = Assert.Throws<InvalidDataException>(() => SkeletonJson.Read(json, why, _ => null));
        Assert.StartsWith($"Skeleton '{why}':", error.Message);
    }

    /// <summary>
    /// Four decimals remove the small residue that sines and cosines leave, so positions can be
    /// compared exactly.
    /// </summary>
    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 4), MathF.Round(v.Y, 4));

    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 4), MathF.Round(v.Y, 4), MathF.Round(v.Z, 4));
}
