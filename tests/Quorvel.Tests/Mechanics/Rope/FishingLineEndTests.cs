/*
 * Puts the hook through one of four moves, then steps 300 frames and compares the last point of
 * the drawn line with the hook in each of them. The first point is checked against the rod once at
 * the end.
 */
using System.Numerics;
using Engine.Rendering;
using QV.EventSystem;
using QV.Services;

namespace Quorvel.Tests.Mechanics.Rope;

/// <summary>However the hook is moved, the line drawn from the rod ends at the hook.</summary>
public sealed class FishingLineEndTests : IDisposable
{
    public void Dispose()
    {
        Messenger.Cleanup(includePermanent: true);
        ServiceLocator.Reset();
    }

    public static TheoryData<string, Vector3?, bool> Moves => new()
    {
        { "left hanging", null, false },
        { "held up close to the rod, the line slack", new Vector3(0.5f, 4f, 0), false },
        { "let go close to the rod", new Vector3(0.5f, 4f, 0), true },
        { "let go far off to the side", new Vector3(4f, -2f, 0), true },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void The_line_ends_at_the_hook(string what, Vector3? to, bool release)
    {
        var stage = new FishingStage(new Vector3(0, 5, 0), new Vector3(0, 1, 0));
        stage.Start();
        // A null place leaves the hook untouched. With release false the finger stays down during
        // the measuring.
        if (to is Vector3 place && release)
        {
            stage.DragAndRelease(place);
        }
        else if (to is Vector3 held)
        {
            stage.DragTo(held, frames: 20);
        }

        LineRenderer line = stage.Line.lineRenderer!;
        float worst = 0;
        for (int frame = 0; frame < 300; frame++)
        {
            stage.Host.Step();
            // Keeps the largest gap of the run, so a single frame of lag fails the case.
            worst = MathF.Max(worst, Vector3.Distance(line.GetPosition(line.PositionCount - 1), stage.HookAt));
        }
        Assert.True(worst < 0.01f, $"{what}: the line ended up to {worst} units off the hook");
        Assert.Equal(stage.Rod.Transform.Position, line.GetPosition(0));
    }
}
