/*
 * Drives an EraseGame with simulated fingers and checks which grid cells are left, when its task
 * ends and what the player sees and hears. Every test builds the game through Erase, starts it on
 * the puzzle stage, then presses, moves or lifts at world points. Erasing happens while the finger
 * is down, but the task completes only after the lift, so several tests check the state between
 * the two. Messenger is static and is cleaned after each test.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Objects;
using Engine.Rendering;
using Games.Erase;
using QV.EventSystem;

namespace Quorvel.Tests.Mechanics.Erase;

public sealed class EraseGameTests : IDisposable
{
    private readonly PuzzleStage stage = new();

    public void Dispose() => Messenger.Cleanup(includePermanent: true);

    [Fact]
    public void TheAreaIsCutIntoCellsAndAFingerRemovesTheCellsWithinItsBox()
    {
        EraseGame erase = Erase();
        stage.Start(erase);
        // The 4 by 2 area is centred on Scratch at (0, 0) and cut 4 by 2, which gives cells of 1
        // by 1 with centres from -1.5 to 1.5 across. The order is column by column, lower cell
        // first.
        Assert.Equal(
            [(-1.5f, -0.5f), (-1.5f, 0.5f), (-0.5f, -0.5f), (-0.5f, 0.5f), (0.5f, -0.5f), (0.5f, 0.5f), (1.5f, -0.5f), (1.5f, 0.5f)],
            erase.SplitBounds.Select(c => (c.Center.X, c.Center.Y)));
        Assert.All(erase.SplitBounds, c => Assert.Equal(new Vector3(1, 1, 0), c.Size));

        stage.Down(0, 0);

        // The press at the centre takes both middle columns; the outer ones, which begin one unit
        // away from the finger, stay.
        Assert.Equal([-1.5f, -1.5f, 1.5f, 1.5f], erase.SplitBounds.Select(c => c.Center.X));
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(3f)]
    public void TheFingerBoxIsTheSameWhateverTheBrushSize(float brushRadius)
    {
        EraseGame erase = Erase(brushRadius: brushRadius);
        stage.Start(erase);

        // The column centred at 0.5 ends at x = 1, so a finger at 1.26 is 0.26 past it and still
        // removes it, even with a brush radius of 0.1. A radius of 3 removes no more than that.
        stage.Down(1.26f, 0);

        Assert.Equal([-1.5f, -1.5f, -0.5f, -0.5f], erase.SplitBounds.Select(c => c.Center.X));
        // Only the drawn brush follows the radius: 0.1 gives a scale of 0.3, and 3 gives 3.2.
        Assert.Equal(new Vector3(brushRadius + 0.2f), erase.Eraser!.brushTrans!.LocalScale);
    }

    [Fact]
    public void AnErasedAreaCompletesOnlyWhenTheFingerLifts()
    {
        EraseGame erase = Erase();
        Task run = stage.Start(erase);

        // Two positions are enough: the press clears the two left columns and the move clears the
        // two right ones. The three frames after that show that waiting alone does not end the
        // task.
        stage.Down(-1.5f, 0);
        stage.Move(1.5f, 0);
        stage.Host.Step(3);
        Assert.True(erase.DoneErase);
        Assert.False(run.IsCompleted);

        stage.Host.Up();
        stage.Host.Step();

        Assert.True(run.IsCompletedSuccessfully);
        Assert.False(stage.Stage.World.FindActor("eraser")!.SceneObject.GetComponentInChildren<Renderer>(includeInactive: true)!.Enabled);
    }

    [Fact]
    public void AGridWithoutColumnsIsErasedAtTheFirstTouch()
    {
        EraseGame erase = Erase(numBoxX: 0);
        Task run = stage.Start(erase);

        // The point (5, 5) lies outside the area, which ends at x = 2 and y = 1. With zero columns
        // there is no cell left to remove, so any touch finds the work done.
        stage.Stroke(new Vector2(5, 5));
        stage.Host.Step();

        Assert.True(run.IsCompletedSuccessfully);
    }

    [Fact]
    public void ACleanUpAfterEveryCellIsGoneDoesNotStopTheErasing()
    {
        EraseGame erase = Erase(numBoxX: 1, numBoxY: 1);
        Task run = stage.Start(erase);
        // The single cell covers the whole area, so this press removes it. The cleanup that
        // follows finds nothing left to erase and must not cancel the task, which still waits for
        // the lift.
        stage.Down(0, 0);

        Messenger.Broadcast(EventKey.CleanupTask);
        stage.Host.Step();
        Assert.False(run.IsCompleted);
        stage.Host.Up();
        stage.Host.Step();

        Assert.True(run.IsCompletedSuccessfully);
    }

    [Fact]
    public void ACleanUpBeforeTheAreaIsErasedCancelsItAndLeavesTheCover()
    {
        EraseGame erase = Erase();
        Task run = stage.Start(erase);
        stage.Down(-1.5f, 0);

        Messenger.Broadcast(EventKey.CleanupTask);
        stage.Host.Step();
        // The same move clears the rest of the grid in a running game. Here it comes after the
        // cancellation, so the four right-hand cells must survive and the cover must stay visible.
        stage.Move(1.5f, 0);
        stage.Host.Up();

        Assert.True(run.IsCanceled);
        Assert.Equal(4, erase.SplitBounds.Count);
        Assert.True(stage.Stage.World.FindActor("eraser")!.SceneObject.GetComponentInChildren<Renderer>()!.Enabled);
    }

    [Fact]
    public void TheEraserToolBrushAndSoundShowOnlyWhileTheFingerIsDown()
    {
        EraseGame erase = Erase();
        stage.Start(erase);
        Eraser eraser = erase.Eraser!;
        Assert.False(erase.EraserTool!.ActiveSelf);
        Assert.False(eraser.brushRenderer!.Enabled);

        // No frame is stepped between the touches and the checks, so tool, brush and sound have to
        // react within the touch event itself. The tool sits at z = -10 and the brush at z = -9.
        stage.Down(2, 3);
        Assert.True(erase.EraserTool.ActiveSelf);
        Assert.Equal(new Vector3(2, 3, -10), erase.EraserTool.Transform.Position);
        Assert.True(eraser.brushRenderer.Enabled);
        Assert.Equal(new Vector3(2, 3, -9), eraser.brushTrans!.Position);
        Assert.Equal(1, stage.SoundEffects("Erase"));

        stage.Host.Up();
        Assert.False(erase.EraserTool.ActiveSelf);
        Assert.False(eraser.brushRenderer.Enabled);
        // SoundEffects leaves out objects whose destruction is pending, so the count drops to 0
        // before the next frame.
        Assert.Equal(0, stage.SoundEffects("Erase"));
    }

    [Fact]
    public void ABrushActorFollowsTheFingerAtItsOffsetAndTheToolStaysHidden()
    {
        stage.Stage.Create("sponge", "Hero");
        // The first offset pair moves the actor and the second the brush: a touch at (1, 1) puts
        // the sponge at (1.5, 0.5) and the brush at (2, 3).
        EraseGame erase = Erase().AddBrush("sponge", 0.5f, -0.5f, 1f, 2f);
        stage.Start(erase);

        stage.Down(1, 1);

        Assert.False(erase.EraserTool!.ActiveSelf);
        Assert.Equal(new Vector3(1.5f, 0.5f, 0), stage.Stage.World.FindActor("sponge")!.Transform.Position);
        Assert.Equal(new Vector3(2, 3, -9), erase.Eraser!.brushTrans!.Position);
    }

    /// <summary>
    /// The exception comes from AddBrush itself; the game is never started here.
    /// </summary>
    [Fact]
    public void AnUnknownBrushActorFailsTheCall() =>
        Assert.Throws<InvalidOperationException>(() => Erase().AddBrush("nobody", 0, 0, 0, 0));

    [Fact]
    public void ATouchThatBeginsOnAButtonShowsNoEraserButStillRubs()
    {
        stage.AddButtonInCorner();
        EraseGame erase = Erase();
        stage.Start(erase);

        // Pixel (100, 100) is inside the button, which covers 256 by 512 pixels from the lower
        // left corner. Where the touch began decides whether the eraser shows, yet the later move
        // to the centre still removes the four middle cells.
        stage.Host.Down(new Vector2(100, 100));
        stage.Move(0, 0);

        Assert.False(erase.EraserTool!.ActiveSelf);
        Assert.False(erase.Eraser!.brushRenderer!.Enabled);
        Assert.Equal(0, stage.SoundEffects("Erase"));
        Assert.Equal(4, erase.SplitBounds.Count);
    }

    [Fact]
    public void TheDrawingCameraCopiesTheLevelCameraIntoAMaskOverWhatItSees()
    {
        EraseGame erase = Erase();
        stage.Start(erase);
        Eraser eraser = erase.Eraser!;
        var camera = eraser.MaskCamera!;
        Assert.Same(stage.Stage.World.WorldView.Root, stage.Stage.World.FindActor("eraser")!.Transform.Parent);

        var texture = Assert.IsType<RenderTexture>(camera.TargetTexture);
        // The sizes agree with each other: 1024 by 2048 pixels at 128 pixels a unit make 8 by 16
        // units, and the orthographic size of 8 is half that height.
        Assert.Equal((1024, 2048), (texture.Width, texture.Height));
        Assert.Same(texture, eraser.MaskTexture);
        Assert.Same(texture, eraser.maskRenderer!.Sprite!.Texture);
        Assert.Equal((8f, new Vector3(0, 0, -10)), (camera.OrthographicSize, camera.Transform.Position));
        Assert.Equal(new Vector3(8, 16, 0), eraser.quadTrans!.LocalScale);
        Assert.Equal(new Rect(-4, -8, 8, 16), eraser.maskRenderer.WorldBounds);
        // The brush sits on a layer that the mask camera sees and the level camera does not, so it
        // is drawn into the mask without appearing in the level itself.
        Assert.False(stage.Stage.Scene.Camera.SeesLayer(eraser.brushRenderer!.SceneObject.Layer));
        Assert.True(camera.SeesLayer(eraser.brushRenderer.SceneObject.Layer));
        Assert.True(stage.Stage.Scene.Camera.SeesLayer(Layers.Default));
    }

    /// <summary>
    /// The defaults give eight cells of one unit each, and the expected cell centres and counts in
    /// the tests rest on them.
    /// </summary>
    private EraseGame Erase(float brushRadius = 0.5f, int numBoxX = 4, int numBoxY = 2) =>
        stage.Stage.Factory.EraseGame("eraser", brushRadius, "Scratch", 4, 2, numBoxX, numBoxY);
}
