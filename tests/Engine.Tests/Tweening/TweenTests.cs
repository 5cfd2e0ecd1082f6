/*
 * Runs tweens on a test host whose clock moves only when Step or StepSeconds is called, so each
 * value can be predicted from the frame length and the duration. The tests start a tween, step
 * some frames and then compare the target's value, the tween's state, its callbacks and the task
 * from AsTask. Many set FrameDelta to 0.1 and use a linear ease, which makes the expected numbers
 * plain fractions of the way. Tweens end in one of two ways, Completed or Killed, and much of the
 * class checks that only the first runs OnComplete.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class TweenTests
{
    /// <summary>
    /// Starts at 1 so that a fade to 0 has a visible effect.
    /// </summary>
    private sealed class Fader : Component, IFadeable
    {
        public float Alpha { get; set; } = 1f;
    }

    private sealed class Bar : IFillable
    {
        public float FillAmount { get; set; }
    }

    /// <summary>
    /// Frame length, duration and the frame on which the tween must end. Summed float steps need
    /// not hit the duration exactly, as with thirty frames of 1/60 s for 0.5 s, yet the end may not
    /// slip to a later frame.
    /// </summary>
    public static TheoryData<float, float, int> Timings => new()
    {
        { 1f / 60f, 0.5f, 30 },
        { 0.1f, 0.3f, 3 },
        { 0.02f, 0.1f, 5 },
    };

    [Theory]
    [MemberData(nameof(Timings))]
    public void MoveReachesItsTargetAtTheFrameItsDurationEnds(float frameDelta, float duration, int frames)
    {
        var host = TestHost.Create();
        host.FrameDelta = frameDelta;
        var node = new SceneObject("n");
        var target = new Vector3(3, -2, 1);
        int completions = 0;
        node.Transform.MoveTo(target, duration).OnComplete(() => completions++);

        // One frame before the end the target must not be reached yet; together with the next step
        // this pins the exact frame.
        host.Step(frames - 1);
        Assert.NotEqual(target, node.Transform.Position);
        Assert.Equal(0, completions);

        host.Step();
        Assert.Equal(target, node.Transform.Position);
        Assert.Equal(1, completions);

        // Further frames must neither repeat the completion nor keep the finished tween in the
        // active list.
        host.Step(3);
        Assert.Equal(1, completions);
        Assert.Equal(0, host.Tweens.ActiveCount);
    }

    // The child sits at local (1, 1, 0) under a parent at (10, 0, 0) scaled by 2: world (12, 2, 0).
    public static TheoryData<string, float, float, float, float> TransformCases => new()
    {
        { "MoveTo", 4, 5, 1, 1 },
        { "MoveLocalTo", 18, 10, 1, 1 },
        { "MoveXTo", 4, 2, 1, 1 },
        { "MoveYTo", 12, 5, 1, 1 },
        { "ScaleTo", 12, 2, 3, 3 },
        { "ScaleXTo", 12, 2, 3, 1 },
        { "ScaleYTo", 12, 2, 1, 3 },
    };

    /// <summary>
    /// Move tweens work in world space unless named local: MoveLocalTo(4, 5) ends at world 10 + 4 *
    /// 2 = 18 and 5 * 2 = 10, while MoveTo ends at 4, 5 despite the parent. Single-axis tweens
    /// leave the other axis as it was, so MoveXTo(4) keeps Y at 2. Scales are local and are not
    /// multiplied by the parent's 2.
    /// </summary>
    [Theory]
    [MemberData(nameof(TransformCases))]
    public void TransformTweensChangeOnlyTheirOwnValue(string kind, float worldX, float worldY, float scaleX, float scaleY)
    {
        var host = TestHost.Create();
        var parent = new SceneObject("parent");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalScale = new Vector3(2);
        var child = new SceneObject("child").Transform;
        // Keeping the local values leaves the child's local scale at 1, which the expected scales
        // rely on.
        child.SetParent(parent.Transform, worldPositionStays: false);
        child.LocalPosition = new Vector3(1, 1, 0);

        _ = kind switch
        {
            "MoveTo" => child.MoveTo(new Vector3(4, 5, 0), 0.2f),
            "MoveLocalTo" => child.MoveLocalTo(new Vector3(4, 5, 0), 0.2f),
            "MoveXTo" => child.MoveXTo(4, 0.2f),
            "MoveYTo" => child.MoveYTo(5, 0.2f),
            "ScaleTo" => child.ScaleTo(new Vector3(3, 3, 1), 0.2f),
            "ScaleXTo" => child.ScaleXTo(3, 0.2f),
            _ => child.ScaleYTo(3, 0.2f),
        };
        host.StepSeconds(0.2f);

        AssertNear(new Vector3(worldX, worldY, 0), child.Position);
        AssertNear(new Vector3(scaleX, scaleY, 1), child.LocalScale);
    }

    /// <summary>
    /// Start angle, turn, angle halfway and angle at the end, all in degrees. A turn of 360 must
    /// pass through 180 although it ends where it began, and 10 - 40 passes -10, read as 350, and
    /// ends at -30, read as 330.
    /// </summary>
    public static TheoryData<float, float, float, float> RelativeTurns => new()
    {
        { 30, 90, 75, 120 },
        { 0, 360, 180, 0 },
        { 10, -40, 350, 330 },
    };

    [Theory]
    [MemberData(nameof(RelativeTurns))]
    public void RotateZByAddsToTheCurrentRotation(float startZ, float by, float halfwayZ, float endZ)
    {
        var host = TestHost.Create();
        host.FrameDelta = 0.1f;
        var node = new SceneObject("n").Transform;
        node.LocalEulerAngles = new Vector3(0, 0, startZ);
        // With a linear ease, two of the four frames are exactly half of the turn.
        node.RotateZBy(by, 0.4f).SetEase(Ease.Linear);

        host.Step(2);
        AssertAngle(halfwayZ, node.LocalEulerAngles.Z);
        host.Step(2);
        AssertAngle(endZ, node.LocalEulerAngles.Z);
    }

    /// <summary>
    /// From 350 to 10 the short way is 20 degrees through 0; the long way would be at 180 after
    /// half the time. The target is a world angle, so under a parent turned by 90 the local angle
    /// ends at 10 - 90 = -80, read as 280.
    /// </summary>
    [Fact]
    public void RotateToTurnsTheShortWayToAWorldRotation()
    {
        var host = TestHost.Create();
        host.FrameDelta = 0.1f;
        var parent = new SceneObject("parent").Transform;
        parent.LocalEulerAngles = new Vector3(0, 0, 90);
        var child = new SceneObject("child").Transform;
        child.SetParent(parent);
        child.EulerAnglesWorld = new Vector3(0, 0, 350);
        child.RotateTo(new Vector3(0, 0, 10), 0.4f).SetEase(Ease.Linear);

        host.Step(2);
        AssertAngle(0, child.EulerAnglesWorld.Z);
        host.Step(2);
        AssertAngle(10, child.EulerAnglesWorld.Z);
        AssertAngle(280, child.LocalEulerAngles.Z);
    }

    /// <summary>
    /// Fader is a component and Bar a plain object, so the fill tween shows that a target need not
    /// be part of the scene. The ends are compared exactly, since a finished tween lands on its
    /// target value.
    /// </summary>
    [Fact]
    public void FadeAndFillTweenTheirTargets()
    {
        var host = TestHost.Create();
        var fader = new SceneObject("n").AddComponent<Fader>();
        var bar = new Bar();
        fader.FadeTo(0f, 0.5f);
        bar.FillTo(1f, 0.5f);

        host.StepSeconds(0.5f);

        Assert.Equal(0f, fader.Alpha);
        Assert.Equal(1f, bar.FillAmount);
    }

    /// <summary>
    /// The delay takes the first two frames of 0.1 s. The value changed to 4 during it becomes the
    /// start, so the third frame gives 4 + (10 - 4) / 2 = 7 and the fourth 10. Reading the start at
    /// creation would give 5 on the third frame.
    /// </summary>
    [Fact]
    public void DelayHoldsTheValueAndTheStartIsReadWhenItEnds()
    {
        var host = TestHost.Create();
        host.FrameDelta = 0.1f;
        float value = 0;
        host.Tweens.To(() => value, v => value = v, 10f, 0.2f).SetDelay(0.2f).SetEase(Ease.Linear);

        host.Step();
        Assert.Equal(0f, value);
        value = 4;
        host.Step();
        Assert.Equal(4f, value, 4);
        host.Step();
        Assert.Equal(7f, value, 4);
        host.Step();
        Assert.Equal(10f, value);
    }

    /// <summary>
    /// Three of ten frames leave X at 3, and the ten steps after Kill would be enough to finish the
    /// move if it were still running. A killed tween cancels its task, so code awaiting it does not
    /// hang.
    /// </summary>
    [Fact]
    public void KillLeavesTheValueWhereItIsAndCompletesNothing()
    {
        var host = TestHost.Create();
        host.FrameDelta = 0.1f;
        var node = new SceneObject("n");
        bool completed = false;
        Tween tween = node.Transform.MoveTo(new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear).OnComplete(() => completed = true);
        Task task = tween.AsTask();

        host.Step(3);
        tween.Kill();
        host.Step(10);

        Assert.Equal(3f, node.Transform.Position.X, 4);
        Assert.False(completed);
        Assert.Equal(TweenState.Killed, tween.State);
        Assert.True(task.IsCanceled);
    }

    public static TheoryData<string> KillWays => new() { "id", "transform", "object", "unique id" };

    /// <summary>
    /// Two like tweens run side by side and one is stopped in four different ways. The other must
    /// complete, which shows that the kill was not too wide.
    /// </summary>
    [Theory]
    [MemberData(nameof(KillWays))]
    public void KillByIdOrTargetStopsOnlyThoseTweens(string way)
    {
        var host = TestHost.Create();
        var a = new SceneObject("a");
        var b = new SceneObject("b");
        // Built at run time, so that only value equality can match it.
        string id = string.Concat("group", "1");
        Tween killed = a.Transform.MoveTo(new Vector3(1, 0, 0), 0.5f).SetId(id);
        Tween spared = b.Transform.MoveTo(new Vector3(1, 0, 0), 0.5f).SetId("other");
        host.Step(2);
        Vector3 stoppedAt = a.Transform.Position;

        switch (way)
        {
            case "id":
                host.Tweens.Kill("group1");
                break;
            case "transform":
                host.Tweens.KillTarget(a.Transform);
                break;
            case "object":
                // The tween was started on the Transform, yet killing by the object that owns it
                // must stop it too.
                host.Tweens.KillTarget(a);
                break;
            default:
                host.Tweens.KillUniqueId(killed.UniqueId);
                break;
        }
        host.StepSeconds(1f);

        Assert.Equal(TweenState.Killed, killed.State);
        Assert.Equal(stoppedAt, a.Transform.Position);
        Assert.Equal(TweenState.Completed, spared.State);
        Assert.Equal(new Vector3(1, 0, 0), b.Transform.Position);
    }

    public static TheoryData<string> DestroyedTargets => new() { "transform", "component", "object" };

    /// <summary>
    /// Destroying the target stops its tween without an error, without OnComplete and with a
    /// cancelled task, whether the target is a transform, a component or the whole object.
    /// </summary>
    [Theory]
    [MemberData(nameof(DestroyedTargets))]
    public void TweenOfADestroyedTargetEndsQuietly(string kind)
    {
        var host = TestHost.Create(out MemoryLogSink log);
        var node = new SceneObject("n");
        var fader = node.AddComponent<Fader>();
        float value = 0;
        int updates = 0;
        bool completed = false;
        // The last case moves a local variable, so only SetTarget ties it to the node; without
        // that call nothing would link the tween to the destroyed object.
        Tween tween = kind switch
        {
            "transform" => node.Transform.MoveTo(new Vector3(5, 0, 0), 1f),
            "component" => fader.FadeTo(0f, 1f),
            _ => host.Tweens.To(() => value, v => value = v, 1f, 1f).SetTarget(node),
        };
        tween.OnUpdate(() => updates++).OnComplete(() => completed = true);
        Task task = tween.AsTask();
        host.Step();

        if (kind == "component")
        {
            fader.Destroy();
        }
        else
        {
            node.Destroy();
        }
        // The update count is taken after this step, so an update in the frame right after Destroy
        // is allowed, but none later.
        host.Step();
        int updatesBeforeGone = updates;
        host.StepSeconds(2f);

        Assert.Equal(updatesBeforeGone, updates);
        Assert.False(completed);
        Assert.True(task.IsCanceled);
        Assert.Equal(0, host.Tweens.ActiveCount);
        Assert.Empty(log.Errors);
    }

    /// <summary>
    /// An exception in a callback is logged and does not reach the host's step, so the tween
    /// created last still runs to its end.
    /// </summary>
    [Fact]
    public void ACallbackThatThrowsIsLoggedAndEndsOnlyItsTween()
    {
        var host = TestHost.Create(out MemoryLogSink log);
        float a = 0, b = 0, c = 0;
        Tween failsOnUpdate = host.Tweens.To(() => a, v => a = v, 1f, 0.5f)
            .OnUpdate(() => throw new InvalidOperationException("update boom"));
        Tween failsOnComplete = host.Tweens.To(() => b, v => b = v, 1f, 0.1f)
            .OnComplete(() => throw new InvalidOperationException("complete boom"));
        Tween fine = host.Tweens.To(() => c, v => c = v, 1f, 0.5f);
        Task faulted = failsOnComplete.AsTask();

        host.StepSeconds(1f);

        Assert.Equal(TweenState.Killed, failsOnUpdate.State);
        // The value had moved before OnUpdate threw and then stayed there, so it lies strictly
        // between the start and the end.
        Assert.True(a is > 0f and < 1f);
        // An exception in OnComplete faults the task, so code awaiting the tween sees the failure
        // instead of a normal end.
        Assert.True(faulted.IsFaulted);
        Assert.Equal(TweenState.Completed, fine.State);
        Assert.Equal(1f, c);
        Assert.Collection(
            log.Errors,
            e => Assert.Contains("update boom", e),
            e => Assert.Contains("complete boom", e));
    }

    /// <summary>
    /// Callbacks run while the host walks its tweens, so creating or killing one there must not
    /// disturb the walk.
    /// </summary>
    [Fact]
    public void TweensCreatedAndKilledInsideCallbacksWork()
    {
        var host = TestHost.Create();
        host.FrameDelta = 0.1f;
        var node = new SceneObject("n").Transform;
        float other = 0;
        bool done = false;
        Tween? victim = null;
        node.MoveTo(new Vector3(1, 0, 0), 0.2f).OnComplete(() =>
        {
            // The variable is filled only after this lambda is written, but the callback cannot
            // run before the first Step, so it is set by then.
            victim!.Kill();
            node.MoveTo(new Vector3(1, 2, 0), 0.2f).OnComplete(() => done = true);
        });
        // Created second, so it is killed during the walk before its own step of that frame.
        victim = host.Tweens.To(() => other, v => other = v, 1f, 1f);

        host.Step(2);
        float victimStoppedAt = other;
        Assert.Equal(new Vector3(1, 0, 0), node.Position);
        // The tween created in the callback starts from where the first one ended and needs two
        // frames of its own.
        host.Step(2);

        Assert.True(done);
        Assert.Equal(new Vector3(1, 2, 0), node.Position);
        Assert.Equal(victimStoppedAt, other);
        Assert.Equal(TweenState.Killed, victim.State);
    }

    /// <summary>
    /// Complete works even while the 1 s delay is still running and goes straight to 8. Once the
    /// tween has ended, a second Complete and a Kill change nothing, so the state stays Completed.
    /// </summary>
    [Fact]
    public void CompleteJumpsToTheEndAndCallsOnCompleteOnce()
    {
        var host = TestHost.Create();
        float value = 0;
        int completions = 0;
        Tween tween = host.Tweens.To(() => value, v => value = v, 8f, 5f).SetDelay(1f).OnComplete(() => completions++);
        host.Step();

        tween.Complete();
        tween.Complete();
        tween.Kill();
        host.Step();

        Assert.Equal(8f, value);
        Assert.Equal(1, completions);
        Assert.Equal(TweenState.Completed, tween.State);
    }

    /// <summary>
    /// A tween of 0.3 s ends on the third frame of 0.1 s, and the awaiting code must go on in that
    /// same frame: a resume one frame late would record 4.
    /// </summary>
    [Fact]
    public void AwaitedTweenResumesWhenItCompletes()
    {
        var host = TestHost.Create();
        host.FrameDelta = 0.1f;
        var node = new SceneObject("n").Transform;
        long resumedAt = 0;
        Task run = host.Scheduler.Run(async () =>
        {
            await node.MoveTo(new Vector3(2, 0, 0), 0.3f).AsTask();
            resumedAt = host.Time.FrameCount;
        });

        host.Step(5);

        Assert.True(run.IsCompletedSuccessfully);
        Assert.Equal(3, resumedAt);
    }

    [Fact]
    public void CancellingTheTokenOfAnAwaitedTweenKillsIt()
    {
        var host = TestHost.Create();
        using var cts = new CancellationTokenSource();
        float value = 0;
        Tween tween = host.Tweens.To(() => value, v => value = v, 1f, 1f);
        Task task = tween.AsTask(cts.Token);
        host.Step(3);

        // The value is read right after cancelling, with no step between, so any later change
        // would mean the tween was still running.
        cts.Cancel();
        float stoppedAt = value;
        host.StepSeconds(1f);

        Assert.True(task.IsCanceled);
        Assert.Equal(TweenState.Killed, tween.State);
        Assert.Equal(stoppedAt, value);
    }

    /// <summary>
    /// Each cycle takes two frames. Restart shows 0, not 10, on the frame where a cycle ends with
    /// more to come, because the next has already begun; only the last cycle shows 10. Yoyo runs
    /// every second cycle backwards, so two cycles end at 0 and three at 10.
    /// </summary>
    public static TheoryData<int, LoopType, float[]> LoopCases => new()
    {
        { 3, LoopType.Restart, [5, 0, 5, 0, 5, 10] },
        { 2, LoopType.Yoyo, [5, 10, 5, 0] },
        { 3, LoopType.Yoyo, [5, 10, 5, 0, 5, 10] },
    };

    [Theory]
    [MemberData(nameof(LoopCases))]
    public void LoopsRunTheirCyclesAndEndWhereTheLastOneEnds(int count, LoopType type, float[] expected)
    {
        var host = TestHost.Create();
        host.FrameDelta = 0.1f;
        float value = 0;
        var seen = new List<float>();
        int completions = 0;
        host.Tweens.To(() => value, v => value = v, 10f, 0.2f)
            .SetEase(Ease.Linear)
            .SetLoops(count, type)
            .OnUpdate(() => seen.Add(MathF.Round(value, 3)))
            .OnComplete(() => completions++);

        // Two frames more than expected would add extra values to the list if updates went on
        // after the end.
        host.Step(expected.Length + 2);

        Assert.Equal(expected, seen);
        Assert.Equal(1, completions);
    }

    /// <summary>
    /// With a time scale of 0 game time stands still, so only the tween set to unscaled time
    /// advances.
    /// </summary>
    [Fact]
    public void UnscaledTweenRunsWhileGameTimeIsPaused()
    {
        var host = TestHost.Create();
        host.Time.TimeScale = 0;
        float scaled = 0, unscaled = 0;
        host.Tweens.To(() => scaled, v => scaled = v, 1f, 0.5f);
        host.Tweens.To(() => unscaled, v => unscaled = v, 1f, 0.5f).SetUnscaledTime();

        host.StepSeconds(0.5f);

        Assert.Equal(0f, scaled);
        Assert.Equal(1f, unscaled);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"Expected {expected}, got {actual}.");

    /// <summary>
    /// Compares angles around the circle, so 359.995 and 0 count as 0.005 apart. The difference is
    /// folded into -180 to 180: 359.995 + 540 = 899.995, modulo 360 is 179.995, minus 180 is
    /// -0.005. Adding 540 keeps the value positive, since % in C# keeps the sign of its left side.
    /// </summary>
    private static void AssertAngle(float expected, float actual)
    {
        float difference = MathF.Abs(((actual - expected) % 360f + 540f) % 360f - 180f);
        Assert.True(difference < 0.01f, $"Expected {expected} degrees, got {actual}.");
    }
}
