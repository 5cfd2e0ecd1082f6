namespace Vell.Lua.Binding;

/// <summary>What one Lua state may spend. The defaults keep every frame of the game responsive whatever a script does.</summary>
public sealed record LuaLimits
{
    /// <summary>The default of <see cref="MemoryBytes"/>: 64 MB.</summary>
    public const long DefaultMemoryBytes = 64L * 1024 * 1024;

    /// <summary>The most bytes the state may hold; past it the script gets Lua's "not enough memory" error.</summary>
    public long MemoryBytes { get; init; } = DefaultMemoryBytes;

    /// <summary>
    /// How many game objects (commands) scripts may hold at once: their .NET side is outside <see cref="MemoryBytes"/>,
    /// and this keeps it in proportion (about 250 bytes each).
    /// </summary>
    public int MaxHeldObjects { get; init; } = 250_000;

    /// <summary>
    /// The most time scripts may run within one frame, top-level code and callbacks together. It stays under the
    /// 250 ms that a frame may take at worst, leaving room for the frame's own work and for the last native call a
    /// script made before the check (a pattern match, a sort, a large string) to finish.
    /// </summary>
    public TimeSpan FrameBudget { get; init; } = TimeSpan.FromMilliseconds(150);

    /// <summary>
    /// Every how many Lua instructions the budget is checked. Small, because one instruction can hide native work (a
    /// concatenation of long strings, a call of a string function), and level scripts compute little of their own.
    /// </summary>
    public int HookInterval { get; init; } = 20;

    /// <summary>How many Lua instructions one entry into the state may run; 0 for no count limit.</summary>
    public int InstructionLimit { get; init; } = 100_000_000;

    /// <summary>The longest text chunk that is compiled (level scripts, modules, <c>load</c>).</summary>
    public int MaxChunkLength { get; init; } = 1024 * 1024;

    /// <summary>The worst-case matching steps a pattern function may face: subject length to the power of the pattern's repetitions.</summary>
    public double PatternSteps { get; init; } = 2e7;

    /// <summary>The most repetitions <c>string.rep</c> makes in one call; it copies them one by one in native code.</summary>
    public int MaxRepeats { get; init; } = 1 << 22;

    /// <summary>The longest list that <c>table.sort</c> sorts without a Lua comparison function.</summary>
    public int MaxSortLength { get; init; } = 100_000;

    /// <summary>How deeply callbacks may run inside callbacks (a script executing commands from a callback).</summary>
    public int MaxCallbackDepth { get; init; } = 32;
}
