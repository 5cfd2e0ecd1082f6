using Engine.Templates;

namespace QV.SceneManagement;

/// <summary>
/// One entry of the scene mapping: the scene a controller type names, and the loading screen and transitions shown
/// around it. Read from content (<see cref="SceneDataLoader"/>) or made in code.
/// </summary>
public sealed class SceneData
{
    public SceneData(
        string name,
        string sceneName,
        Type? sceneType,
        IObjectTemplate? loadingSceneTemplate = null,
        IObjectTemplate? enterTransitionTemplate = null,
        IObjectTemplate? exitTransitionTemplate = null)
    {
        Name = name;
        SceneName = sceneName;
        SceneType = sceneType;
        LoadingSceneTemplate = loadingSceneTemplate;
        EnterTransitionTemplate = enterTransitionTemplate;
        ExitTransitionTemplate = exitTransitionTemplate;
    }

    /// <summary>The entry's own name (its file's name), used in mapping errors.</summary>
    public string Name { get; }

    /// <summary>The engine scene to load.</summary>
    public string SceneName { get; }

    /// <summary>The scene-controller type that names this scene; null when the configured type is unknown.</summary>
    public Type? SceneType { get; }

    /// <summary>The loading screen shown while this scene is left.</summary>
    public IObjectTemplate? LoadingSceneTemplate { get; }

    /// <summary>The transition played when this scene is entered.</summary>
    public IObjectTemplate? EnterTransitionTemplate { get; }

    /// <summary>The transition played when this scene is left.</summary>
    public IObjectTemplate? ExitTransitionTemplate { get; }

    public override string ToString() => Name;
}
