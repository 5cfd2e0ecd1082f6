/*
 * Plays the bone level with one wrong and one right drop, reading the state between them and
 * asserting only after the play is over.
 */
using System.Numerics;

namespace Quorvel.Tests.Levels;

public sealed class BoneLevelTests : IDisposable
{
    private readonly ShippedLevel level = new(ShippedLevel.Numbered("drag the bone to the dog"));

    public void Dispose() => level.Dispose();

    [Fact]
    public void TheBoneGivenToTheCatComesBackAndTheBoneGivenToTheDogSolvesTheLevel()
    {
        // Checked first, with the log as its message, because a script that failed to run would
        // make every later step misleading.
        Assert.True(level.Ran, level.Entries);
        Vector3 start = level.Actor("Bone").Transform.Position;
        level.Host.StepSeconds(0.5f);

        level.DragTo("Bone", level.Point("Cat"));
        level.Host.StepSeconds(1f);
        (Vector3 afterCat, bool completedAfterCat) = (level.Actor("Bone").Transform.Position, level.Completed);
        level.DragTo("Bone", level.Point("Dog"));
        bool completed = level.StepUntilComplete();

        Assert.Equal(start, afterCat);
        Assert.False(completedAfterCat);
        Assert.True(completed, level.Entries);
    }
}
