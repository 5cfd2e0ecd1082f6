/*
 * Plays level 11 by rubbing first beside the gift and then across it, to show that only rubbing in
 * the right place counts.
 */
using System.Numerics;

namespace Quorvel.Tests.Levels;

public sealed class EraseLevelTests : IDisposable
{
    private readonly ShippedLevel level = new(11);

    public void Dispose() => level.Dispose();

    [Fact]
    public void RubbingBesideThePresentLeavesItCoveredAndRubbingOverItCompletesTheLevel()
    {
        Assert.True(level.Ran, level.Entries);
        Assert.Equal("Erase", level.Row.Mechanic);
        Vector3 gift = level.Point("Gift");
        level.Host.StepSeconds(0.5f);

        // This rub has the same width as the later ones but runs 4 units higher, so position is
        // the only difference.
        level.Drag(Row(gift + new Vector3(0, 4, 0)).ToArray());
        level.Host.StepSeconds(0.5f);
        bool completedAfterRubbingAbove = level.Completed;
        // Three rows 1.2 units apart, each 3 units wide, sweep over the gift. The two frames after
        // each separate one stroke from the next.
        foreach (float dy in new[] { -1.2f, 0f, 1.2f })
        {
            level.Drag(Row(gift + new Vector3(0, dy, 0)).ToArray());
            level.Host.Step(2);
        }
        bool completed = level.StepUntilComplete();

        Assert.False(completedAfterRubbingAbove);
        Assert.True(completed, level.Entries);
    }

    // A rub from 1.5 units left of the centre to 1.5 right.
    private static IEnumerable<Vector3> Row(Vector3 centre) =>
        Enumerable.Range(0, 7).Select(i => centre + new Vector3(-1.5f + i * 0.5f, 0, 0));
}
