namespace Vell.Lua;

/// <summary>
/// A Lua chunk or callback that failed to compile, raised an error or was stopped. <see cref="Exception.Message"/> is
/// Lua's message (it names the chunk and the line); <see cref="StackTrace"/> is the Lua stack traceback when the error
/// had one.
/// </summary>
public sealed class LuaChunkException : Exception
{
    private readonly string? luaTraceback;

    public LuaChunkException(string message, string? luaTraceback = null, Exception? inner = null, bool stopped = false)
        : base(message, inner)
    {
        this.luaTraceback = luaTraceback;
        Stopped = stopped;
    }

    /// <summary>Whether the script was stopped for running too long, rather than failing by itself.</summary>
    public bool Stopped { get; }

    /// <summary>The Lua traceback, else the .NET stack trace of the failure.</summary>
    public override string? StackTrace => luaTraceback ?? InnerException?.StackTrace ?? base.StackTrace;
}
