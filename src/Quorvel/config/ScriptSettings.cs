using System.ComponentModel.DataAnnotations;
using Vell.Lua.Binding;

namespace Quorvel.Config;

/// <summary>The "scripts" section of the settings file: what the level scripts' Lua state may spend.</summary>
public sealed class ScriptSettings
{
    public const string SectionName = "scripts";

    /// <summary>The most memory the Lua state may hold, in megabytes.</summary>
    [Range(8, 1024)]
    public int MemoryMegabytes { get; set; } = (int)(LuaLimits.DefaultMemoryBytes / (1024 * 1024));

    /// <summary>The most time level scripts may run within one frame, in milliseconds.</summary>
    [Range(10, 1000)]
    public int FrameBudgetMilliseconds { get; set; } = (int)new LuaLimits().FrameBudget.TotalMilliseconds;

    /// <summary>The limits these settings give.</summary>
    public LuaLimits ToLimits() => new()
    {
        MemoryBytes = MemoryMegabytes * 1024L * 1024L,
        FrameBudget = TimeSpan.FromMilliseconds(FrameBudgetMilliseconds),
    };
}
