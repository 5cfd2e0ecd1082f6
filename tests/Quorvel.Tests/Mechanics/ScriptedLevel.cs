using Quorvel.Scripting;
using Quorvel.Tests.Commands;
using Quorvel.Tests.Data;
using QV.EventSystem;
using Vell.Lua.Binding;

namespace Quorvel.Tests.Mechanics;

/// <summary>Runs a level script of the mechanics' test folders against a stage's factory and reports when the level completes.</summary>
internal sealed class ScriptedLevel : IDisposable
{
    private readonly LuaEnvAdapter lua = new();

    public ScriptedLevel(LevelStage stage, string folder, string name)
    {
        lua.Global.Set("cmdFactory", stage.Factory);
        Messenger.AddListener(EventKey.LevelComplete, () => Completed = true);
        string source = File.ReadAllText(Path.Combine(ContentPaths.Root, "tests", "Quorvel.Tests", "Mechanics", folder, name + ".lua"));
        stage.Host.Scheduler.Run(() =>
        {
            Ran = new LevelScript(lua, stage.Host.Log).Run(source, "Levels/Test.lua");
            return Task.CompletedTask;
        });
    }

    /// <summary>True when the chunk ran without an error.</summary>
    public bool Ran { get; private set; }

    /// <summary>True once the level-complete message went out.</summary>
    public bool Completed { get; private set; }

    public object? Global(string name) => lua.DoString("return " + name, "read")[0];

    public void Dispose() => lua.Dispose();
}
