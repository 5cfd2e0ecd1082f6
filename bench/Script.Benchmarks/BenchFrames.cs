using Vell.Lua;

namespace Script.Benchmarks;

/// <summary>What a benchmark script sees: a way to be called back every frame, and a game call that does nothing.</summary>
public sealed class BenchFrames
{
    private readonly List<Action> everyFrame = new();

    /// <summary>Calls <paramref name="action"/> once in every frame from now on.</summary>
    [ScriptCallable]
    public void Every(Action action) => everyFrame.Add(action);

    /// <summary>A game call that does nothing, for loops of calls.</summary>
    [ScriptCallable]
    public int Nothing(int value) => value;

    /// <summary>Runs one frame's callbacks.</summary>
    public void Frame()
    {
        foreach (Action action in everyFrame.ToArray())
        {
            action();
        }
    }
}
