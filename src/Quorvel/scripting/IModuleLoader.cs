namespace Vell.Lua;

/// <summary>Finds the source of a module that a script requires.</summary>
public interface IModuleLoader
{
    /// <summary>The bytes of the module's source text, or null when this loader has no such module.</summary>
    byte[]? Load(string filepath);
}
