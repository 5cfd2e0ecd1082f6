namespace Quorvel.App;

/// <summary>The names of the game's scenes.</summary>
public static class Scenes
{
    public const string SceneBoot = "Scene_Boot";

    public const string SceneGameplay = "Scene_Gameplay";
}
