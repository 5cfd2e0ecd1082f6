using Engine.Diagnostics;
using Vell.Lua;

namespace Quorvel.Scripting;

/// <summary>Runs a level's script text in the session's Lua state.</summary>
public static class LevelScript
{
    /// <summary>The chunk name that error messages and tracebacks of level scripts show.</summary>
    public const string ChunkName = "Level Script";

    /// <summary>The extension of level script files under the content folder.</summary>
    public const string FileExtension = ".lua";

    /// <summary>
    /// Runs <paramref name="source"/> as one chunk. An error is logged at error level as its message, a line break
    /// and its stack trace; whatever the script created and started before it keeps running.
    /// </summary>
    /// <returns>Whether the chunk ran to its end.</returns>
    public static bool Run(ILuaEnv env, string source, ILog log)
    {
        try
        {
            env.DoString(source, ChunkName);
            return true;
        }
        catch (LuaChunkException ex)
        {
            log.Error(ex.Message + "\n" + ex.StackTrace);
            return false;
        }
    }
}
