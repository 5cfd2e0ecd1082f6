/*
 * Plays level 9 with a key dropped away from the lock and then in it, checking the return and the
 * final position.
 */
using System.Numerics;

namespace Quorvel.Tests.Levels;

public sealed class DragLevelTests : IDisposable
{
    private readonly ShippedLevel level = new(9);

    public void Dispose() => level.Dispose();

    [Fact]
    public void TheKeyDroppedBesideTheLockGoesBackAndTheKeyInTheLockCompletesTheLevel()
    {
        Assert.True(level.Ran, level.Entries);
        Assert.Equal("Drag", level.Row.Mechanic);
        var key = level.Actor("Key");
        Vector3 start = key.Transform.Position;
        level.Host.StepSeconds(0.5f);

        level.Drag(start, new Vector3(0, -2, 0), new Vector3(3, 4, 0));
        level.Host.StepSeconds(1f);
        // Copied before the next drag. That drag presses at the starting point again, so it can
        // only pick up the key if the key really went back.
        Vector3 afterMiss = key.Transform.Position;
        level.Drag(start, new Vector3(0, -2, 0), level.Point("Lock"));
        bool completed = level.StepUntilComplete();

        Assert.Equal(start, afterMiss);
        Assert.True(completed, level.Entries);
        Assert.Equal(level.Point("Lock"), key.Transform.Position);
    }
}
