using NLua;

namespace Vell.Lua.Binding;

/// <summary>An <see cref="ILuaTable"/> over a table of the NLua binding.</summary>
public sealed class LuaTableAdapter : ILuaTable
{
    private readonly LuaTable table;
    private readonly Func<object?, object?> toLua;

    public LuaTableAdapter(LuaTable table)
        : this(table, static value => value)
    {
    }

    internal LuaTableAdapter(LuaTable table, Func<object?, object?> toLua)
    {
        this.table = table;
        this.toLua = toLua;
    }

    /// <summary>The binding's table.</summary>
    public LuaTable Table => table;

    /// <summary>
    /// Stores under exactly <paramref name="key"/>: a string key with dots names one field, not a path. A game object
    /// is stored as its proxy, through which scripts reach its script-visible members only.
    /// </summary>
    public void Set<TKey, TValue>(TKey key, TValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        table[(object)key] = toLua(value);
    }

    /// <summary>Releases the reference to the table; the table itself lives on while Lua uses it.</summary>
    public void Dispose() => table.Dispose();
}
