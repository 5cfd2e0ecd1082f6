namespace Vell.Lua;

/// <summary>One Lua state: its global table, chunks run under a name, and the module loaders that <c>require</c> asks.</summary>
public interface ILuaEnv : IDisposable
{
    /// <summary>The state's global table.</summary>
    ILuaTable Global { get; }

    /// <summary>
    /// Runs <paramref name="chunk"/> as one text chunk named <paramref name="chunkName"/> (error messages and stack
    /// traces show that name) and returns its results. With <paramref name="env"/>, the chunk sees that table as its
    /// globals.
    /// </summary>
    /// <exception cref="LuaChunkException">The chunk does not compile or raises an error.</exception>
    IReadOnlyList<object?> DoString(string chunk, string chunkName, ILuaTable? env = null);

    /// <summary>Adds a loader to the module search of <c>require</c>, after the loaders added before it.</summary>
    void AddLoader(IModuleLoader loader);
}
