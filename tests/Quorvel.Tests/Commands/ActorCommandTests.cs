/*
 * Runs the commands that act on actors against a LevelStage and checks what they leave behind in
 * the scene, the log and the returned task. A typical test creates actors from templates, starts a
 * command through the stage's factory, steps the host's clock where time matters, and then reads
 * transforms, texts or renderers. Commands can also be ended by messages on the static Messenger,
 * so Dispose clears it after each test. Failures are checked on the task and on the stage's error
 * log, since the caller gets no exception directly.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Quorvel.Actors;
using Quorvel.Commands;
using QV.EventSystem;
using Vell.Commands;

namespace Quorvel.Tests.Commands;

public sealed class ActorCommandTests : IDisposable
{
    /// <summary>
    /// Tolerance for values that come out of tweens and rotations, where float rounding rules out
    /// an exact comparison.
    /// </summary>
    private const float Near = 1e-3f;

    private readonly LevelStage stage = new();

    /// <summary>
    /// Messenger is static, so listeners left by one test's commands would otherwise still hear the
    /// broadcasts of the next test.
    /// </summary>
    public void Dispose() => Messenger.Cleanup(includePermanent: true);

    [Fact]
    public void MoveToPointPutsTheActorOnTheStartAtOnceAndOnTheEndAfterItsDuration()
    {
        IActor hero = stage.Create("hero", "Hero");

        Task run = stage.Start(stage.Factory.MoveToPoint("hero", "West", "High", 2));
        // Read before any step, which shows that the actor is put on the start point as part of
        // starting the command.
        Vector3 atStart = hero.Transform.Position;
        stage.Host.StepSeconds(1);
        Vector3 halfway = hero.Transform.Position;
        // Steps 2.1 seconds in all for a move of 2, so that rounding in the frame times cannot
        // leave the move just short of its end. Halfway, after 1 second, Y has gone from 0 to 2 of
        // the 4 units.
        stage.Host.StepSeconds(1.1f);

        Assert.Equal(new Vector3(-1, 0, 0), atStart);
        Assert.Equal(2, halfway.Y, Near);
        Assert.True(run.IsCompletedSuccessfully);
        Assert.Equal(new Vector3(-1, 4, 0), hero.Transform.Position);
    }

    [Fact]
    public void ACleanupMessageHalfwayStopsTheMoveWhereItIsAndEndsItCancelled()
    {
        IActor hero = stage.Create("hero", "Hero");
        Task run = stage.Start(stage.Factory.MoveToPoint("hero", "West", "High", 2));
        stage.Host.StepSeconds(1);

        Messenger.Broadcast(EventKey.CleanupTask);
        // One second of the move was left, so a tween that had outlived the message would have
        // brought Y to 4 by now instead of leaving it at 2.
        stage.Host.StepSeconds(1.5f);

        Assert.True(run.IsCanceled);
        Assert.Equal(2, hero.Transform.Position.Y, Near);
        Assert.Equal(0, stage.Host.Tweens.ActiveCount);
    }

    [Fact]
    public void AMoveFromAMissingPointStartsAtTheOrigin()
    {
        IActor hero = stage.Create("hero", "Hero");
        // Moved off the origin first, so that a zero position afterwards must come from the
        // command and not from the actor's creation.
        hero.Transform.Position = new Vector3(7, 7, 0);

        stage.Start(stage.Factory.MoveToPoint("hero", "Nowhere", "East", 1));

        Assert.Equal(Vector3.Zero, hero.Transform.Position);
        Assert.Contains("Point not found: Nowhere", stage.Log.Errors);
    }

    /// <summary>
    /// A move toward smaller x faces left, which is yaw 0, and one toward larger x faces right,
    /// which is yaw 180.
    /// </summary>
    [Theory]
    [InlineData("East", "West", 0f)]
    [InlineData("West", "East", 180f)]
    public void FaceTargetTurnsTheActorTowardTheEndBeforeItMoves(string from, string to, float yaw)
    {
        IActor hero = stage.Create("hero", "Hero");
        // A yaw of 90 is neither of the two expected results, so both cases fail if the command
        // does not turn the actor.
        hero.Transform.Rotation = EulerAngles.ToQuaternion(new Vector3(0, 90, 0));
        var move = (MoveToPoint)stage.Factory.MoveToPoint("hero", from, to, 1).FaceTarget();

        stage.Start(move);

        AssertRotation(EulerAngles.ToQuaternion(new Vector3(0, yaw, 0)), hero.Transform.Rotation);
    }

    [Fact]
    public void RotateZByNinetyRunTwiceLeavesTheActorTurnedByHalfACircle()
    {
        IActor hero = stage.Create("hero", "Hero");
        BaseCommand turn = stage.Factory.RotateZ("hero", 90, 0.5f);
        // The same command object is added twice. The second run must turn on from the rotation it
        // finds, 90 + 90 = 180, rather than go back to a start kept from the first run.
        var twice = new Sequential().Add(turn).Add(turn);

        Task run = stage.Start(twice);
        stage.Host.StepSeconds(0.5f);
        Vector3 afterFirst = hero.Transform.LocalEulerAngles;
        // The second turn needs 0.5 seconds, and the other 0.2 are spare for the sequence to pass
        // from one child to the next and finish.
        stage.Host.StepSeconds(0.7f);

        Assert.Equal(90, afterFirst.Z, Near);
        Assert.True(run.IsCompletedSuccessfully);
        AssertRotation(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI), hero.Transform.Rotation);
    }

    /// <summary>
    /// Each row gives the scale at the start, at half time and at the end of a run from 0 to 1. The
    /// root is at 2 beforehand, so an axis the command must not touch still reads 2.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, Vector3> Scales() => new()
    {
        { "Scale", new Vector3(0), new Vector3(0.5f), new Vector3(1) },
        { "ScaleX", new Vector3(0, 2, 2), new Vector3(0.5f, 2, 2), new Vector3(1, 2, 2) },
        { "ScaleY", new Vector3(2, 0, 2), new Vector3(2, 0.5f, 2), new Vector3(2, 1, 2) },
    };

    [Theory]
    [MemberData(nameof(Scales))]
    public void ScalesActOnTheGraphicRootFromTheirStartToTheirEndLinearlyAndLeaveTheActorNodeAlone(
        string kind, Vector3 first, Vector3 half, Vector3 last)
    {
        IActor panel = stage.Create("panel", "Panel");
        Transform root = panel.Graphic.GraphicRoot;
        root.LocalScale = new Vector3(2);
        // The last arm catches ScaleY and any other name, so a new row in Scales needs its own arm
        // here or it would silently test ScaleY.
        BaseCommand scale = kind switch
        {
            "Scale" => stage.Factory.Scale("panel", 0, 1, 1),
            "ScaleX" => stage.Factory.ScaleX("panel", 0, 1, 1),
            _ => stage.Factory.ScaleY("panel", 0, 1, 1),
        };

        Task run = stage.Start(scale);
        Vector3 atStart = root.LocalScale;
        stage.Host.StepSeconds(0.5f);
        Vector3 atHalf = root.LocalScale;
        stage.Host.StepSeconds(0.6f);

        // The two nodes have to differ, or the later check that the actor's own scale is still one
        // could not hold beside a scaled root.
        Assert.NotSame(panel.Transform, root);
        Assert.Equal(first, atStart);
        Assert.True(Vector3.Distance(half, atHalf) < Near, $"{atHalf} is not {half}");
        Assert.Equal(last, root.LocalScale);
        Assert.Equal(Vector3.One, panel.Transform.LocalScale);
        Assert.True(run.IsCompletedSuccessfully);
    }

    [Fact]
    public void SetParentKeepsTheWorldPositionUnderAnActorAndBackUnderTheRoot()
    {
        IActor parent = stage.Create("parent", "Hero");
        IActor child = stage.Create("child", "Hero");
        // The parent is moved, scaled and turned so that keeping the child's local position would
        // show. The local point (1, 2) would then land near (2.7, 8.8) in the world instead of
        // staying at (1, 2).
        parent.Transform.Position = new Vector3(5, 5, 0);
        parent.Transform.LocalScale = new Vector3(2);
        parent.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 1);
        child.Transform.Position = new Vector3(1, 2, 0);

        stage.RunNow(stage.Factory.SetParent("child", "parent"));
        Vector3 underParent = child.Transform.Position;
        Transform? parentNode = child.Transform.Parent;
        // An empty parent id puts the actor back under the world's root.
        stage.RunNow(stage.Factory.SetParent("child", ""));

        Assert.Same(parent.Transform, parentNode);
        Assert.True(Vector3.Distance(new Vector3(1, 2, 0), underParent) < Near);
        Assert.Same(stage.World.WorldView.Root, child.Transform.Parent);
        Assert.True(Vector3.Distance(new Vector3(1, 2, 0), child.Transform.Position) < Near);
    }

    [Fact]
    public void CreateActorOfATakenIdBuildsASecondObjectButTheWorldKeepsTheFirst()
    {
        IActor first = stage.Create("hero", "Hero");
        first.Transform.Position = new Vector3(3, 3, 0);

        // Reusing the id is no failure: the task completes and a second object is built, but
        // looking up the id still gives the first actor.
        Task again = stage.RunNow(stage.Factory.CreateActor("hero", "Sign"));

        Assert.True(again.IsCompletedSuccessfully);
        Assert.Same(first, stage.World.FindActor("hero"));
        // The second object cannot be found by its id, so it is looked for among the root's
        // children, leaving out the first actor's object. It is recognised by the name of the Sign
        // template's object.
        SceneObject[] underRoot = stage.World.WorldView.Root.Children.Select(c => c.SceneObject).Where(o => o != first.SceneObject).ToArray();
        SceneObject second = Assert.Single(underRoot, o => o.Name == "Label");
        Assert.Equal(Vector3.Zero, second.Transform.LocalPosition);
        Assert.Equal((CreateActor.ActorLayer, CreateActor.ActorLayer), (first.SceneObject.Layer, second.Layer));
        Assert.Equal("player", Assert.Single(first.Tagger.Tags));
    }

    /// <summary>
    /// Nobody has no template at all, while Ghost has one whose resource cannot be loaded. Both end
    /// in a faulted task and no registered actor, but the log names the template id in one case and
    /// the resource path in the other.
    /// </summary>
    [Theory]
    [InlineData("Nobody", "Actor template not found: Nobody")]
    [InlineData("Ghost", "Prefabs/Test/NoSuchTemplate")]
    public void CreateActorOfAnUnknownTemplateOrResourceIsLoggedAndFaults(string template, string logged)
    {
        Task run = stage.RunNow(stage.Factory.CreateActor("ghost", template));

        Assert.True(run.IsFaulted);
        Assert.Contains(stage.Log.Errors, line => line.EndsWith(logged, StringComparison.Ordinal));
        Assert.False(stage.World.HasActor("ghost"));
    }

    /// <summary>
    /// These names select the arms of the switch in the test below. A name without an arm falls
    /// through to SetParent, so extend both together.
    /// </summary>
    public static TheoryData<string> UnknownActorCommands() =>
        ["SetAlpha", "SetSortingOrder", "FaceTo", "AllowInput", "RemoveActor", "PlayAnim", "MoveToPoint", "Scale", "RotateZ", "SetText", "SetParent"];

    [Theory]
    [MemberData(nameof(UnknownActorCommands))]
    public void ACommandOnAnUnknownActorIsLoggedByTheWorldAndFaults(string kind)
    {
        CommandFactory f = stage.Factory;
        BaseCommand command = kind switch
        {
            "SetAlpha" => f.SetAlpha("nobody", 0.5f),
            "SetSortingOrder" => f.SetSortingOrder("nobody", 3),
            "FaceTo" => f.FaceTo("nobody", "left"),
            "AllowInput" => f.AllowInput("nobody", true),
            "RemoveActor" => f.RemoveActor("nobody"),
            "PlayAnim" => f.PlayAnim("nobody", "walk", true),
            "MoveToPoint" => f.MoveToPoint("nobody", "East", "West", 1),
            "Scale" => f.Scale("nobody", 0, 1, 1),
            "RotateZ" => f.RotateZ("nobody", 90, 1),
            "SetText" => f.SetText("nobody", "x", "white", 10),
            _ => f.SetParent("nobody", ""),
        };

        Task run = stage.RunNow(command);

        Assert.True(run.IsFaulted);
        // The whole log is compared, so a command that reported the missing actor twice, or added
        // an error of its own, would fail here.
        Assert.Equal(["Actor id not found: nobody"], stage.Log.Errors);
        // Matters for MoveToPoint, Scale and RotateZ, which must not leave a tween running for an
        // actor that does not exist.
        Assert.Equal(0, stage.Host.Tweens.ActiveCount);
    }

    [Fact]
    public void RemoveActorUnregistersItAndReleasesItsObject()
    {
        IActor hero = stage.Create("hero", "Hero");

        stage.RunNow(stage.Factory.RemoveActor("hero"));
        // The object is checked after a frame has passed, so the test does not require its
        // destruction to be immediate.
        stage.Host.Step();

        Assert.False(stage.World.HasActor("hero"));
        Assert.True(hero.SceneObject.IsDestroyed);
    }

    [Fact]
    public void SetTextWritesTheFirstTextAndPlusIntCountsOnAnotherActorsText()
    {
        stage.Create("score", "Sign");
        stage.Create("label", "Sign");
        // The size is a float but the text takes a whole number: 60.4 becomes 60 here, and 30.6
        // becomes 31 in the UI text test, so it is rounded and not cut off.
        SetText setText = stage.Factory.SetText("label", "start", "#00FF00", 60.4f);

        stage.RunNow(setText);
        TextMesh label = stage.World.FindActor("label")!.SceneObject.GetComponentInChildren<TextMesh>()!;
        (string, Color, int) written = (label.Text, label.Color, label.FontSize);
        // PlusInt reads the number from the named actor's text, adds to it, and writes the sum
        // both there and to the text that SetText wrote. The Sign template's text must read 7 for
        // this: 7 + 5 = 12 in score and in label.
        Task counted = stage.RunNow(stage.Factory.Run(setText.PlusInt("score", 5)));

        Assert.Equal(("start", Color.Green, 60), written);
        Assert.True(counted.IsCompletedSuccessfully);
        Assert.Equal("12", stage.World.FindActor("score")!.SceneObject.GetComponentInChildren<TextMesh>()!.Text);
        Assert.Equal("12", label.Text);
    }

    [Fact]
    public void PlusIntOnATextThatIsNoIntegerFaultsTheCommandThatCallsIt()
    {
        stage.Create("label", "Sign");
        SetText setText = stage.Factory.SetText("label", "seven", "white", 40);
        stage.RunNow(setText);

        // The exception surfaces in the task of the Run command that calls PlusInt. Task.Exception
        // wraps it in an AggregateException, hence InnerException below.
        Task counted = stage.RunNow(stage.Factory.Run(setText.PlusInt("label", 1)));

        Assert.IsType<FormatException>(counted.Exception!.InnerException);
        Assert.Equal("seven", stage.World.FindActor("label")!.SceneObject.GetComponentInChildren<TextMesh>()!.Text);

        stage.Create("hero", "Hero");
        // The hero has no text to read, which is a different error from a text that is no number.
        // In both cases the label keeps its old text.
        Task onNoText = stage.RunNow(stage.Factory.Run(setText.PlusInt("hero", 1)));
        Assert.IsType<InvalidOperationException>(onNoText.Exception!.InnerException);
        Assert.Equal("seven", stage.World.FindActor("label")!.SceneObject.GetComponentInChildren<TextMesh>()!.Text);
    }

    /// <summary>
    /// A missing component is treated differently from a missing actor: the command completes and
    /// logs nothing.
    /// </summary>
    [Fact]
    public void SetTextAndSetColorImageOnAnActorWithoutTextOrImageChangeNothingQuietly()
    {
        stage.Create("hero", "Hero");

        Task text = stage.RunNow(stage.Factory.SetText("hero", "x", "white", 10));
        Task color = stage.RunNow(stage.Factory.SetColorImage("hero", "red"));

        Assert.True(text.IsCompletedSuccessfully && color.IsCompletedSuccessfully);
        Assert.Empty(stage.Log.Errors);
    }

    [Fact]
    public void SetColorImageColoursTheSpriteOfASpriteActor()
    {
        IActor panel = stage.Create("panel", "Panel");

        stage.RunNow(stage.Factory.SetColorImage("panel", "#0000FF80"));

        // The last pair of digits is the alpha: hexadecimal 80 is 128, out of 255.
        Assert.Equal(new Color(0, 0, 1, 128 / 255f), panel.SceneObject.GetComponentInChildren<SpriteRenderer>()!.Color);
    }

    [Fact]
    public void TheBoneConstraintPinsItsActorsEveryFrameUntilCancelled()
    {
        stage.Create("rig", "Hero");
        IActor pinned = stage.Create("pinned", "Hero");
        // One of the two ids has no actor. It is logged, and the other is still pinned.
        var constraint = stage.Factory.ConstraintBoneAnim("rig", "hand").Add("pinned").Add("missing");

        Task run = stage.Start(constraint);
        // The actor is pushed away after the command has started, so its return to zero in the
        // next frame shows that the constraint writes the position again and not just once at the
        // start.
        pinned.Transform.Position = new Vector3(4, 4, 0);
        stage.Host.Step();
        Vector3 followed = pinned.Transform.Position;
        Messenger.Broadcast(EventKey.ExitScene);
        stage.Host.Step();
        // The same push after the cancel must last through a frame, since nothing pins the actor
        // any more.
        pinned.Transform.Position = new Vector3(4, 4, 0);
        stage.Host.Step();

        Assert.Equal(Vector3.Zero, followed);
        Assert.True(run.IsCanceled);
        Assert.Equal(new Vector3(4, 4, 0), pinned.Transform.Position);
        // One entry after several frames shows that the missing actor is not reported again in
        // each of them.
        Assert.Equal(["Actor id not found: missing"], stage.Log.Errors);
    }

    [Fact]
    public void PlayAnimAndChangeSkinReachTheSkeletonAndTheNewSkinShowsAtOnce()
    {
        IActor kip = stage.Create("kip", "Kip");
        var animation = kip.Graphic.GraphicRoot.SceneObject.GetComponent<Engine.Skeletal.SkeletonAnimation>()!;

        stage.RunNow(stage.Factory.PlayAnim("kip", "wave", false));
        Task changed = stage.Start(stage.Factory.ChangeSkin("kip", "sunny"));

        // Before the frame's own update poses the skeleton again.
        Assert.True(changed.IsCompletedSuccessfully);
        Assert.Equal("body_sunny", animation.SlotRenderers[1].Sprite!.Name);
        Assert.Equal("wave", kip.Animator.CurrentAnimationName);
    }

    [Fact]
    public void CreateActorTakesTheScaleAndTurnOfTheWorldRootItIsPutUnder()
    {
        Transform root = stage.World.WorldView.Root;
        // The root is scaled and moved so that the two ways of attaching differ. Keeping the world
        // pose would give a local x of (0 - 5) / 2 = -2.5 and a scale of 0.5, whereas the actor
        // must keep local zero and one and so appear at x = 5.
        root.LocalScale = new Vector3(2);
        root.Position = new Vector3(5, 0, 0);

        IActor hero = stage.Create("hero", "Hero");

        Assert.Equal((Vector3.Zero, Vector3.One), (hero.Transform.LocalPosition, hero.Transform.LocalScale));
        Assert.Equal(new Vector3(5, 0, 0), hero.Transform.Position);
    }

    [Fact]
    public void LoadWorldOfAWorldWhoseTemplateIsMissingIsLoggedAndFaults()
    {
        // The world id is known here and its template path leads nowhere, so the log names the
        // path and not the id.
        Task run = stage.RunNow(stage.Factory.LoadWorld("lost"));

        Assert.True(run.IsFaulted);
        Assert.Contains("World template not found: Worlds/Test/NoSuchWorld", stage.Log.Errors);
    }

    [Fact]
    public void SetFontAppliesToTheKeptTextWhenItRunsOrAtOnceAfterItRan()
    {
        stage.Create("early", "Sign");
        stage.Create("late", "Sign");
        // SetFont is called before the command runs, so the font is kept with the command. The
        // text still has no font when it is read below, and gets one when the command runs.
        SetText early = stage.Factory.SetText("early", "a", "white", 10).SetFont("Fonts/DejaVuSans");
        SetText late = stage.Factory.SetText("late", "b", "white", 10);
        TextMesh earlyText = TextOf("early");
        TextMesh lateText = TextOf("late");
        Font? before = earlyText.Font;

        stage.RunNow(early);
        stage.RunNow(late);
        Font? lateBefore = lateText.Font;
        late.SetFont("Fonts/DejaVuSans");
        Font? lateAfter = lateText.Font;
        // A font that cannot be loaded leaves the one set before in place.
        late.SetFont("Fonts/NoSuchFont");

        Assert.Null(before);
        Assert.NotNull(earlyText.Font);
        Assert.Null(lateBefore);
        Assert.NotNull(lateAfter);
        Assert.Same(lateAfter, lateText.Font);
    }

    [Fact]
    public void SetTextWritesAUiTextAndPlusIntCountsOnItButNotPastTheLargestInteger()
    {
        stage.RunNow(stage.Factory.Dialog("bubble"));
        Engine.UI.Text ui = stage.World.FindActor("bubble")!.SceneObject.GetComponentInChildren<Engine.UI.Text>()!;
        // The text starts one below the largest int, 2147483647. The first PlusInt just fits, and
        // the second throws and leaves the text as it was.
        SetText setText = stage.Factory.SetText("bubble", "2147483646", "#00FF00", 30.6f).SetFont("Fonts/DejaVuSans");

        stage.RunNow(setText);
        (Color, int, bool) written = (ui.Color, ui.FontSize, ui.Font != null);
        Task counted = stage.RunNow(stage.Factory.Run(setText.PlusInt("bubble", 1)));
        Task overflow = stage.RunNow(stage.Factory.Run(setText.PlusInt("bubble", 1)));

        // The bubble's template has a font of its own (the bold one): the given one must replace it.
        Assert.Equal((Color.Green, 31, true), written);
        Assert.Same(stage.Host.Resources.Load<Font>("Fonts/DejaVuSans"), ui.Font);
        Assert.True(counted.IsCompletedSuccessfully);
        Assert.IsType<OverflowException>(overflow.Exception!.InnerException);
        Assert.Equal("2147483647", ui.Value);
    }

    [Fact]
    public void ADialogsCallbacksBeforeItRanChangeNothing()
    {
        Dialog dialog = stage.Factory.Dialog("bubble");

        // The dialog has no bubble yet, so the callback completes without effect. It is not saved
        // up either: once the dialog has run, its text is empty and not "hello".
        Task early = stage.RunNow(stage.Factory.Run(dialog.SetText("hello")));
        stage.RunNow(dialog);

        Assert.True(early.IsCompletedSuccessfully);
        Assert.Equal("", stage.World.FindActor("bubble")!.SceneObject.GetComponentInChildren<Engine.UI.Text>()!.Value);
    }

    [Theory]
    [InlineData(null, 214f)]
    [InlineData(1108f, 1108f)]
    public void ADialogGivenATopHangsItsBubbleThatFarBelowTheTopOfTheScreenAndOtherwiseWhereItsTemplateDoes(float? top, float expected)
    {
        // A null top selects the overload without one, so the expected 214 is the distance set in
        // the template itself.
        stage.RunNow(top is float edge ? stage.Factory.Dialog("bubble", edge) : stage.Factory.Dialog("bubble"));

        // The text is a child of the bubble, so the rectangle to measure is the one on its parent.
        Engine.UI.RectTransform bubble = stage.World.FindActor("bubble")!.SceneObject.GetComponentInChildren<Engine.UI.Text>()!
            .SceneObject.Transform.Parent!.SceneObject.GetComponent<Engine.UI.RectTransform>()!;
        // With the anchor and the pivot both at the top (1), the anchored Y is the distance from
        // the top edge, negative because it goes downward.
        Assert.Equal((1f, 1f, -expected), (bubble.AnchorMax.Y, bubble.Pivot.Y, bubble.AnchoredPosition.Y));
    }

    [Fact]
    public void ADialogUnderAMovedRootKeepsThePlaceItWasBuiltAt()
    {
        // Unlike an actor made by CreateActor, which moves with the root, the dialog keeps its
        // world position and stays at zero under a root at (5, 2).
        stage.World.WorldView.Root.Position = new Vector3(5, 2, 0);

        stage.RunNow(stage.Factory.Dialog("bubble"));

        IActor bubble = stage.World.FindActor("bubble")!;
        Assert.Same(stage.World.WorldView.Root, bubble.Transform.Parent);
        Assert.Equal(Vector3.Zero, bubble.Transform.Position);
    }

    [Fact]
    public void AnOutBounceScaleReachesItsEndEarlyAndBouncesThere()
    {
        IActor panel = stage.Create("panel", "Panel");
        Transform root = panel.Graphic.GraphicRoot;

        Task run = stage.Start(stage.Factory.Scale("panel", 0, 1, 1).SetOutBounce());
        stage.Host.StepSeconds(0.5f);
        float half = root.LocalScale.X;
        stage.Host.StepSeconds(0.6f);

        // The bounce ease stands at 0.77 halfway, where a linear one stands at 0.5.
        Assert.InRange(half, 0.7f, 0.8f);
        Assert.True(run.IsCompletedSuccessfully);
        // Compared without a tolerance: whatever the ease does on the way, the final value must be
        // set exactly.
        Assert.Equal(Vector3.One, root.LocalScale);
    }

    private TextMesh TextOf(string id) => stage.World.FindActor(id)!.SceneObject.GetComponentInChildren<TextMesh>()!;

    /// <summary>
    /// A quaternion and its negative describe the same rotation, so the absolute value of the dot
    /// product is used. A limit of 0.999 lets the two differ by about 5 degrees.
    /// </summary>
    private static void AssertRotation(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 1 - Near, $"{actual} is not {expected}");
}
