/*
 * Checks the AllowDrag command and the Draggable component it adds: how an actor follows the
 * finger, how locked axes hold, when a drag begins and how dragging depends on touch input.
 * DragYard supplies the world, the factory and the scripted finger. Its Draggable helper allows
 * input first and dragging second; tests about another order or a repeat run the commands
 * themselves.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Objects;
using Engine.Physics;
using Quorvel.Actors;
using Quorvel.Objects;
using Quorvel.Tests.Worlds;

namespace Quorvel.Tests.Mechanics.Drag;

public sealed class AllowDragTests : IDisposable
{
    /// <summary>
    /// Tolerance in world units for positions that come from the finger, which pass through screen
    /// coordinates on their way.
    /// </summary>
    private const float Near = 1e-3f;

    private readonly DragYard yard = new();

    public void Dispose() => yard.Dispose();

    [Theory]
    [InlineData(false, false, 2f, 3f)]
    [InlineData(true, false, -1f, 3f)]
    [InlineData(false, true, 2f, 1f)]
    public void TheActorFollowsTheFingerAndALockedAxisKeepsItsFirstValueAlsoWhenTheScriptMovesIt(bool lockX, bool lockY, float x, float y)
    {
        IActor key = yard.Draggable("key", new Vector3(-1, 1, 0), lockX, lockY);

        // The finger goes from the actor at (-1, 1) to (2, 3), so a free actor ends there, while a
        // locked x stays at -1 and a locked y at 1.
        yard.DragTo(key, new Vector3(0, 2, 0), new Vector3(2, 3, 0));
        Vector3 dropped = key.Transform.Position;
        key.Transform.Position = new Vector3(3, -2, 0);
        // The lock is applied again during a frame: with x locked, the scripted (3, -2) becomes
        // (-1, -2) only after this step.
        yard.Host.Step();

        Assert.Equal(x, dropped.X, Near);
        Assert.Equal(y, dropped.Y, Near);
        Assert.Equal((lockX ? -1f : 3f, lockY ? 1f : -2f), (key.Transform.Position.X, key.Transform.Position.Y));
    }

    [Fact]
    public void TheActorStaysUntilTheFingerHasMovedPastTheStartThresholdAndThenCatchesUpWithTheWholeMovement()
    {
        // The 2048-pixel screen makes the threshold 20.48 pixels, 0.16 units at 128 pixels a unit.
        IActor key = yard.Draggable("key", new Vector3(-1, 1, 0));

        yard.PickUp(key);
        // 0.1 units are 12.8 pixels, short of the threshold, so the actor must not move yet.
        yard.MoveTo(new Vector3(-0.9f, 1, 0));
        yard.Host.Step();
        float beforeThreshold = key.Transform.Position.X;
        // Now the finger is 0.3 units, or 38.4 pixels, from where it pressed. The actor lands at
        // the finger itself and does not trail it by the threshold.
        yard.MoveTo(new Vector3(-0.7f, 1.1f, 0));
        Vector3 pastThreshold = key.Transform.Position;
        yard.Drop();

        Assert.Equal(-1f, beforeThreshold, Near);
        Assert.Equal(-0.7f, pastThreshold.X, Near);
        Assert.Equal(1.1f, pastThreshold.Y, Near);
    }

    [Fact]
    public void ForbiddingTheDragStopsTheActorFollowingAndOnANeverDraggableActorChangesNothing()
    {
        IActor key = yard.Draggable("key", Vector3.Zero);
        IActor plain = yard.Stage.Create("plain", "Panel");

        yard.Run(yard.Factory.AllowDrag("key", false, false, false));
        // Run requires the command to complete, so withdrawing a permission that was never given
        // has to succeed quietly.
        yard.Run(yard.Factory.AllowDrag("plain", false, false, false));
        yard.DragTo(key, new Vector3(1, 1, 0));

        Assert.Equal(Vector3.Zero, key.Transform.Position);
        Assert.Empty(key.SceneObject.GetComponents<Draggable>());
        Assert.Empty(plain.SceneObject.GetComponentsInChildren<Component>().OfType<Draggable>());
    }

    [Fact]
    public void AllowingTwiceKeepsOneDragComponentSoTheActorMovesByTheFingersMovementOnly()
    {
        IActor key = yard.Draggable("key", Vector3.Zero);

        // The yard's helper has already allowed the drag. A second component would apply the
        // finger's movement again, so the final x of 1 checks by effect what the component count
        // checks directly.
        yard.Run(yard.Factory.AllowDrag("key", true, false, false));
        yard.DragTo(key, new Vector3(1, 1, 0));

        Assert.Single(key.SceneObject.GetComponents<Draggable>());
        Assert.Equal(1, key.Transform.Position.X, Near);
    }

    [Fact]
    public void ADragAllowedBeforeTheInputIgnoresFingersUntilTheActorIsTouchableAndThenFollowsOnlyItsOwn()
    {
        IActor key = yard.Stage.Create("key", "Panel");
        // Dragging is allowed before input here, the reverse of the helper's order, so the
        // component has to cope with an actor that cannot be touched yet.
        yard.Run(yard.Factory.AllowDrag("key", true, false, false));

        yard.DragTo(key, new Vector3(1, 1, 0));
        Vector3 beforeInput = key.Transform.Position;
        yard.Run(yard.Factory.AllowInput("key", true));
        // This finger presses at (-3, -3), well outside the 0.96-unit panel at the origin, so its
        // movement must not reach the actor.
        yard.Host.Drag([WorldScene.ScreenOf(new Vector3(-3, -3, 0)), WorldScene.ScreenOf(new Vector3(-2, -2, 0))]);
        Vector3 afterStrayFinger = key.Transform.Position;
        yard.DragTo(key, new Vector3(1, 1, 0));

        Assert.Equal(Vector3.Zero, beforeInput);
        Assert.Equal(Vector3.Zero, afterStrayFinger);
        Assert.Equal(1, key.Transform.Position.X, Near);
    }

    [Fact]
    public void SwitchingTheInputOffAndOnAgainKeepsTheActorDraggableThroughItsNewSelectable()
    {
        IActor key = yard.Draggable("key", Vector3.Zero);

        // AllowDrag is not run again after the input returns; the existing drag has to connect to
        // the new touch handling by itself.
        yard.Run(yard.Factory.AllowInput("key", false));
        yard.Run(yard.Factory.AllowInput("key", true));
        yard.DragTo(key, new Vector3(1, 1, 0));

        Assert.Equal(1, key.Transform.Position.Y, Near);
    }

    [Fact]
    public void TheTouchAreaGrowsByTheOffsetsAndAnActorWithoutACollideFailsTheCall()
    {
        yard.Draggable("key", Vector3.Zero);
        yard.Stage.Create("plain", "Panel");
        BoxCollider2D collider = yard.Stage.World.FindActor("key")!.SceneObject.GetComponentInChildren<BoxCollider2D>()!;
        // Vector2 is a value type, so this keeps the size from before the change.
        Vector2 before = collider.Size;

        // SetOffsetTrigger acts at the call: these commands are never run, yet the collider has
        // already grown by 1 and 0.5 in full width and height.
        yard.Factory.AllowDrag("key", true, false, false).SetOffsetTrigger(1, 0.5f);
        // The panel "plain" never got touch input. Forbidding its drag tolerates the absent
        // collider, whereas allowing it makes the same call throw.
        yard.Factory.AllowDrag("plain", false, false, false).SetOffsetTrigger(1, 1);

        Assert.Equal(before + new Vector2(1, 0.5f), collider.Size);
        Assert.Throws<InvalidOperationException>(() => yard.Factory.AllowDrag("plain", true, false, false).SetOffsetTrigger(1, 1));
    }
}
