using System.Numerics;
using QV.EventSystem;
using QV.Services;

namespace Quorvel.Tests.Mechanics.Rope;

/// <summary>Scenery boxes added to a fishing line: neither the hook, pulled or swinging, nor the line may pass them.</summary>
public sealed class FishingSceneryTests : IDisposable
{
    public void Dispose()
    {
        Messenger.Cleanup(includePermanent: true);
        ServiceLocator.Reset();
    }

    public static TheoryData<string, bool, float, float> Shelves => new()
    {
        { "with a shelf of ice from y 0.85 up", true, 0.5f, 0.85f },
        { "without one", false, 2.95f, 3.05f },
    };

    [Theory]
    [MemberData(nameof(Shelves))]
    public void A_hook_pulled_up_at_the_scenery_stops_short_of_it(string what, bool ice, float lowest, float highest)
    {
        var stage = IceAbove(ice);
        stage.Start(f => ice ? f.AddObstacle("Ice", 4, 0.3f) : f);

        stage.DragTo(new Vector3(0, 3, 0));

        float y = stage.HookAt.Y;
        Assert.True(y >= lowest && y <= highest, $"{what}: the hook pulled up to y = 3 stopped at y = {y}");
        Assert.Equal(0f, stage.HookAt.X, 0.05f);
    }

    [Fact]
    public void A_hook_the_spring_pulls_back_at_the_rod_stays_below_the_scenery_between_them()
    {
        var stage = IceAbove(ice: true);
        stage.Start(f => f.AddObstacle("Ice", 4, 0.3f));
        stage.DragAndRelease(new Vector3(0, -4, 0));
        float pulledIn = stage.Spring.Distance;

        float highest = float.MinValue;
        for (int frame = 0; frame < 180; frame++)
        {
            stage.Host.Step();
            highest = MathF.Max(highest, stage.HookAt.Y);
        }

        // Wound back in (a long release shortens the spring to 2), the hook is pulled hard up at the rod, through the ice.
        Assert.Equal(2f, pulledIn, 0.001f);
        Assert.True(highest < 0.85f, $"the hook went up to y = {highest}, into or through the ice at 0.85 to 1.15");
        Assert.True(highest > 0f, $"the hook only rose to y = {highest}: the case does not pull it at the ice");
    }

    [Fact]
    public void The_line_to_a_hook_pulled_under_the_scenery_bends_round_it_instead_of_cutting_through()
    {
        var stage = new FishingStage(new Vector3(0, 5, 0), new Vector3(0, 1, 0));
        stage.AddPoint("Shelf", new Vector3(0.9f, 2.2f, 0));
        stage.Start(f => f.AddObstacle("Shelf", 1.2f, 0.4f));

        // Left alone, the line from the rod to the hook at (3, 0) sags through the shelf (x 0.3 to 1.5, y 2 to 2.4).
        stage.DragTo(new Vector3(3, 0, 0), frames: 30);
        stage.Host.StepSeconds(0.5f);

        Assert.True(Vector3.Distance(new Vector3(3, 0, 0), stage.HookAt) < 0.3f, $"the hook should be held at the finger, it is at {stage.HookAt}");
        Assert.DoesNotContain(stage.Line.ropeSegments, s => s.posNow.X > 0.31f && s.posNow.X < 1.49f && s.posNow.Y > 2.01f && s.posNow.Y < 2.39f);
    }

    // A rod high up, the hook below it, and a thin shelf of ice (4 x 0.3 units around y = 1) between them when asked.
    private static FishingStage IceAbove(bool ice)
    {
        var stage = new FishingStage(new Vector3(0, 5, 0), new Vector3(0, -1, 0));
        if (ice)
        {
            stage.AddPoint("Ice", new Vector3(0, 1, 0));
        }
        return stage;
    }
}
