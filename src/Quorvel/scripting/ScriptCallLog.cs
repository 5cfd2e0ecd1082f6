using Vell.Lua.Binding;

namespace Quorvel.Scripting;

/// <summary>
/// The calls one run of a level's script made of the game's objects, in order, each with its line; the level's errors
/// name the line that first named what they are about, and the level check reads what the script asked for.
/// </summary>
public sealed class ScriptCallLog
{
    private readonly List<ScriptCall> calls = [];

    /// <param name="scriptPath">The script's file under the content folder, as people name it ("Levels/Level1.lua").</param>
    public ScriptCallLog(string scriptPath) => ScriptPath = scriptPath;

    public string ScriptPath { get; }

    public IReadOnlyList<ScriptCall> Calls => calls;

    public void Add(ScriptCall call) => calls.Add(call);

    /// <summary>The file and line of <paramref name="call"/> ("Levels/Level1.lua:6").</summary>
    public string Where(ScriptCall call) => (call.Source == LevelScript.ChunkName ? ScriptPath : call.Source) + ":" + call.Line;

    /// <summary>Where the script first passed <paramref name="name"/> as an argument; the script's file when it never did.</summary>
    public string WhereNamed(string? name)
    {
        ScriptCall? first = calls.FirstOrDefault(call => call.Arguments.Any(a => a is string text && text == name));
        return first == null ? ScriptPath : Where(first);
    }
}
