using Engine.Frame;

namespace QV.SceneManagement;

/// <summary>
/// Makes a host able to run scenes from content: scene files under "Scenes/", mapping entries under
/// "Scenes/Mapping/", and the framework's components named in templates.
/// </summary>
public static class SceneContent
{
    /// <summary>Where scene files live, by scene name.</summary>
    public const string ScenesFolder = "Scenes/";

    /// <summary>Where the scene mapping entries live.</summary>
    public const string MappingFolder = "Scenes/Mapping/";

    /// <summary>Adds the loaders of scene files and mapping entries, and registers the framework's components for templates.</summary>
    public static void Install(GameHost host)
    {
        host.Resources.AddLoader(new SceneTemplateLoader());
        host.Resources.AddLoader(new SceneDataLoader());
        host.Resources.Components.RegisterAssembly(typeof(SceneContent).Assembly);
    }

    /// <summary>Registers each scene with the engine; loading it builds the roots of "Scenes/" + its name.</summary>
    public static void Register(GameHost host, params string[] sceneNames)
    {
        foreach (string name in sceneNames)
        {
            string path = ScenesFolder + name;
            host.Scenes.Register(name, _ => host.Resources.Load<SceneTemplate>(path)?.Instantiate());
        }
    }

    /// <summary>The mapping entry of <paramref name="sceneName"/> from "Scenes/Mapping/", or null (with the store's warning) when there is none.</summary>
    public static SceneData? LoadMapping(GameHost host, string sceneName) => host.Resources.Load<SceneData>(MappingFolder + sceneName);
}
