/*
 * Checks that the memory holds one value per type, through remembering, replacing, reading and
 * forgetting.
 */
using QV.Memory;

namespace QV.Tests.Memory;

public class ShortTermMemoryTests
{
    /// <summary>
    /// As a record it compares by value, so a new Visit(2) can be matched against the stored one.
    /// </summary>
    private sealed record Visit(int Count) : ISceneMemory;

    private sealed record Other : ISceneMemory;

    [Fact]
    public void OneValuePerTypeIsKeptReplacedAndForgotten()
    {
        var memory = new ShortTermMemory();
        memory.Remember(new Visit(1));
        // Replaces Visit(1), since the type is the key.
        memory.Remember(new Visit(2));

        Assert.True(memory.HasMemory<Visit>());
        Assert.False(memory.HasMemory<Other>());
        Assert.Equal(new Visit(2), memory.RetrieveMemory<Visit>());
        Assert.True(memory.RetrieveMemory(out Visit? visit) && visit!.Count == 2);
        Assert.True(memory.Forget<Visit>());
        // False because the line before has already removed the value.
        Assert.False(memory.CheckAndForget<Visit>());
        Assert.Null(memory.RetrieveMemory<Visit>());
        Assert.False(memory.RetrieveMemory(out Visit? _));
    }
}
