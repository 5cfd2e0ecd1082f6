/*
 * Plays level 13 with the hook released in empty water and then on the fish, which must end up in
 * the bucket.
 */
using System.Numerics;

namespace Quorvel.Tests.Levels;

public sealed class FishingLevelTests : IDisposable
{
    private readonly ShippedLevel level = new(13);

    public void Dispose() => level.Dispose();

    [Fact]
    public void TheHookLetGoInTheOpenWaterCatchesNothingAndLetGoOnTheFishSwingsTheFishIntoTheBucket()
    {
        Assert.True(level.Ran, level.Entries);
        Assert.Equal("Fishing", level.Row.Mechanic);
        var hook = level.Actor("Hook");
        var fish = level.Actor("Fish");
        level.Host.StepSeconds(1f);

        level.Drag(hook.Transform.Position, new Vector3(-3, -2, 0), new Vector3(-3, -4, 0));
        level.Host.StepSeconds(2f);
        bool completedAfterMiss = level.Completed;
        // The hook's position is read afresh, so the press lands on it wherever it hangs after the
        // miss. The halfway point makes the finger travel to the fish rather than jump.
        level.Drag(hook.Transform.Position, Vector3.Lerp(hook.Transform.Position, fish.Transform.Position, 0.5f), level.Point("Fish"));
        bool completed = level.StepUntilComplete();

        Assert.False(completedAfterMiss);
        Assert.True(completed, level.Entries);
        Assert.Equal(level.Point("Bucket"), fish.Transform.Position);
        // The fish must also have been drawn smaller than full size by the end.
        Assert.True(fish.Graphic.GraphicRoot.LocalScale.X < 1f);
    }
}
