namespace Vell.Lua;

/// <summary>A Lua table held from .NET.</summary>
public interface ILuaTable : IDisposable
{
    /// <summary>Stores <paramref name="value"/> under <paramref name="key"/>; an object becomes a value whose public operations scripts call.</summary>
    void Set<TKey, TValue>(TKey key, TValue value);
}
