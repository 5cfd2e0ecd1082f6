/*
 * Checks when a Selectable gains and loses its selection as fingers land, lift or are cleared.
 * Each test places targets in an InputScene, turns a world point into pixels with ScreenOf and
 * touches there; the touch selects when the camera maps it back onto a collider of the target or
 * of its child. EventLog records the selected and deselected events, so tests can check both the
 * present state and that a change is told once. AddTarget turns DeselectOnUp on, so lifting ends
 * the selection unless a test switches that off.
 */
using System.Numerics;
using Engine.Cameras;
using Engine.Hosting;
using Engine.Input;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;

namespace Engine.Tests.Input;

public class SelectableTests
{
    [Fact]
    public void TouchSelectsAndLiftingDeselects()
    {
        var scene = new InputScene();
        Selectable target = scene.AddTarget("key", new Vector3(2, 3, 0));
        EventLog log = EventLog.Of(target);

        scene.Host.Down(InputScene.ScreenOf(2, 3), id: 4);
        Assert.True(target.IsSelected);
        Assert.Equal(4, target.SelectingFinger?.Index);
        Assert.Equal(["selected 4"], log.Take());

        // The finger leaves the box while held. The hit is decided when the finger lands, so
        // moving away does not deselect.
        scene.Host.Move(InputScene.ScreenOf(-5, -5), id: 4);
        Assert.True(target.IsSelected);

        scene.Host.Up(4);
        Assert.False(target.IsSelected);
        Assert.Null(target.SelectingFinger);
        Assert.Equal(["deselected"], log.Take());
    }

    // The box spans world x 1.5 to 2.5 and y 2.5 to 3.5; one pixel is 1/128 of a unit.
    public static TheoryData<string, float, float, bool> EdgeTaps => new()
    {
        { "right inside", 2.5f - 1 / 128f, 3, true },
        { "right edge", 2.5f, 3, true },
        { "right outside", 2.5f + 1 / 128f, 3, false },
        { "left inside", 1.5f + 1 / 128f, 3, true },
        { "left edge", 1.5f, 3, true },
        { "left outside", 1.5f - 1 / 128f, 3, false },
        { "top edge", 2, 3.5f, true },
        { "top outside", 2, 3.5f + 1 / 128f, false },
        { "bottom outside", 2, 2.5f - 1 / 128f, false },
    };

    /// <summary>
    /// One pixel beyond the edge is the smallest step a touch can take: x = 2.5 falls on pixel 512
    /// + 2.5 * 128 = 832, and the "outside" row falls on 833. Both convert back without rounding,
    /// so the edge itself can be tested as inside.
    /// </summary>
    [Theory]
    [MemberData(nameof(EdgeTaps))]
    public void TapsAtTheColliderEdgeSelectInsideAndOnItButNotBeyond(string where, float worldX, float worldY, bool selects)
    {
        var scene = new InputScene();
        Selectable target = scene.AddTarget(where, new Vector3(2, 3, 0));
        EventLog log = EventLog.Of(target);

        scene.Host.Tap(InputScene.ScreenOf(worldX, worldY));

        // A tap is a press and a lift, so a hit leaves both events and a miss leaves none.
        Assert.Equal(selects ? ["selected 0", "deselected"] : [], log.Entries);
    }

    [Fact]
    public void OnlyTheTopmostSelectableIsTouchedAndPlainCollidersDoNotBlock()
    {
        var scene = new InputScene();
        Selectable back = scene.AddTarget("back", new Vector3(0, 0, 0));
        // The camera stands at z = -10, so the lower z is nearer to it. This box spans x from -0.3
        // to 0.7 and the back one from -0.5 to 0.5: they overlap at 0, while -0.4 lies on the back
        // box alone.
        Selectable front = scene.AddTarget("front", new Vector3(0.2f, 0, -1));
        // The wall is nearer to the camera than both targets and covers them, but has no
        // Selectable, so the touch must pass through it.
        var wall = new SceneObject("wall", scene.Host);
        wall.Transform.Position = new Vector3(0, 0, -5);
        wall.AddComponent<BoxCollider2D>().Size = new Vector2(10, 10);

        scene.Host.Down(InputScene.ScreenOf(0, 0));
        Assert.True(front.IsSelected);
        Assert.False(back.IsSelected);
        scene.Host.Up();

        // Beside the front box only the back one is hit.
        scene.Host.Down(InputScene.ScreenOf(-0.4f, 0));
        Assert.True(back.IsSelected);
        Assert.False(front.IsSelected);
    }

    [Fact]
    public void AColliderOnAChildSelectsTheSelectableAbove()
    {
        var scene = new InputScene();
        var actor = new SceneObject("actor", scene.Host);
        // The selectable's own object has no collider. The hit lands on the child three units to
        // the right and has to be passed up to the parent.
        var selectable = actor.AddComponent<Selectable>();
        var graphic = new SceneObject("graphic", scene.Host);
        graphic.Transform.SetParent(actor.Transform, worldPositionStays: false);
        graphic.Transform.LocalPosition = new Vector3(3, 0, 0);
        graphic.AddComponent<BoxCollider2D>();

        scene.Host.Down(InputScene.ScreenOf(3, 0));
        Assert.True(selectable.IsSelected);
    }

    [Fact]
    public void FingersThatStartOverUIAreIgnoredUnlessAllowed()
    {
        var scene = new InputScene();
        scene.Host.Fingers.PointerOverUI = new EverythingIsUI();
        Selectable target = scene.AddTarget("key", Vector3.Zero);

        scene.Host.Tap(InputScene.ScreenOf(0, 0));
        Assert.Empty(EventLog.Of(target).Entries);

        // The UI check still answers yes for this touch; only the flag on the target lets it
        // select.
        target.IgnoreStartedOverUI = false;
        scene.Host.Down(InputScene.ScreenOf(0, 0));
        Assert.True(target.IsSelected);
    }

    [Fact]
    public void WithoutDeselectOnUpTheSelectionOutlivesTheFinger()
    {
        var scene = new InputScene();
        Selectable target = scene.AddTarget("key", Vector3.Zero);
        target.DeselectOnUp = false;
        EventLog log = EventLog.Of(target);

        scene.Host.Tap(InputScene.ScreenOf(0, 0));
        Assert.True(target.IsSelected);
        // A selection can exist without a finger: after the lift IsSelected stays true while
        // SelectingFinger is null, so callers must handle that pair.
        Assert.Null(target.SelectingFinger);

        // A new touch takes over the selection without a second event.
        scene.Host.Down(InputScene.ScreenOf(0, 0), id: 3);
        Assert.Equal(3, target.SelectingFinger?.Index);

        target.Deselect();
        // The second call finds nothing selected and raises no event, which is why the log ends
        // with a single "deselected".
        target.Deselect();
        Assert.Equal(["selected 0", "deselected"], log.Entries);
    }

    [Fact]
    public void DisablingOrDestroyingDeselectsWithTheEvent()
    {
        var scene = new InputScene();
        Selectable first = scene.AddTarget("first", new Vector3(-2, 0, 0));
        Selectable second = scene.AddTarget("second", new Vector3(2, 0, 0));
        EventLog firstLog = EventLog.Of(first), secondLog = EventLog.Of(second);

        // Two fingers hold one target each, so both selections exist side by side before the
        // targets are taken away.
        scene.Host.Down(InputScene.ScreenOf(-2, 0), id: 1);
        scene.Host.Down(InputScene.ScreenOf(2, 0), id: 2);
        first.Enabled = false;
        second.Destroy();
        // Destroy only takes effect at the end of the frame, so the target is still selected here
        // and its event comes during the step below.
        Assert.True(second.IsSelected);
        scene.Host.Step();

        Assert.Equal(["selected 1", "deselected"], firstLog.Entries);
        Assert.Equal(["selected 2", "deselected"], secondLog.Entries);

        // A disabled selectable no longer listens.
        scene.Host.Up(1);
        scene.Host.Tap(InputScene.ScreenOf(-2, 0));
        Assert.Equal(2, firstLog.Entries.Count);
    }

    [Fact]
    public void ClearingTheFingersDeselectsWhatTheyHeld()
    {
        var scene = new InputScene();
        Selectable target = scene.AddTarget("key", Vector3.Zero);
        EventLog log = EventLog.Of(target);
        scene.Host.Down(InputScene.ScreenOf(0, 0));

        scene.Host.Fingers.Clear();
        Assert.False(target.IsSelected);

        // The clear has already ended the selection, so letting go at the source must not add a
        // second "deselected".
        scene.Host.Up();
        Assert.Equal(["selected 0", "deselected"], log.Entries);
    }

    [Fact]
    public void ACameraSeesOnlyFingersInsideItsViewport()
    {
        var scene = new InputScene();
        scene.Camera.Rect = new Rect(0.5f, 0, 0.5f, 1);
        // The right half of the screen is 512 pixels wide: still 128 pixels per unit, centred at x = 768.
        Selectable inside = scene.AddTarget("inside", Vector3.Zero);
        Selectable outside = scene.AddTarget("outside", new Vector3(-4, 0, 0));

        // The second touch is where the "outside" target would appear if the view went on past its
        // viewport: 768 - 4 * 128 = 256. Without the viewport check it would be selected.
        scene.Host.Down(new Vector2(768, 1024), id: 1);
        scene.Host.Down(new Vector2(256, 1024), id: 2);

        Assert.True(inside.IsSelected);
        Assert.False(outside.IsSelected);
    }

    [Fact]
    public void AnExplicitCameraIsUsedInsteadOfTheMainOne()
    {
        var scene = new InputScene();
        var otherNode = new SceneObject("other camera", scene.Host);
        otherNode.Transform.Position = new Vector3(100, 0, -10);
        var other = otherNode.AddComponent<Camera>();
        other.OrthographicSize = 8;
        Selectable target = scene.AddTarget("far", new Vector3(100, 0, 0));

        // The main camera maps the screen centre to world (0, 0), while the other camera maps the
        // same pixel to (100, 0), where the target stands.
        scene.Host.Down(InputScene.ScreenOf(0, 0));
        Assert.False(target.IsSelected);
        scene.Host.Up();

        target.Camera = other;
        scene.Host.Down(InputScene.ScreenOf(0, 0));
        Assert.True(target.IsSelected);
    }

    private sealed class EverythingIsUI : IPointerOverUI
    {
        public bool IsOverUI(Vector2 screenPosition) => true;
    }
}
