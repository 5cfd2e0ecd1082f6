namespace QV.SceneManagement;

/// <summary>Stands in where a scene has no controller: it does nothing and is never initialized or entered.</summary>
public sealed class NullSceneController : ISceneController
{
    public bool IsInitialized => false;

    public bool IsEnter => false;

    /// <summary>Preloads nothing.</summary>
    public IEnumerable<object> AssetPreloadCoroutine => [];

    public void Initialize(BaseContext context)
    {
    }

    public void RequestAssets()
    {
    }

    public void Enter()
    {
    }

    public void Exit(bool reload)
    {
    }

    public void Execute()
    {
    }

    public void Focus()
    {
    }

    public void Unfocus()
    {
    }
}
