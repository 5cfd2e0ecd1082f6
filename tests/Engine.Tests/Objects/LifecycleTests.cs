/*
 * Checks the order and timing of component callbacks while a host steps through frames. Recorder
 * adds the name of each callback to Calls, and the tests compare that list before and after steps;
 * its OnUpdate hook lets a test act in the middle of a frame. Adding a component to an active
 * object runs Awake and OnEnable at once, Start waits for the next step, and destruction waits for
 * the end of the frame.
 */
using Engine.Objects;

namespace Engine.Tests.Objects;

public class LifecycleTests
{
    private sealed class Recorder : Component
    {
        public List<string> Calls { get; } = new();

        /// <summary>
        /// Runs inside Update, after the call has been recorded; null means that nothing extra
        /// happens.
        /// </summary>
        public Action? OnUpdate { get; set; }

        protected internal override void Awake() => Calls.Add("Awake");

        protected internal override void OnEnable() => Calls.Add("OnEnable");

        protected internal override void Start() => Calls.Add("Start");

        protected internal override void Update()
        {
            Calls.Add("Update");
            OnUpdate?.Invoke();
        }

        protected internal override void LateUpdate() => Calls.Add("LateUpdate");

        protected internal override void FixedUpdate() => Calls.Add("FixedUpdate");

        protected internal override void OnDisable() => Calls.Add("OnDisable");

        protected internal override void OnDestroy() => Calls.Add("OnDestroy");
    }

    private sealed class Thrower : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void CallbacksRunInFrameOrder()
    {
        var host = TestHost.Create();
        // At fifty fixed updates a second, 0.02 seconds is one fixed step, so the frame is
        // expected to hold a single FixedUpdate.
        host.FrameDelta = 0.02f;
        var rec = new SceneObject("a").AddComponent<Recorder>();
        Assert.Equal(["Awake", "OnEnable"], rec.Calls);

        host.Step();
        Assert.Equal(["Awake", "OnEnable", "Start", "FixedUpdate", "Update", "LateUpdate"], rec.Calls);

        rec.SceneObject.Destroy();
        // Destroy only requests the removal; the flag and the last two callbacks come with the
        // next step.
        Assert.False(rec.IsDestroyed);
        host.Step();
        Assert.Equal(["OnDisable", "OnDestroy"], rec.Calls.TakeLast(2));
        Assert.True(rec.IsDestroyed && rec.SceneObject.IsDestroyed);
    }

    [Fact]
    public void InactiveObjectDefersAwakeUntilActivated()
    {
        var host = TestHost.Create();
        var node = new SceneObject("a");
        // The object is switched off before the component is added; on an active object Awake
        // would run inside AddComponent.
        node.SetActive(false);
        var rec = node.AddComponent<Recorder>();
        host.Step();
        Assert.Empty(rec.Calls);

        node.SetActive(true);
        host.Step();
        Assert.Equal(["Awake", "OnEnable", "Start"], rec.Calls.Take(3));

        node.SetActive(false);
        Assert.Equal("OnDisable", rec.Calls[^1]);
    }

    [Fact]
    public void DisablingParentDisablesChildrenAndStopsTheirUpdates()
    {
        var host = TestHost.Create();
        var parent = new SceneObject("p");
        var child = new SceneObject("c");
        child.Transform.SetParent(parent.Transform);
        var rec = child.AddComponent<Recorder>();
        host.Step();
        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        // The child's own flag is untouched. ActiveInHierarchy also depends on the parent, and
        // that is what stops the updates.
        Assert.True(child.ActiveSelf);
        int before = rec.Calls.Count(c => c == "Update");
        host.Step(3);
        Assert.Equal(before, rec.Calls.Count(c => c == "Update"));
        Assert.Contains("OnDisable", rec.Calls);
    }

    [Fact]
    public void DestroyedComponentStaysFindableUntilTheEndOfTheFrame()
    {
        var host = TestHost.Create();
        var node = new SceneObject("a");
        var first = node.AddComponent<Recorder>();
        host.Step();

        Recorder? secondSeen = null;
        first.OnUpdate = () =>
        {
            // The component destroys itself while its own Update is running, and the lookup right
            // after it must still return it. Only once the step has ended does the lookup give
            // null.
            first.Destroy();
            // Like re-activating an input in the frame it was switched off: the old one is still found.
            secondSeen = node.GetComponent<Recorder>();
        };
        host.Step();
        Assert.Same(first, secondSeen);
        Assert.Null(node.GetComponent<Recorder>());

        var fresh = node.AddComponent<Recorder>();
        host.Step();
        Assert.Same(fresh, node.GetComponent<Recorder>());
        Assert.Contains("Start", fresh.Calls);
    }

    [Fact]
    public void ComponentAddedDuringUpdateStartsNextFrame()
    {
        var host = TestHost.Create();
        var node = new SceneObject("a");
        var first = node.AddComponent<Recorder>();
        Recorder? added = null;
        // The ??= adds a component on the first update only; without it every later frame would
        // add another.
        first.OnUpdate = () => added ??= node.AddComponent<Recorder>();
        host.Step();
        // Even the LateUpdate of the frame in which it was added is skipped, as the component has
        // not started yet.
        Assert.Equal(["Awake", "OnEnable"], added!.Calls);
        host.Step();
        // FixedUpdate is filtered out because how often it runs depends on the frame length, which
        // this test does not set.
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate"], added.Calls.Where(c => c != "FixedUpdate"));
    }

    [Fact]
    public void ExceptionInOneComponentIsLoggedAndOthersStillRun()
    {
        var host = TestHost.Create(out var log);
        new SceneObject("bad").AddComponent<Thrower>();
        var rec = new SceneObject("good").AddComponent<Recorder>();
        host.Step(2);
        Assert.Equal(2, rec.Calls.Count(c => c == "Update"));
        // One error for each of the two frames shows that a component which throws is called again
        // in the next frame, and that the message names both the exception and the callback.
        Assert.Equal(2, log.Errors.Count(e => e.Contains("boom") && e.Contains("Update")));
    }

    [Fact]
    public void FixedUpdateRunsAtFiftyHertz()
    {
        var host = TestHost.Create();
        host.FrameDelta = 0.1f;
        var rec = new SceneObject("a").AddComponent<Recorder>();
        host.Step(10);
        // Ten frames of 0.1 seconds make one second, or 50 fixed steps of 0.02. The range allows
        // 49, since rounding in the summed time can push the last step into the next frame.
        Assert.InRange(rec.Calls.Count(c => c == "FixedUpdate"), 49, 50);
    }
}
