using KeraLua;
using LuaState = KeraLua.Lua;

namespace Vell.Lua.Binding;

/// <summary>
/// A ceiling on the memory of one Lua state, put in front of the state's own allocator: a block that would take the
/// state past <see cref="Limit"/> bytes is refused, and Lua raises its "not enough memory" error in the script that
/// asked. While the host itself is working on the state from .NET (pushing results, holding references) the ceiling
/// is not applied, because a refusal there would unwind through .NET frames; those allocations are small and counted
/// all the same.
/// </summary>
internal sealed class LuaMemoryLimit
{
    private readonly LuaAlloc allocate;
    private readonly LuaAlloc inner;
    private int hostDepth;

    private LuaMemoryLimit(long limit, LuaAlloc inner, long used)
    {
        Limit = limit;
        this.inner = inner;
        Used = used;
        allocate = Allocate;
    }

    /// <summary>The most bytes the state may hold while scripts run.</summary>
    public long Limit { get; }

    /// <summary>The bytes the state holds now.</summary>
    public long Used { get; private set; }

    /// <summary>Puts a ceiling of <paramref name="limit"/> bytes in front of <paramref name="state"/>'s allocator.</summary>
    public static LuaMemoryLimit Install(LuaState state, long limit)
    {
        IntPtr data = IntPtr.Zero;
        LuaAlloc original = state.GetAllocFunction(ref data);
        long used = state.GarbageCollector(LuaGC.Count, 0) * 1024L + state.GarbageCollector(LuaGC.Countb, 0);
        var ceiling = new LuaMemoryLimit(limit, original, used);
        state.SetAllocFunction(ceiling.allocate, ref data);
        return ceiling;
    }

    /// <summary>Lifts the ceiling until the returned scope ends: the host is working on the state.</summary>
    public HostScope Host() => new(this);

    /// <summary>Applies the ceiling again inside a host scope, while the host runs script code.</summary>
    public ScriptScope Script() => new(this);

    private IntPtr Allocate(IntPtr ud, IntPtr ptr, UIntPtr osize, UIntPtr nsize)
    {
        // Without a block, osize tells the kind of object that is made, not a size.
        long before = ptr == IntPtr.Zero ? 0 : (long)osize;
        long growth = (long)nsize - before;
        if (growth > 0 && hostDepth == 0 && Used + growth > Limit)
        {
            return IntPtr.Zero;
        }
        IntPtr block = inner(ud, ptr, osize, nsize);
        if (block != IntPtr.Zero || nsize == UIntPtr.Zero)
        {
            Used += growth;
        }
        return block;
    }

    public readonly struct HostScope : IDisposable
    {
        private readonly LuaMemoryLimit owner;

        public HostScope(LuaMemoryLimit owner)
        {
            this.owner = owner;
            owner.hostDepth++;
        }

        public void Dispose() => owner.hostDepth--;
    }

    public readonly struct ScriptScope : IDisposable
    {
        private readonly LuaMemoryLimit owner;
        private readonly int saved;

        public ScriptScope(LuaMemoryLimit owner)
        {
            this.owner = owner;
            saved = owner.hostDepth;
            owner.hostDepth = 0;
        }

        public void Dispose() => owner.hostDepth = saved;
    }
}
