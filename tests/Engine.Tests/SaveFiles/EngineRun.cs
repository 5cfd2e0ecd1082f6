using System.Reflection;
using System.Runtime.Loader;
using Engine.SaveFiles;

namespace Engine.Tests.SaveFiles;

/// <summary>
/// A fresh load of the engine assembly with static state of its own, as the next start of the game has; its
/// serializer writes files that the tests' own engine reads.
/// </summary>
internal sealed class EngineRun : IDisposable
{
    private readonly AssemblyLoadContext context = new("engine-run", isCollectible: true);
    private readonly Type serializerType;
    private readonly object settings;

    public EngineRun(string passPhrase)
    {
        Assembly engine = context.LoadFromAssemblyPath(typeof(SaveFileSerializer).Assembly.Location);
        serializerType = engine.GetType(typeof(SaveFileSerializer).FullName!, throwOnError: true)!;
        Type settingsType = engine.GetType(typeof(SaveFileSettings).FullName!, throwOnError: true)!;
        settings = settingsType.GetMethod(nameof(SaveFileSettings.Encrypted))!.Invoke(null, [passPhrase])!;
    }

    public void Write<T>(string dataDirectory, string name, T value)
    {
        object serializer = Activator.CreateInstance(serializerType, dataDirectory, null, SaveFileSerializer.DefaultFolderName)!;
        MethodInfo write = serializerType.GetMethod(nameof(SaveFileSerializer.Write))!.MakeGenericMethod(typeof(T));
        write.Invoke(serializer, [name, value, settings]);
    }

    public void Dispose() => context.Unload();
}
