using Engine.Frame;
using Engine.Objects;
using QV.SceneManagement;
using Quorvel.Boot;

namespace Quorvel.App;

/// <summary>
/// The game's two scenes as the engine loads them: the boot scene (its picture, its controller and, the first time,
/// the application context) and the gameplay scene, with the mapping entries that name them by controller type.
/// </summary>
public static class GameScenes
{
    /// <summary>The controller type the gameplay scene is asked for by: the level session.</summary>
    public static Type GameplayController => typeof(GameplayScene);

    /// <summary>
    /// Makes <paramref name="host"/> able to run the game and starts it: the scene loaders, the component types,
    /// both scenes, then the boot scene is loaded. <paramref name="services"/> makes the context's services when the
    /// boot scene is built.
    /// </summary>
    public static void Start(GameHost host, Func<GameHost, GameServices> services)
    {
        SceneContent.Install(host);
        // The mapping entries name controllers of the game, resolved when they are read.
        host.Resources.Components.RegisterAssembly(typeof(GameContext).Assembly);
        host.Scenes.Register(Scenes.SceneGameplay, _ => GameplayScene.Create(host));
        host.Scenes.Register(Scenes.SceneBoot, _ => BuildBoot(host, services));
        host.Scenes.LoadAsync(Scenes.SceneBoot);
    }

    /// <summary>The boot and gameplay entries of the shipped mapping, in that order.</summary>
    public static SceneData?[] Mapping(GameHost host)
    {
        SceneData? gameplay = SceneContent.LoadMapping(host, Scenes.SceneGameplay);
        if (gameplay is { SceneType: null })
        {
            gameplay = new SceneData(gameplay.Name, gameplay.SceneName, GameplayController,
                gameplay.LoadingSceneTemplate, gameplay.EnterTransitionTemplate, gameplay.ExitTransitionTemplate);
        }
        return [SceneContent.LoadMapping(host, Scenes.SceneBoot), gameplay];
    }

    private static void BuildBoot(GameHost host, Func<GameHost, GameServices> services)
    {
        host.Resources.Load<SceneTemplate>(SceneContent.ScenesFolder + Scenes.SceneBoot)?.Instantiate();
        BootScene.Create(host);
        var context = new GameContext { Services = services(host) };
        new SceneObject(nameof(GameContext), host).AddComponent(context);
        context.StartingScene = nameof(BootScene);
        context.SceneMapping = Mapping(host);
    }
}
