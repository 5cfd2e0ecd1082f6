namespace QV.Memory;

/// <summary>Typed values kept across scene changes, one per type.</summary>
public sealed class ShortTermMemory
{
    private readonly Dictionary<Type, ISceneMemory> _memoryLookup = new();

    /// <summary>Stores the value, replacing one of the same type.</summary>
    public void Remember<T>(T value) where T : ISceneMemory => _memoryLookup[typeof(T)] = value;

    public bool HasMemory<T>() where T : ISceneMemory => _memoryLookup.ContainsKey(typeof(T));

    /// <summary>The stored value, or the default when none is stored.</summary>
    public T? RetrieveMemory<T>() where T : ISceneMemory => RetrieveMemory(out T? value) ? value : default;

    public bool RetrieveMemory<T>(out T? value) where T : ISceneMemory
    {
        if (_memoryLookup.TryGetValue(typeof(T), out ISceneMemory? stored))
        {
            value = (T)stored;
            return true;
        }
        value = default;
        return false;
    }

    /// <summary>Removes the value; true when one was stored.</summary>
    public bool Forget<T>() where T : ISceneMemory => _memoryLookup.Remove(typeof(T));

    /// <summary>The same as <see cref="Forget{T}"/>.</summary>
    public bool CheckAndForget<T>() where T : ISceneMemory => Forget<T>();
}
