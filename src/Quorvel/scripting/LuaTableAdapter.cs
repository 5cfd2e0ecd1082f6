using NLua;

namespace Vell.Lua.Binding;

/// <summary>An <see cref="ILuaTable"/> over a table of the NLua binding.</summary>
public sealed class LuaTableAdapter : ILuaTable
{
    private readonly LuaTable table;

    public LuaTableAdapter(LuaTable table) => this.table = table;

    /// <summary>The binding's table.</summary>
    public LuaTable Table => table;

    /// <summary>Stores under exactly <paramref name="key"/>: a string key with dots names one field, not a path.</summary>
    public void Set<TKey, TValue>(TKey key, TValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        table[(object)key] = value;
    }

    /// <summary>Releases the reference to the table; the table itself lives on while Lua uses it.</summary>
    public void Dispose() => table.Dispose();
}
