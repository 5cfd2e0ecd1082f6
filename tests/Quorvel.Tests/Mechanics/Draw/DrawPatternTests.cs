/*
 * Checks DrawPattern, which draws a line after the finger, and DrawGame, a drawing with a fixed
 * look. Starting the command builds the line, the pencil and one check box for each world point
 * whose name begins with the given prefix. Each finger sample adds a line point and may pass a
 * box; the lift then completes the command if no box is left, or wipes the stroke. PuzzleStage
 * supplies the finger in world coordinates and counts the sounds.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Game.Draw;
using Quorvel.Commands;
using QV.EventSystem;

namespace Quorvel.Tests.Mechanics.Draw;

public sealed class DrawPatternTests : IDisposable
{
    private readonly PuzzleStage stage = new();

    public void Dispose() => Messenger.Cleanup(includePermanent: true);

    /// <summary>
    /// The "D_" points lie at (-2, 0), (0, 2) and (2, 0). The second stroke crosses (0, 0), two
    /// units below the middle point, and the third lifts without reaching the last one.
    /// </summary>
    public static TheoryData<string, Vector2[], bool> Strokes => new()
    {
        { "through all three in order", [new(-2, 0), new(-1, 1), new(0, 2), new(1, 1), new(2, 0)], true },
        { "past the middle point", [new(-2, 0), new(0, 0), new(2, 0)], false },
        { "lifted before the last point", [new(-2, 0), new(-1, 1), new(0, 2)], false },
    };

    [Theory]
    [MemberData(nameof(Strokes))]
    public void AStrokeIsJudgedWhenTheFingerLifts(string stroke, Vector2[] path, bool completes)
    {
        DrawPattern draw = Pattern();
        Task run = stage.Start(draw);

        stage.Down(path[0].X, path[0].Y);
        foreach (Vector2 p in path.Skip(1))
        {
            stage.Move(p.X, p.Y);
        }
        // Each sample adds one line point, the press included.
        Assert.Equal(path.Length, draw.Line!.PositionCount);
        // IsDone can turn true while the finger is still down; the task waits for the lift.
        Assert.Equal(completes, draw.IsDone);
        Assert.False(run.IsCompleted, stroke + ": nothing completes while the finger is down");

        stage.Host.Up();
        stage.Host.Step();

        Assert.Equal(completes, run.IsCompletedSuccessfully);
        // A failed stroke leaves nothing behind: the line, the recorded points and the marks on
        // the boxes are all reset, so that the next attempt starts afresh.
        if (!completes)
        {
            Assert.Equal(0, draw.Line.PositionCount);
            Assert.Empty(draw.Points);
            Assert.All(draw.CheckBoxes, box => Assert.False(box.Done));
        }
    }

    [Fact]
    public void AWipedStrokeCanBeDrawnAgainAndTheLineStaysWhenItCompletes()
    {
        DrawPattern draw = Pattern();
        Task run = stage.Start(draw);
        // This stroke skips the middle point at (0, 2), so the lift wipes it and the count below
        // starts again from zero.
        stage.Stroke(new(-2, 0), new(2, 0));
        Assert.False(run.IsCompleted);

        stage.Down(-2, 0);
        stage.Move(0, 2);
        stage.Move(2, 0);
        stage.Move(3, -1);
        // Samples go on counting after the last box is passed, and a repeated position is not
        // dropped: one press and four moves make five points.
        stage.Move(3, -1);
        Assert.Equal(5, draw.Line!.PositionCount);
        Assert.Equal(new Vector3(3, -1, 0), draw.Line.GetPosition(4));
        stage.Host.Up();
        stage.Host.Step();

        Assert.True(run.IsCompletedSuccessfully);
        Assert.Equal(5, draw.Line.PositionCount);
        Assert.Same(draw.LineActor, stage.Stage.World.FindActor("line"));
        Assert.Same(stage.Stage.World.WorldView.Root, draw.LineActor!.Transform.Parent);
    }

    /// <summary>
    /// A box 0.25 wide reaches 0.125 to either side of D_1 at x = -2, so a sample 0.1 away passes
    /// it and one 0.2 away does not.
    /// </summary>
    [Theory]
    [InlineData(0.1f, true)]
    [InlineData(0.2f, false)]
    public void OnlyASampleInsideTheBoxPassesIt(float distance, bool passes)
    {
        DrawPattern draw = stage.Stage.Factory.DrawPattern("line", 0.1f, "D_1", 0.25f, 0.25f, "000000");
        Task run = stage.Start(draw);

        stage.Stroke(new Vector2(-2 + distance, 0));
        stage.Host.Step();

        Assert.Equal(passes, run.IsCompletedSuccessfully);
    }

    [Fact]
    public void APrefixThatMatchesNoPointCompletesAtTheFirstLift()
    {
        // Without check boxes there is nothing left to pass, so any lift completes the command. A
        // mistyped prefix therefore raises no error but ends the drawing at once.
        DrawPattern draw = stage.Stage.Factory.DrawPattern("line", 0.1f, "Nowhere_", 1, 1, "000000");
        Task run = stage.Start(draw);

        stage.Stroke(new Vector2(5, 5));
        stage.Host.Step();

        Assert.Empty(draw.CheckBoxes);
        Assert.True(run.IsCompletedSuccessfully);
    }

    /// <summary>
    /// Eight digits carry alpha last, so 80 becomes 128 / 255, while six digits mean opaque. The
    /// leading # is optional and may be repeated.
    /// </summary>
    public static TheoryData<string, Color> Colours => new()
    {
        { "#FF000080", new Color(1, 0, 0, 128 / 255f) },
        { "00FF00", new Color(0, 1, 0, 1) },
        { "##0000FFFF", new Color(0, 0, 1, 1) },
    };

    [Theory]
    [MemberData(nameof(Colours))]
    public void TheLineTakesTheHexColourAndTheWidth(string hex, Color expected)
    {
        DrawPattern draw = stage.Stage.Factory.DrawPattern("line", 0.3f, "D_", 0.5f, 0.5f, hex);
        stage.Start(draw);

        Assert.Equal((expected, expected), (draw.Line!.StartColor, draw.Line.EndColor));
        Assert.Equal((0.3f, 0.3f), (draw.Line.StartWidth, draw.Line.EndWidth));
        // The two box arguments are the full width and height, not half of them, and the box has
        // no depth.
        Assert.Equal(new Vector3(0.5f, 0.5f, 0), draw.CheckBoxes[0].Bounds.Size);
    }

    /// <summary>
    /// Four digits, seven digits and a letter that is not hexadecimal: each is rejected when the
    /// command is made, before it could run.
    /// </summary>
    [Theory]
    [InlineData("FF00")]
    [InlineData("#FF0000F")]
    [InlineData("GG0000")]
    public void AMalformedHexColourFailsTheFactoryCall(string hex) =>
        Assert.Throws<FormatException>(() => stage.Stage.Factory.DrawPattern("line", 0.3f, "D_", 0.5f, 0.5f, hex));

    [Fact]
    public void TheLineSitsAtTheDepthOfItsLayerInPositionsOfItsNode()
    {
        // The sorting order moves the line's node to z = -3 and leaves the renderer's own order at
        // 10. Points are stored relative to that node, so a press at (1, 1) has the world position
        // (1, 1, -3).
        DrawPattern draw = Pattern().SetSortingOrder(3);
        stage.Start(draw);
        stage.Down(1, 1);

        Assert.Equal(-3f, draw.LineActor!.Transform.Position.Z);
        Assert.False(draw.Line!.UseWorldSpace);
        Assert.Equal(("Line", 10), (draw.Line.SortingLayerName, draw.Line.SortingOrder));
        Assert.Equal(new Vector3(1, 1, -3), draw.Line.GetWorldPosition(0));
    }

    [Fact]
    public void ThePencilAndItsSoundFollowTheFingerOnlyWhileItIsDown()
    {
        DrawPattern draw = Pattern();
        stage.Start(draw);
        // The pencil is built when the command starts but stays hidden until a finger is down.
        Assert.False(draw.Pencil!.ActiveSelf);

        stage.Down(1, 2);
        Assert.True(draw.Pencil.ActiveSelf);
        Assert.Equal(new Vector3(1, 2, 0), draw.Pencil.Transform.Position);
        Assert.Equal(1, stage.SoundEffects("Pencil"));
        Assert.Contains("VibratePop", stage.Motor.Calls);

        stage.Host.Up();
        Assert.False(draw.Pencil.ActiveSelf);
        Assert.Equal(0, stage.SoundEffects("Pencil"));
        // The lift ends the vibration too, and nothing may follow that call.
        Assert.Equal("Cancel", stage.Motor.Calls[^1]);
    }

    [Fact]
    public void TwoQuickFingerDownsMakeTwoPencilSoundsThatTheNextLiftEnds()
    {
        stage.Start(Pattern());

        stage.Down(0, 0, id: 0);
        stage.Down(1, 0, id: 1);
        Assert.Equal(2, stage.SoundEffects("Pencil"));

        // Each press adds a sound without ending the one before. Lifting only finger 1 ends both,
        // although finger 0 is still down.
        stage.Host.Up(id: 1);
        Assert.Equal(0, stage.SoundEffects("Pencil"));
    }

    [Fact]
    public void ASilencedPlayerHearsNoPencil()
    {
        // Volume zero suppresses the sound alone; the pencil still appears.
        stage.Stage.PlayerData.SoundVolume = 0;
        DrawPattern draw = Pattern();
        stage.Start(draw);

        stage.Down(0, 0);

        Assert.True(draw.Pencil!.ActiveSelf);
        Assert.Equal(0, stage.SoundEffects("Pencil"));
    }

    [Fact]
    public void ATouchThatBeginsOnAButtonShowsNoPencilAndPlaysNoSoundButDraws()
    {
        stage.AddButtonInCorner();
        DrawPattern draw = Pattern();
        stage.Start(draw);

        // The press lands on the button in the corner and then slides away. The pencil and its
        // sound depend on where the touch began, but both samples are still recorded in the line.
        stage.Host.Down(new Vector2(100, 100));
        stage.Host.Move(new Vector2(600, 1100));

        Assert.False(draw.Pencil!.ActiveSelf);
        Assert.Equal(0, stage.SoundEffects("Pencil"));
        Assert.Equal(2, draw.Line!.PositionCount);
    }

    [Fact]
    public void CleaningUpTheLevelCancelsTheDrawingAndItStopsListening()
    {
        DrawPattern draw = Pattern();
        Task run = stage.Start(draw);
        stage.Down(-2, 0);

        Messenger.Broadcast(EventKey.CleanupTask);
        stage.Host.Step();
        stage.Move(0, 2);
        stage.Move(2, 0);
        stage.Host.Up();

        Assert.True(run.IsCanceled);
        // The point from the press remains, since cancelling does not wipe the line, and the later
        // moves add none because the command no longer listens.
        Assert.Equal(1, draw.Line!.PositionCount);
    }

    [Fact]
    public void ACancelBeforeTheRunBuildsNothing()
    {
        DrawPattern draw = Pattern();
        // The cancellation is remembered until the start, which then ends cancelled before the
        // line or its actor is created.
        draw.Cancel();

        Task run = stage.Start(draw);
        stage.Stroke(new Vector2(0, 0));

        Assert.True(run.IsCanceled);
        Assert.Null(draw.Line);
        Assert.False(stage.Stage.World.HasActor("line"));
    }

    [Fact]
    public void TheFixedDrawingDrawsABlackLineThroughTheDrawPrefixPointsWithoutAPencil()
    {
        DrawGame draw = stage.Stage.Factory.DrawGame().draw("key").on("bg").anim("idle").Setup();
        Task run = stage.Start(draw);

        stage.Down(-1, -3);
        Assert.Equal(0, stage.SoundEffects("Pencil"));
        stage.Move(1, -3);
        stage.Host.Up();
        stage.Host.Step();

        Assert.True(run.IsCompletedSuccessfully);
        // The two samples at (-1, -3) and (1, -3) are enough to pass both boxes, so this stroke
        // completes at the lift.
        Assert.Equal(2, draw.CheckBoxes.Count);
        Assert.Equal(new Vector3(0.25f, 0.25f, 0), draw.CheckBoxes[0].Bounds.Size);
        Assert.Equal((new Color(0, 0, 0, 1), 0.25f), (draw.Line!.StartColor, draw.Line.StartWidth));
        Assert.Equal((true, 0), (draw.Line.UseWorldSpace, draw.Line.SortingOrder));
        Assert.Equal("L14_Draw", draw.LineActor!.Id);
        // Inactive objects are searched as well, because a pencil that was merely hidden would
        // otherwise go unnoticed.
        Assert.DoesNotContain(stage.Host.FindObjectsOfType<SpriteRenderer>(includeInactive: true), s => s.Sprite?.Name == "Pencil");
    }

    /// <summary>
    /// Boxes of 0.5 units reach 0.25 from their points. The command is returned unstarted, so that
    /// a test can still change its layer or cancel it first.
    /// </summary>
    private DrawPattern Pattern() => stage.Stage.Factory.DrawPattern("line", 0.2f, "D_", 0.5f, 0.5f, "#3366CC");
}
