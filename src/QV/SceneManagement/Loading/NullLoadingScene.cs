namespace QV.SceneManagement.Loading;

/// <summary>A loading screen that shows nothing and goes back to the pool as soon as it ends.</summary>
public sealed class NullLoadingScene : BaseLoadingScene
{
    public override void LoadingProgress(float percentage)
    {
    }

    public override void EndLoading() => ReturnToPool();
}
