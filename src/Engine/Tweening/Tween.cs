using System.Numerics;
using Engine.Frame;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.Tweening;

/// <summary>
/// One running change of a value over time. A tween starts when it is created and takes its first step in the
/// next tween update of its host (in the next frame when it is created by a tween's own callback); its start value
/// is read when its delay is over. The setters chain: <c>t.MoveTo(p, 0.3f).SetEase(Ease.OutBack).OnComplete(done)</c>.
/// Main thread only.
/// </summary>
public abstract class Tween
{
    /// <summary>The ease of every tween that is not given one.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    // Frame times are floats summed in doubles; without some slack a tween of 0.3 s at 0.1 s a frame would end a frame late.
    private const double Slack = 1e-6;

    private readonly TweenRunner runner;
    private double waited;
    private double elapsed;
    private int cycle;
    private int loops = 1;
    private LoopType loopType;
    private bool unscaled;
    private bool started;
    private Action? onUpdate;
    private Action? onComplete;
    private SceneObject? targetObject;
    private Component? targetComponent;
    private TaskCompletionSource? completion;
    private List<CancellationTokenRegistration>? registrations;
    private Exception? failure;

    private protected Tween(TweenRunner runner, float duration)
    {
        this.runner = runner;
        Duration = duration > 0 ? duration : 0f;
        UniqueId = runner.NextUniqueId();
    }

    /// <summary>A number no other tween of the same host has.</summary>
    public int UniqueId { get; }

    /// <summary>The id given by <see cref="SetId"/>, for <see cref="TweenRunner.Kill(object)"/>.</summary>
    public object? Id { get; private set; }

    /// <summary>The object whose value changes, when known: it is killed with <see cref="TweenRunner.KillTarget"/> and ends quietly when destroyed.</summary>
    public object? Target { get; private set; }

    /// <summary>Seconds of one cycle; 0 or less ends at the first step.</summary>
    public float Duration { get; }

    /// <summary>Seconds the tween waits before its value starts to change.</summary>
    public float Delay { get; private set; }

    /// <summary>The curve from the start value to the end value; <see cref="DefaultEase"/> unless set.</summary>
    public Ease Ease { get; private set; } = DefaultEase;

    public TweenState State { get; private set; }

    /// <summary>True until the tween completes or is killed.</summary>
    public bool IsActive => State == TweenState.Running;

    /// <summary>Tweens a float through a getter and a setter on the current host.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float to, float duration) =>
        TweenRunner.ForCurrentHost().To(getter, setter, to, duration);

    /// <summary>Tweens a <see cref="Vector2"/> through a getter and a setter on the current host.</summary>
    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 to, float duration) =>
        TweenRunner.ForCurrentHost().To(getter, setter, to, duration);

    /// <summary>Tweens a <see cref="Vector3"/> through a getter and a setter on the current host.</summary>
    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration) =>
        TweenRunner.ForCurrentHost().To(getter, setter, to, duration);

    /// <summary>Tweens a <see cref="Color"/> through a getter and a setter on the current host.</summary>
    public static Tween To(Func<Color> getter, Action<Color> setter, Color to, float duration) =>
        TweenRunner.ForCurrentHost().To(getter, setter, to, duration);

    /// <summary>Sets the curve from the start value to the end value.</summary>
    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Waits <paramref name="seconds"/> before the value starts to change; set it before the first frame.</summary>
    public Tween SetDelay(float seconds)
    {
        Delay = seconds > 0 ? seconds : 0f;
        return this;
    }

    /// <summary>Names the tween for <see cref="TweenRunner.Kill(object)"/>; ids are compared with Equals, so strings match by value.</summary>
    public Tween SetId(object? id)
    {
        Id = id;
        return this;
    }

    /// <summary>
    /// Ties the tween to the object it changes. A <see cref="Component"/>, a <see cref="SceneObject"/> or a
    /// <see cref="Transform"/> that is destroyed ends the tween quietly. The tweens of the engine's own targets set it.
    /// </summary>
    public Tween SetTarget(object? target)
    {
        Target = target;
        targetComponent = target as Component;
        targetObject = target switch
        {
            SceneObject node => node,
            Transform transform => transform.SceneObject,
            Component component => component.SceneObject,
            _ => null,
        };
        return this;
    }

    /// <summary>Runs <paramref name="count"/> cycles (-1: forever); every cycle after the first starts without a delay.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        loops = count < 0 ? -1 : Math.Max(1, count);
        loopType = type;
        return this;
    }

    /// <summary>Steps the tween by real time, so that it runs on while the game's time scale is 0.</summary>
    public Tween SetUnscaledTime(bool unscaledTime = true)
    {
        unscaled = unscaledTime;
        return this;
    }

    /// <summary>Called after every change of the value (replaces an earlier callback).</summary>
    public Tween OnUpdate(Action callback)
    {
        onUpdate = callback;
        return this;
    }

    /// <summary>Called once when the tween reaches its end (replaces an earlier callback); never when it is killed.</summary>
    public Tween OnComplete(Action callback)
    {
        onComplete = callback;
        return this;
    }

    /// <summary>Stops the tween where it is: the value keeps its current state and no completion callback runs.</summary>
    public void Kill()
    {
        if (!IsActive)
        {
            return;
        }
        State = TweenState.Killed;
        ReleaseRegistrations();
        completion?.TrySetCanceled();
    }

    /// <summary>Jumps to the end value at once and calls the completion callback (a looping tween ends at its last cycle's end).</summary>
    public void Complete()
    {
        if (IsActive)
        {
            Guarded(static (tween, _) => tween.Finish(), 0f);
        }
    }

    /// <summary>
    /// A task that completes when the tween completes, is cancelled when it is killed or its target destroyed, and
    /// faults when one of its callbacks throws. Cancelling <paramref name="token"/> kills the tween.
    /// </summary>
    public Task AsTask(CancellationToken token = default)
    {
        if (completion == null)
        {
            completion = new TaskCompletionSource();
            EndTask();
        }
        if (IsActive && token.CanBeCanceled)
        {
            (registrations ??= new()).Add(token.Register(static s => ((Tween)s!).Kill(), this));
        }
        return completion.Task;
    }

    internal void Step(float deltaTime, float unscaledDeltaTime) =>
        Guarded(static (tween, dt) => tween.Advance(dt), unscaled ? unscaledDeltaTime : deltaTime);

    /// <summary>Reads the start value; called once, when the delay is over.</summary>
    private protected abstract void Begin();

    /// <summary>Sets the value at <paramref name="eased"/> between the start (0) and the end (1).</summary>
    private protected abstract void Apply(float eased);

    private bool IsTargetGone => targetComponent?.IsDestroyed == true || targetObject?.IsDestroyed == true;

    private bool EndsForward => loopType == LoopType.Restart || loops < 0 || loops % 2 == 1;

    private void Advance(float deltaTime)
    {
        double dt = deltaTime;
        if (waited < Delay)
        {
            waited += dt;
            if (waited < Delay - Slack)
            {
                return;
            }
            dt = Math.Max(0, waited - Delay);
            waited = Delay;
        }
        EnsureBegun();
        elapsed += dt;
        if (Duration <= 0f || !CompleteCycles())
        {
            Finish();
            return;
        }
        float t = (float)(elapsed / Duration);
        bool forward = loopType == LoopType.Restart || cycle % 2 == 0;
        Apply(Easing.Evaluate(Ease, forward ? t : 1f - t));
        onUpdate?.Invoke();
    }

    /// <summary>Moves past every cycle the elapsed time has finished; false once the last one is over.</summary>
    private bool CompleteCycles()
    {
        if (elapsed < Duration - Slack)
        {
            return true;
        }
        int finished = (int)Math.Min(int.MaxValue, Math.Floor((elapsed + Slack) / Duration));
        if (loops >= 0 && (long)cycle + finished >= loops)
        {
            return false;
        }
        // Only the parity of the cycle matters once a tween loops forever.
        cycle = loops < 0 ? (cycle + finished) & 1 : cycle + finished;
        elapsed = Math.Max(0, elapsed - finished * (double)Duration);
        return true;
    }

    private void Finish()
    {
        // Ended first, so that a callback that kills or completes this tween again does nothing.
        State = TweenState.Completed;
        ReleaseRegistrations();
        EnsureBegun();
        Apply(EndsForward ? 1f : 0f);
        onUpdate?.Invoke();
        onComplete?.Invoke();
        completion?.TrySetResult();
    }

    private void EnsureBegun()
    {
        if (!started)
        {
            started = true;
            Begin();
        }
    }

    private void Guarded(Action<Tween, float> work, float deltaTime)
    {
        if (IsTargetGone)
        {
            Kill();
            return;
        }
        try
        {
            work(this, deltaTime);
        }
        catch (Exception ex)
        {
            Fail(ex);
        }
    }

    private void Fail(Exception ex)
    {
        runner.Log.Error($"A tween failed and was stopped: {ex}");
        if (IsActive)
        {
            State = TweenState.Killed;
        }
        failure = ex;
        ReleaseRegistrations();
        completion?.TrySetException(ex);
    }

    /// <summary>Brings a task asked for after the tween ended into the tween's end state.</summary>
    private void EndTask()
    {
        if (failure != null)
        {
            completion!.TrySetException(failure);
        }
        else if (State == TweenState.Completed)
        {
            completion!.TrySetResult();
        }
        else if (State == TweenState.Killed)
        {
            completion!.TrySetCanceled();
        }
    }

    private void ReleaseRegistrations()
    {
        if (registrations == null)
        {
            return;
        }
        foreach (CancellationTokenRegistration registration in registrations)
        {
            registration.Dispose();
        }
        registrations = null;
    }
}
