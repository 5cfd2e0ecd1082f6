namespace Engine.Scenes;

/// <summary>
/// A scene load under way. Progress climbs to 0.9 while the scene waits for activation;
/// it becomes 1 and <see cref="IsDone"/> once the scene has replaced the current one.
/// </summary>
public sealed class SceneLoadOperation
{
    private readonly TaskCompletionSource<Scene> done = new();

    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }

    /// <summary>While false the load stops at 0.9 and waits.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    public float Progress { get; internal set; }

    public bool IsDone { get; private set; }

    /// <summary>Ends with the new scene once it is active.</summary>
    public Task<Scene> Task => done.Task;

    internal int FramesWaited { get; set; }

    internal void Complete(Scene scene)
    {
        Progress = 1f;
        IsDone = true;
        done.TrySetResult(scene);
    }

    internal void Fail(Exception error)
    {
        IsDone = true;
        done.TrySetException(error);
    }
}
