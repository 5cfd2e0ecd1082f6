using Engine.Objects;

namespace QV.SceneManagement.Loading;

/// <summary>
/// A screen shown while the next scene loads. The caller spawns it, calls <see cref="StartLoading"/>, reports progress
/// from 0 to 1 through <see cref="LoadingProgress"/> as often as it likes, then calls <see cref="EndLoading"/>, after
/// which the screen gives itself back to the pool. It survives scene loads from the moment it is on.
/// </summary>
public abstract class BaseLoadingScene : Component
{
    /// <summary>The context whose scene change this screen shows; null before <see cref="StartLoading"/>.</summary>
    protected BaseContext? Context { get; private set; }

    public virtual void StartLoading(BaseContext context) => Context = context;

    public virtual void EndLoading()
    {
    }

    public abstract void LoadingProgress(float percentage);

    /// <summary>Gives the screen's object back to the pool.</summary>
    protected void ReturnToPool() => ScenePool.Despawn(SceneObject);

    // Pooled copies are enabled again on every spawn; each time they must leave the scene that is about to go.
    protected override void OnEnable() => ScenePool.KeepAcrossLoads(SceneObject);
}
