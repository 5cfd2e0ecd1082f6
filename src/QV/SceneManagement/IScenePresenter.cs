namespace QV.SceneManagement;

/// <summary>What a scene controller asks of its scene's presenter: set-up at entry, a step each frame, focus and exit.</summary>
public interface IScenePresenter
{
    void Initialize(BaseSceneController sceneController);

    void Execute();

    void Exit();

    void Focus();

    void Unfocus();
}
