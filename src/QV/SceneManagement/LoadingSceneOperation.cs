using Engine.Scenes;

namespace QV.SceneManagement;

/// <summary>
/// An engine scene load seen the way the loading screen counts: <see cref="Progress"/> is the engine's progress plus
/// 0.1, so that a load waiting for activation (0.9) reads as 1.
/// </summary>
public sealed class LoadingSceneOperation
{
    /// <summary>Stands for no load at all: progress 0.1, never done.</summary>
    public static readonly LoadingSceneOperation NullOperation = new(null);

    public LoadingSceneOperation(SceneLoadOperation? operation) => Operation = operation;

    /// <summary>The engine's operation; null for <see cref="NullOperation"/>.</summary>
    public SceneLoadOperation? Operation { get; }

    public float Progress => (Operation?.Progress ?? 0f) + 0.1f;

    public bool IsDone => Operation?.IsDone ?? false;

    /// <summary>Whether the engine refused or failed the load (an unregistered scene, say).</summary>
    public bool IsFailed => Operation?.Task.IsFaulted ?? false;

    /// <summary>While false the engine keeps the loaded scene waiting at 0.9.</summary>
    public bool AllowSceneActivation
    {
        get => Operation?.AllowSceneActivation ?? false;
        set
        {
            if (Operation != null)
            {
                Operation.AllowSceneActivation = value;
            }
        }
    }
}
