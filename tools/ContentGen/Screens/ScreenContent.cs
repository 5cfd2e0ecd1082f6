using System.Text.Json;

namespace ContentGen.Screens;

/// <summary>Writes the pictures and the object templates of the screens around a level.</summary>
internal static class ScreenContent
{
    public static void Write(string content)
    {
        ScreenArt.Write(content);
        string folder = Path.Combine(content, "Prefabs", "UI", "Screens");
        Directory.CreateDirectory(folder);
        var options = new JsonSerializerOptions { WriteIndented = true };
        foreach ((string name, UiNode root) in HomeTemplates.All().Concat(PopupTemplates.All()))
        {
            File.WriteAllText(Path.Combine(folder, name + ".json"), root.ToJson().ToJsonString(options) + "\n");
        }
    }
}
