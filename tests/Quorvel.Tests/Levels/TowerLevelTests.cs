/*
 * Plays the tower level by dropping the small block too early and then placing all three blocks
 * from biggest to smallest.
 */
using System.Numerics;

namespace Quorvel.Tests.Levels;

public sealed class TowerLevelTests : IDisposable
{
    private readonly ShippedLevel level = new(ShippedLevel.Numbered("stack the three blocks"));

    public void Dispose() => level.Dispose();

    [Fact]
    public void ABlockDroppedBeforeItsTurnGoesBackAndTheBlocksBiggestFirstBuildTheTower()
    {
        Assert.True(level.Ran, level.Entries);
        Vector3 smallStart = level.Actor("Small").Transform.Position;
        level.Host.StepSeconds(0.5f);

        // This is the small block's correct place, so only its turn is wrong; the same drop
        // succeeds later.
        level.DragTo("Small", level.Point("SmallPlace"));
        level.Host.StepSeconds(1f);
        Vector3 smallAfterEarlyDrop = level.Actor("Small").Transform.Position;
        foreach (string block in new[] { "Big", "Middle", "Small" })
        {
            // The target's name is built from the block's, as in "Big" to "BigPlace", so a renamed
            // point must keep that pattern.
            level.DragTo(block, level.Point(block + "Place"));
            // Gives each block time to settle before the next one is dragged.
            level.Host.StepSeconds(0.6f);
        }
        bool completed = level.StepUntilComplete();

        Assert.Equal(smallStart, smallAfterEarlyDrop);
        Assert.True(completed, level.Entries);
        Assert.Equal(level.Point("SmallPlace"), level.Actor("Small").Transform.Position);
    }
}
