using System.Text.RegularExpressions;
using Engine.Diagnostics;
using Vell.Lua;
using Vell.Lua.Binding;

namespace Quorvel.Scripting;

/// <summary>
/// Runs levels' scripts in the session's Lua state and reports what goes wrong in them, at load, at the top level or
/// in a callback that a command calls later: once, at error level, as Lua's message (which names the chunk "Level
/// Script" and the line), the script's resource path and line, a line break and the Lua traceback.
/// </summary>
public sealed partial class LevelScript : IDisposable
{
    /// <summary>The chunk name that error messages and tracebacks of level scripts show.</summary>
    public const string ChunkName = "Level Script";

    /// <summary>The extension of level script files under the content folder.</summary>
    public const string FileExtension = ".lua";

    private readonly LuaEnvAdapter env;
    private readonly ILog log;

    public LevelScript(LuaEnvAdapter env, ILog log)
    {
        this.env = env;
        this.log = log;
        env.CallbackFailed += CallbackFailedHandler;
    }

    /// <summary>The resource path of the script run last.</summary>
    public string Path { get; private set; } = "";

    /// <summary>The script ran past its time budget and was stopped (at its top level or in a callback).</summary>
    public event Action? Stopped;

    /// <summary>
    /// Runs <paramref name="source"/>, the script at <paramref name="path"/>, as one chunk. Whatever the script created
    /// and started before an error keeps running.
    /// </summary>
    /// <returns>Whether the chunk ran to its end.</returns>
    /// <param name="source">The script's text.</param>
    /// <param name="path">The script's file, which its errors name.</param>
    /// <param name="globals">The table the script's globals go to; the state's own globals when null.</param>
    public bool Run(string source, string path, ILuaTable? globals = null)
    {
        Path = path;
        try
        {
            env.DoString(source, ChunkName, globals);
            return true;
        }
        catch (LuaChunkException ex)
        {
            Report(ex, "");
            return false;
        }
    }

    /// <summary>One error line for <paramref name="failure"/> of the script at <paramref name="path"/>, with its traceback.</summary>
    public static string Describe(LuaChunkException failure, string path, string where = "")
    {
        Match line = ChunkLine().Match(failure.Message + "\n" + failure.StackTrace);
        string at = line.Success ? ", line " + line.Groups[1].Value : "";
        string first = $"{failure.Message} ({path}{at}{where})";
        return failure.StackTrace is { } traceback && traceback.StartsWith("stack traceback:", StringComparison.Ordinal)
            ? first + "\n" + traceback
            : first + "\n" + "stack traceback: (none)";
    }

    public void Dispose() => env.CallbackFailed -= CallbackFailedHandler;

    private void CallbackFailedHandler(LuaChunkException failure) => Report(failure, ", in a callback");

    private void Report(LuaChunkException failure, string where)
    {
        log.Error(Describe(failure, Path, where));
        if (failure.Stopped)
        {
            Stopped?.Invoke();
        }
    }

    [GeneratedRegex("\\[string \"Level Script\"\\]:(\\d+):")]
    private static partial Regex ChunkLine();
}
