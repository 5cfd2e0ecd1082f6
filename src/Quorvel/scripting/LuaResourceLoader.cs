using System.Text;
using Engine.Resources;

namespace Vell.Lua.Binding;

/// <summary>
/// Finds modules among the game's text resources: the module name is the resource path, without prefix or
/// extension. The resource store refuses paths that could leave the content folders.
/// </summary>
public sealed class LuaResourceLoader : IModuleLoader
{
    private readonly ResourceStore resources;

    public LuaResourceLoader(ResourceStore resources) => this.resources = resources;

    /// <summary>The UTF-8 bytes of the text at <paramref name="filepath"/>; null, logged as information, when there is none.</summary>
    public byte[]? Load(string filepath)
    {
        string? text = resources.Load<string>(filepath);
        if (text == null)
        {
            resources.Host.Log.Info("\n\tno such resource '" + filepath + "'");
            return null;
        }
        return Encoding.UTF8.GetBytes(text);
    }
}
