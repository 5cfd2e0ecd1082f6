using System.Runtime.InteropServices;
using KeraLua;

namespace Vell.Lua.Binding;

/// <summary>
/// The allocator of one Lua state, with a ceiling: a block that would take the state past <see cref="Limit"/> bytes is
/// refused, and Lua raises its "not enough memory" error in the script that asked. While the host itself is working
/// on the state from .NET (pushing results, holding references) the ceiling is not applied, because a refusal there
/// would unwind through .NET frames; those allocations are small and counted all the same.
/// </summary>
internal sealed class LuaMemoryLimit
{
    private readonly LuaAlloc allocate;
    private int hostDepth;

    public LuaMemoryLimit(long limit)
    {
        Limit = limit;
        allocate = Allocate;
    }

    /// <summary>The allocator to hand to the state; held here so that it lives as long as the state.</summary>
    public LuaAlloc Allocator => allocate;

    /// <summary>The most bytes the state may hold while scripts run.</summary>
    public long Limit { get; set; }

    /// <summary>The bytes the state holds now.</summary>
    public long Used { get; private set; }

    /// <summary>Lifts the ceiling until the returned scope ends: the host is working on the state.</summary>
    public HostScope Host() => new(this);

    /// <summary>Applies the ceiling again inside a host scope, while the host runs script code.</summary>
    public ScriptScope Script() => new(this);

    private IntPtr Allocate(IntPtr ud, IntPtr ptr, UIntPtr osize, UIntPtr nsize)
    {
        long before = ptr == IntPtr.Zero ? 0 : (long)osize;
        if (nsize == UIntPtr.Zero)
        {
            Marshal.FreeHGlobal(ptr);
            Used -= before;
            return IntPtr.Zero;
        }
        long growth = (long)nsize - before;
        if (growth > 0 && hostDepth == 0 && Used + growth > Limit)
        {
            return IntPtr.Zero;
        }
        try
        {
            IntPtr block = ptr == IntPtr.Zero ? Marshal.AllocHGlobal((nint)nsize) : Marshal.ReAllocHGlobal(ptr, (nint)nsize);
            Used += growth;
            return block;
        }
        catch (OutOfMemoryException)
        {
            // Lua treats a null block as a failed allocation and keeps the old one.
            return IntPtr.Zero;
        }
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
