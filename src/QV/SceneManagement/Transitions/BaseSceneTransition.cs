using Engine.Objects;

namespace QV.SceneManagement.Transitions;

/// <summary>
/// A piece of presentation played over a scene change. The caller spawns it, calls <see cref="StartTransition"/> and
/// polls <see cref="IsDone"/> once per frame; when the transition becomes done it has ended itself.
/// </summary>
public abstract class BaseSceneTransition : Component
{
    private bool _isDone;

    /// <summary>Becoming true calls <see cref="EndTransition"/> once, before the value is stored.</summary>
    public bool IsDone
    {
        get => _isDone;
        set
        {
            if (!_isDone && value)
            {
                EndTransition();
            }
            _isDone = value;
        }
    }

    /// <summary>How far the transition has come, from 0 to 1.</summary>
    public float Progress { get; set; }

    /// <summary>Starts the transition; from here on it survives scene loads.</summary>
    public virtual void StartTransition()
    {
        _isDone = false;
        ScenePool.KeepAcrossLoads(SceneObject);
    }

    public virtual void EndTransition()
    {
    }

    /// <summary>Gives the transition's object back to the pool.</summary>
    protected void ReturnToPool() => ScenePool.Despawn(SceneObject);
}
