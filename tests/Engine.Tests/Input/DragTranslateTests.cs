/*
 * Checks how DragTranslate moves an object by a finger's movement in world units. The tests build
 * an InputScene and replay finger paths through its host, with Drag for one finger and Down and
 * Move where two are involved. ScreenOf converts world to screen points, so the expected positions
 * can be worked out in world units. With a selectable, only the finger that selected it moves the
 * object; without one, any finger that did not start over UI does.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Input;
using Engine.Objects;

namespace Engine.Tests.Input;

public class DragTranslateTests
{
    [Fact]
    public void DragMovesTheSelectedObjectByTheFingersWorldMovement()
    {
        var scene = new InputScene();
        Selectable target = scene.AddTarget("key", new Vector3(2, 3, 4));
        target.SceneObject.AddComponent<DragTranslate>();

        // The finger presses 0.2 beside the centre and moves by (3.2 - 2.2, 5 - 3) = (1, 2), so
        // the object goes from (2, 3) to (3, 5) and keeps its z. Snapping to the finger would give
        // x = 3.2 instead.
        scene.Host.Drag([InputScene.ScreenOf(2.2f, 3), InputScene.ScreenOf(2.7f, 3), InputScene.ScreenOf(3.2f, 5)]);
        Assert.Equal(new Vector3(3, 5, 4), target.Transform.Position);

        // Once lifted, another finger moving elsewhere leaves it alone.
        scene.Host.Drag([InputScene.ScreenOf(-3, -3), InputScene.ScreenOf(-6, -3)]);
        Assert.Equal(new Vector3(3, 5, 4), target.Transform.Position);
    }

    [Fact]
    public void ADragThatStartsBesideTheObjectDoesNotMoveIt()
    {
        var scene = new InputScene();
        Selectable target = scene.AddTarget("key", Vector3.Zero);
        target.SceneObject.AddComponent<DragTranslate>();

        // The press lands beside the object and the path then crosses it; passing over it must not
        // select it.
        scene.Host.Drag([InputScene.ScreenOf(0.6f, 0), InputScene.ScreenOf(0, 0), InputScene.ScreenOf(-1, 0)]);

        Assert.Equal(Vector3.Zero, target.Transform.Position);
    }

    [Fact]
    public void OnlyTheSelectingFingerDrags()
    {
        var scene = new InputScene();
        Selectable target = scene.AddTarget("key", Vector3.Zero);
        target.SceneObject.AddComponent<DragTranslate>();
        scene.Host.Down(InputScene.ScreenOf(0, 0), id: 1);
        // This finger presses away from the target, so its later move has no effect although the
        // target is selected by finger 1.
        scene.Host.Down(InputScene.ScreenOf(5, 5), id: 2);

        scene.Host.Move(InputScene.ScreenOf(2, 5), id: 2);
        Assert.Equal(Vector3.Zero, target.Transform.Position);

        scene.Host.Move(InputScene.ScreenOf(0, 1), id: 1);
        Assert.Equal(new Vector3(0, 1, 0), target.Transform.Position);
    }

    [Fact]
    public void ARequiredSelectableOnAChildControlsTheParentsDrag()
    {
        var scene = new InputScene();
        var actor = new SceneObject("actor", scene.Host);
        Selectable graphic = scene.AddTarget("graphic", Vector3.Zero);
        graphic.Transform.SetParent(actor.Transform);
        var drag = actor.AddComponent<DragTranslate>();
        // The selection is taken from the child, but the component moves its own object. The child
        // follows through its parent and ends at the same place.
        drag.RequiredSelectable = graphic;

        scene.Host.Drag([InputScene.ScreenOf(0, 0), InputScene.ScreenOf(-1, 2)]);

        Assert.Equal(new Vector3(-1, 2, 0), actor.Transform.Position);
        Assert.Equal(new Vector3(-1, 2, 0), graphic.Transform.Position);
    }

    [Fact]
    public void WithoutASelectableEveryFingerNotStartedOverUIDrags()
    {
        var scene = new InputScene();
        var node = new SceneObject("free", scene.Host);
        node.AddComponent<DragTranslate>();
        scene.Host.Fingers.PointerOverUI = new BottomIsUI();

        scene.Host.Drag([InputScene.ScreenOf(3, 3), InputScene.ScreenOf(4, 3)]);
        Assert.Equal(new Vector3(1, 0, 0), node.Transform.Position);

        // This drag starts in the strip that BottomIsUI claims, so the object stays where the
        // first drag left it.
        scene.Host.Drag([InputScene.ScreenOf(0, -7), InputScene.ScreenOf(0, -5)]);
        Assert.Equal(new Vector3(1, 0, 0), node.Transform.Position);
    }

    [Fact]
    public void ADerivedComponentCanConstrainTheMoveAfterTheBase()
    {
        var scene = new InputScene();
        Selectable target = scene.AddTarget("slider", new Vector3(1, 1, 0));
        target.SceneObject.AddComponent<VerticalOnly>();

        // The finger moves by (2, 1), but only the 1 in y may arrive, so (1, 1, 0) becomes (1, 2,
        // 0).
        scene.Host.Drag([InputScene.ScreenOf(1, 1), InputScene.ScreenOf(3, 2)]);

        Assert.Equal(new Vector3(1, 2, 0), target.Transform.Position);
    }

    private sealed class VerticalOnly : DragTranslate
    {
        protected internal override void Update()
        {
            // Has to be read before the base call, which applies the drag; x is put back
            // afterwards, so only the other axes keep the movement.
            float x = Transform.Position.X;
            base.Update();
            Transform.Position = Transform.Position with { X = x };
        }
    }

    private sealed class BottomIsUI : IPointerOverUI
    {
        public bool IsOverUI(Vector2 screenPosition) => screenPosition.Y < 256;
    }
}
