/*
 * Pins down which widget receives a tap when canvases, groups and siblings overlap, and what
 * counts as a click. The tests build a scene through UIFixture, whose buttons append their name to
 * a clicks list, then drive finger 0 frame by frame and compare that list. Positions are canvas
 * units on the fixture's default 1080 by 1920 screen, so a button of Size at Middle spans (390,
 * 810) to (690, 1110).
 */
using System.Numerics;
using Engine.Objects;
using Engine.UI;

namespace Engine.Tests.UI;

public class HitTestTests
{
    private static readonly Vector2 Middle = new(540, 960);
    private static readonly Vector2 Size = new(300, 300);

    /// <summary>Two buttons on one spot: "Bottom" drawn first, "Top" over it; the arrangement changes what is over what.</summary>
    public static TheoryData<string, Action<Button, Button>, string[]> Covers => new()
    {
        { "later sibling is on top", (_, _) => { }, ["Top"] },
        { "non-interactable group blocks and does not click", (_, top) => top.SceneObject.AddComponent<CanvasGroup>().Interactable = false, [] },
        { "non-interactable button blocks and does not click", (_, top) => top.Interactable = false, [] },
        { "group that does not block lets the finger through", (_, top) => top.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = false, ["Bottom"] },
        { "graphic that is no raycast target lets it through", (_, top) => top.GetComponent<Image>()!.RaycastTarget = false, ["Bottom"] },
        { "inactive top lets it through", (_, top) => top.SceneObject.SetActive(false), ["Bottom"] },
        { "disabled button is drawn but does not act", (_, top) => top.Enabled = false, [] },
        { "sibling order moved", (_, top) => top.Transform.SetAsFirstSibling(), ["Bottom"] },
        { "a group above both locks both", (bottom, _) => bottom.Transform.Parent!.SceneObject.AddComponent<CanvasGroup>().Interactable = false, [] },
    };

    /// <summary>
    /// The rows fall into two kinds: a top button that is locked or disabled still swallows the
    /// tap, so nothing is clicked, while one that is inactive, moved below or transparent to
    /// raycasts leaves the tap to Bottom.
    /// </summary>
    [Theory]
    [MemberData(nameof(Covers))]
    public void ClickReachesOnlyTheTopmostInteractableWidget(string name, Action<Button, Button> arrange, string[] expected)
    {
        var f = new UIFixture();
        var clicks = new List<string>();
        SceneObject root = f.Canvas().SceneObject;
        Button bottom = f.Button(root, "Bottom", Middle, Size, clicks);
        Button top = f.Button(root, "Top", Middle, Size, clicks);
        arrange(bottom, top);

        f.Tap(Middle);

        Assert.True(expected.SequenceEqual(clicks), $"{name}: clicked [{string.Join(", ", clicks)}]");
    }

    /// <summary>
    /// With equal orders the canvas created later wins, which the (0, 0) row fixes; the (1, 0) row
    /// shows that a higher order outranks creation order.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "First")]
    [InlineData(0, 1, "Second")]
    [InlineData(0, 0, "Second")]
    public void HigherSortingOrderCanvasWins(int firstOrder, int secondOrder, string expected)
    {
        var f = new UIFixture();
        var clicks = new List<string>();
        f.Button(f.Canvas("A", firstOrder).SceneObject, "First", Middle, Size, clicks);
        f.Button(f.Canvas("B", secondOrder).SceneObject, "Second", Middle, Size, clicks);

        f.Tap(Middle);

        Assert.Equal([expected], clicks);
    }

    /// <summary>
    /// The first row is the control: with both parts enabled, order 5 puts Top over Bottom.
    /// Disabling either the canvas or its raycaster alone is enough to take Top out of the hit
    /// test.
    /// </summary>
    [Theory]
    [InlineData(false, false, "Top")]
    [InlineData(true, false, "Bottom")]
    [InlineData(false, true, "Bottom")]
    public void HiddenViewCanvasLetsFingersThrough(bool disableCanvas, bool disableRaycaster, string expected)
    {
        var f = new UIFixture();
        var clicks = new List<string>();
        f.Button(f.Canvas("Back").SceneObject, "Bottom", Middle, Size, clicks);
        Canvas view = f.Canvas("View", 5);
        view.SceneObject.AddComponent<GraphicRaycaster>().Enabled = !disableRaycaster;
        f.Button(view.SceneObject, "Top", Middle, Size, clicks);
        view.Enabled = !disableCanvas;

        f.Tap(Middle);

        Assert.Equal([expected], clicks);
    }

    [Fact]
    public void NestedCanvasWithOverrideSortingDrawsAndHitsByItsOwnOrder()
    {
        var f = new UIFixture();
        var clicks = new List<string>();
        Canvas outer = f.Canvas("Outer");
        Canvas nested = f.Canvas("Nested", 10, outer.SceneObject);
        nested.OverrideSorting = true;
        f.Button(nested.SceneObject, "Nested", Middle, Size, clicks);
        // This button is added after the nested canvas, so by sibling order it would lie on top;
        // order 10 together with OverrideSorting is what makes Nested win.
        f.Button(outer.SceneObject, "Outer", Middle, Size, clicks);

        f.Tap(Middle);

        Assert.Equal(["Nested"], clicks);
    }

    [Fact]
    public void ClickNeedsDownAndUpOnTheSameButton()
    {
        var f = new UIFixture();
        var clicks = new List<string>();
        SceneObject root = f.Canvas().SceneObject;
        f.Button(root, "Left", new Vector2(300, 960), Size, clicks);
        f.Button(root, "Right", new Vector2(780, 960), Size, clicks);

        f.Tap(new Vector2(300, 960), new Vector2(780, 960));
        Assert.Empty(clicks);

        // Left spans x 150 to 450. The finger wanders over Right and returns to 310 before
        // lifting, and the click still counts: the press and release points decide, not the path
        // between them.
        f.Tap(new Vector2(300, 960), new Vector2(780, 960), new Vector2(310, 960));
        Assert.Equal(["Left"], clicks);

        // Pressed on empty canvas and lifted over Right, which gives no click. The list still
        // holds the one earlier Left because clicks accumulates over the three taps.
        f.Tap(new Vector2(540, 1500), new Vector2(780, 960));
        Assert.Equal(["Left"], clicks);
    }

    [Fact]
    public void TouchOnAChildGraphicClicksTheButtonAbove()
    {
        var f = new UIFixture();
        var clicks = new List<string>();
        Button button = f.Button(f.Canvas().SceneObject, "Button", Middle, Size, clicks);
        // (150, 150) is the middle of the 300 by 300 button, so the label lies right under the
        // finger and the click has to pass from it up to the button.
        SceneObject label = f.Node(button.SceneObject, "Label", new Vector2(150, 150), new Vector2(100, 40));
        label.AddComponent<Text>().Value = "OK";

        f.Tap(Middle);

        Assert.Equal(["Button"], clicks);
    }

    [Fact]
    public void FingersKnowWhenTheyAreOverTheUI()
    {
        var f = new UIFixture();
        f.Button(f.Canvas().SceneObject, "Button", Middle, Size, []);

        Assert.True(f.Host.Fingers.IsOverUI(Middle));
        // The canvas covers this point too, but no graphic does, so a bare canvas does not count
        // as UI.
        Assert.False(f.Host.Fingers.IsOverUI(new Vector2(100, 100)));

        f.Host.Touches.Press(0, Middle);
        f.Host.Step();
        Assert.True(f.Host.Fingers.Active[0].StartedOverUI);
    }

    [Fact]
    public void ThrowingListenerIsLoggedAndTheFrameGoesOn()
    {
        var f = new UIFixture();
        Button button = f.Button(f.Canvas().SceneObject, "Button", Middle, Size, []);
        button.OnClick.AddListener(() => throw new InvalidOperationException("boom"));

        f.Tap(Middle);
        // An exception that escaped the listener would already fail the test inside Tap; this
        // extra step checks that frames still run afterwards.
        f.Host.Step();

        Assert.Contains(f.Log.Errors, e => e.Contains("boom"));
    }
}
