/*
 * Plays level 12 in a single press, holding the lens away from the bug and then over it.
 */
using System.Numerics;

namespace Quorvel.Tests.Levels;

public sealed class ScanLevelTests : IDisposable
{
    private readonly ShippedLevel level = new(12);

    public void Dispose() => level.Dispose();

    [Fact]
    public void TheMagnifierHeldAwayFromTheBugFindsNothingAndHeldOverItFindsTheBug()
    {
        Assert.True(level.Ran, level.Entries);
        Assert.Equal("Scan", level.Row.Mechanic);
        var lens = level.Actor("Magnifier");
        Vector3 bug = level.Point("Bug");
        level.Host.StepSeconds(0.5f);

        // The finger stays down until Up, so both holds belong to one drag and the lens is not
        // released in between.
        level.Down(lens.Transform.Position);
        level.Move(new Vector3(-3, 1, 0));
        // Both holds last 1.5 s, so where the lens is held, not for how long, decides the result.
        level.Host.StepSeconds(1.5f);
        bool completedAway = level.Completed;
        level.Move(bug);
        level.Host.StepSeconds(1.5f);
        level.Up();
        bool completed = level.StepUntilComplete();

        Assert.False(completedAway);
        Assert.True(completed, level.Entries);
        Assert.Equal(bug, level.Actor("Beetle").Transform.Position);
    }
}
