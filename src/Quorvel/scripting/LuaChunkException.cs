namespace Vell.Lua;

/// <summary>
/// A Lua chunk that failed to compile or raised an error. <see cref="Exception.Message"/> is Lua's message (it
/// names the chunk and the line); <see cref="StackTrace"/> is the Lua stack traceback when the error had one.
/// </summary>
public sealed class LuaChunkException : Exception
{
    private readonly string? luaTraceback;

    public LuaChunkException(string message, string? luaTraceback = null, Exception? inner = null)
        : base(message, inner) => this.luaTraceback = luaTraceback;

    /// <summary>The Lua traceback, else the .NET stack trace of the failure.</summary>
    public override string? StackTrace => luaTraceback ?? InnerException?.StackTrace ?? base.StackTrace;
}
