using System.Numerics;
using Engine.Diagnostics;
using Engine.Frame;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.Tweening;

/// <summary>
/// The tweens of one host. The host steps them once a frame, after the task update step; a tween that ends is
/// dropped at the end of that step. Tweens may be created and killed from any tween callback.
/// </summary>
public sealed class TweenRunner
{
    private readonly GameHost host;
    private readonly List<Tween> tweens = new();
    private int lastUniqueId;

    internal TweenRunner(GameHost host) => this.host = host;

    /// <summary>The number of tweens that are still running.</summary>
    public int ActiveCount
    {
        get
        {
            int count = 0;
            foreach (Tween tween in tweens)
            {
                count += tween.IsActive ? 1 : 0;
            }
            return count;
        }
    }

    internal ILog Log => host.Log;

    /// <summary>Tweens a float through a getter and a setter.</summary>
    public Tween To(Func<float> getter, Action<float> setter, float to, float duration) =>
        To(getter, setter, to, duration, Interpolation.Float);

    /// <summary>Tweens a <see cref="Vector2"/> through a getter and a setter.</summary>
    public Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 to, float duration) =>
        To(getter, setter, to, duration, Vector2.Lerp);

    /// <summary>Tweens a <see cref="Vector3"/> through a getter and a setter.</summary>
    public Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration) =>
        To(getter, setter, to, duration, Vector3.Lerp);

    /// <summary>Tweens a <see cref="Color"/> through a getter and a setter.</summary>
    public Tween To(Func<Color> getter, Action<Color> setter, Color to, float duration) =>
        To(getter, setter, to, duration, Interpolation.Color);

    /// <summary>Kills, without completing, every running tween whose <see cref="Tween.Id"/> equals <paramref name="id"/>.</summary>
    public void Kill(object id)
    {
        foreach (Tween tween in tweens)
        {
            if (tween.IsActive && Equals(tween.Id, id))
            {
                tween.Kill();
            }
        }
    }

    /// <summary>Kills, without completing, the running tween with this <see cref="Tween.UniqueId"/>, if any.</summary>
    public void KillUniqueId(int uniqueId)
    {
        foreach (Tween tween in tweens)
        {
            if (tween.UniqueId == uniqueId)
            {
                tween.Kill();
            }
        }
    }

    /// <summary>
    /// Kills, without completing, every running tween of <paramref name="target"/>; for a <see cref="SceneObject"/>
    /// that includes the tweens of its transform and its components.
    /// </summary>
    public void KillTarget(object target)
    {
        foreach (Tween tween in tweens)
        {
            if (tween.IsActive && IsOf(tween, target))
            {
                tween.Kill();
            }
        }
    }

    /// <summary>Kills every running tween without completing it.</summary>
    public void KillAll()
    {
        foreach (Tween tween in tweens)
        {
            tween.Kill();
        }
    }

    /// <summary>True while a tween with this id runs.</summary>
    public bool IsTweening(object id)
    {
        foreach (Tween tween in tweens)
        {
            if (tween.IsActive && Equals(tween.Id, id))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The runner of the host that <paramref name="target"/> belongs to, else of the current host.</summary>
    internal static TweenRunner For(object target) => target switch
    {
        Component component => component.Host.Tweens,
        SceneObject node => node.Host.Tweens,
        Transform transform => transform.SceneObject.Host.Tweens,
        _ => ForCurrentHost(),
    };

    internal static TweenRunner ForCurrentHost() =>
        GameHost.Current?.Tweens ?? throw new InvalidOperationException("No game host is running.");

    internal Tween To<T>(Func<T> getter, Action<T> setter, T to, float duration, Func<T, T, float, T> lerp) =>
        Add(new ValueTween<T>(this, duration, getter, setter, to, lerp));

    internal Tween Add(Tween tween)
    {
        tweens.Add(tween);
        return tween;
    }

    internal int NextUniqueId() => ++lastUniqueId;

    internal void Update(float deltaTime, float unscaledDeltaTime)
    {
        if (tweens.Count == 0)
        {
            return;
        }
        // Tweens created by callbacks during this walk land past `count` and take their first step next frame.
        int count = tweens.Count;
        for (int i = 0; i < count; i++)
        {
            Tween tween = tweens[i];
            if (tween.IsActive)
            {
                tween.Step(deltaTime, unscaledDeltaTime);
            }
        }
        int write = 0;
        for (int i = 0; i < tweens.Count; i++)
        {
            Tween tween = tweens[i];
            if (tween.IsActive)
            {
                tweens[write++] = tween;
            }
        }
        tweens.RemoveRange(write, tweens.Count - write);
    }

    private static bool IsOf(Tween tween, object target)
    {
        if (ReferenceEquals(tween.Target, target))
        {
            return true;
        }
        return target is SceneObject node && tween.Target switch
        {
            Transform transform => transform.SceneObject == node,
            Component component => component.SceneObject == node,
            _ => false,
        };
    }
}
