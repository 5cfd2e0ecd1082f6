/*
 * Checks when a sprite actor can be selected by touch, by sending presses to the scene's host at
 * the actor's place on the screen. The constructor builds one actor and hooks both selection
 * events, which write to a list that the tests compare in order. xUnit makes a new instance of the
 * class for each test, so scene, actor and list start afresh. Activation puts a trigger collider
 * and a Selectable on the drawing's object, and the tests step a frame where a change has to
 * settle first.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Input;
using Engine.Objects;
using Engine.Physics;
using Quorvel.Actors;
using Quorvel.Actors.Inputs;
using Quorvel.Tests.Worlds;

namespace Quorvel.Tests.Actors;

public class TouchInputTests
{
    private readonly WorldScene scene = new();
    private readonly List<string> events = new();
    private readonly IActor actor;

    public TouchInputTests()
    {
        actor = scene.Build("coin", "Sprite", "Sprites/RenderCheck/Disc")!;
        actor.Transform.Position = new Vector3(2, 3, 0);
        // IsSelected is read inside the callback, so each entry also proves that the flag has
        // already changed when the event is raised.
        actor.Input.OnSelected += () => events.Add("selected " + actor.Input.IsSelected);
        actor.Input.OnDeselected += () => events.Add("deselected " + actor.Input.IsSelected);
    }

    private SceneObject Drawing => ((TouchInput)actor.Input).GraphicObject;

    private void TapActor() => scene.Host.Tap(WorldScene.ScreenOf(actor.Transform.Position));

    [Fact]
    public void AnInactiveInputIsNotTouchable()
    {
        TapActor();

        Assert.Empty(events);
        Assert.Null(Drawing.GetComponent<Selectable>());
    }

    [Fact]
    public void ActivatingTwiceAddsOneTriggerAndOneSelectableAndEachTouchSelectsOnce()
    {
        actor.Input.SetActive(true);
        // The second call must add nothing; Assert.Single below fails on a second collider or
        // Selectable.
        actor.Input.SetActive(true);

        BoxCollider2D collider = Assert.Single(Drawing.GetComponents<BoxCollider2D>());
        Assert.True(collider.IsTrigger);
        Assert.True(Assert.Single(Drawing.GetComponents<Selectable>()).DeselectOnUp);
        scene.Host.Down(WorldScene.ScreenOf(actor.Transform.Position));
        Assert.True(actor.Input.IsSelected);
        // The release ends the selection, as DeselectOnUp asks. Together with the tap that
        // follows, this makes two pairs of entries.
        scene.Host.Up();
        TapActor();
        Assert.Equal(["selected True", "deselected False", "selected True", "deselected False"], events);
    }

    [Fact]
    public void SwitchedOffTheActorIsUntouchableAndSwitchedOnInALaterFrameItIsTouchableWithItsEarlierCallbacks()
    {
        actor.Input.SetActive(true);
        actor.Input.SetActive(false);
        Assert.False(actor.Input.IsActive);
        scene.Host.Step();
        TapActor();
        Assert.Empty(events);
        Assert.Null(Drawing.GetComponent<Selectable>());
        Assert.Null(Drawing.GetComponent<BoxCollider2D>());

        // No callback is hooked again here. Those from the constructor belong to the input, so
        // they have to outlive the components that were removed.
        actor.Input.SetActive(true);
        scene.Host.Step();
        TapActor();

        Assert.True(actor.Input.IsActive);
        Assert.Equal(["selected True", "deselected False"], events);
    }

    [Fact]
    public void SwitchedOffAndOnWithinOneFrameTheActorStaysTouchable()
    {
        actor.Input.SetActive(true);
        scene.Host.Step();

        // There is no step between the two calls, so the removal and the new activation meet in
        // one frame. Whatever becomes of the first components, one working pair must be left after
        // the step.
        actor.Input.SetActive(false);
        actor.Input.SetActive(true);
        scene.Host.Step();
        TapActor();

        Assert.Single(Drawing.GetComponents<Selectable>());
        Assert.Single(Drawing.GetComponents<BoxCollider2D>());
        Assert.Equal(["selected True", "deselected False"], events);
    }

    [Fact]
    public void SwitchingOffWhileHeldEndsTheSelection()
    {
        actor.Input.SetActive(true);
        scene.Host.Down(WorldScene.ScreenOf(actor.Transform.Position));

        // No release is sent, so the deselected entry can only come from switching the input off.
        actor.Input.SetActive(false);
        scene.Host.Step();

        Assert.False(actor.Input.IsSelected);
        Assert.Equal(["selected True", "deselected False"], events);
    }

    [Fact]
    public void InputsWithoutTouchIgnoreActivation()
    {
        var ui = new UIInput();
        ui.SetActive(true);
        // Both kinds accept the call without an error and stay inactive, so a caller need not ask
        // which kind of input it holds.
        NullInput.Value.SetActive(true);

        Assert.False(ui.IsActive || ui.IsSelected);
        Assert.False(NullInput.Value.IsActive || NullInput.Value.IsSelected);
    }
}
