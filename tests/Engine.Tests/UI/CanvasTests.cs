/*
 * Checks how a canvas maps its own units to screen pixels and what the UI puts into its draw list.
 * Widgets are placed in canvas units, while world rectangles and draw items come back in pixels,
 * so most expected numbers are canvas numbers times the scale factor.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class CanvasTests
{
    /// <summary>
    /// The scale is the smaller of the two ratios to 1080 by 1920, so the whole reference area
    /// fits. At 2160 by 1920 these are 2 and 1: the scale is 1 and the canvas gets wider instead,
    /// since its size is the screen size divided by the scale.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0.5f, 1080f, 1920f)]
    [InlineData(1080, 1920, 1f, 1080f, 1920f)]
    [InlineData(2160, 1920, 1f, 2160f, 1920f)]
    public void ScalesTheReferenceAreaToFitTheScreen(int width, int height, float scale, float canvasWidth, float canvasHeight)
    {
        var f = new UIFixture(width, height);
        Canvas canvas = f.Canvas();

        Assert.Equal(scale, canvas.ScaleFactor, 4);
        Assert.Equal(new Vector2(canvasWidth, canvasHeight), canvas.Size);
        RectTransformTests.AssertRect(new Rect(0, 0, width, height), canvas.RectTransform.WorldRect, "canvas");
    }

    [Fact]
    public void WidgetsAreLaidOutInCanvasUnitsAndReportedInScreenPixels()
    {
        var f = new UIFixture(540, 960);
        Canvas canvas = f.Canvas();
        var node = f.Node(canvas.SceneObject, "Box", new Vector2(540, 960), new Vector2(100, 100));
        var items = new List<UIDrawItem>();

        // A node without a graphic adds nothing to the draw list, though it has a rectangle.
        f.UI.CollectDrawList(items);
        Assert.Empty(items);
        node.AddComponent<Image>();
        f.UI.CollectDrawList(items);

        // The box spans 490 to 590 across and 910 to 1010 down in canvas units; halved, it starts
        // at 245, 455 and is 50 wide.
        RectTransformTests.AssertRect(new Rect(245, 455, 50, 50), Assert.Single(items).ScreenRect, "box");
        Assert.Equal(0.5f, items[0].Scale, 4);
        Assert.Equal(new Vector2(540, 960), canvas.ScreenToCanvasPoint(new Vector2(270, 480)));
    }

    [Fact]
    public void ResizedScreenMovesWidgetsWithTheCanvas()
    {
        var f = new UIFixture(1080, 1920);
        Canvas canvas = f.Canvas();
        var node = f.Node(canvas.SceneObject, "Box", new Vector2(540, 960), new Vector2(100, 100));
        Image image = node.AddComponent<Image>();
        RectTransformTests.AssertRect(new Rect(490, 910, 100, 100), image.RectTransform.WorldRect, "before");

        // The widget itself is not touched; its rectangle must follow from the canvas's new scale
        // of 0.5.
        f.Host.Screen.Resize(540, 960);

        RectTransformTests.AssertRect(new Rect(245, 455, 50, 50), image.RectTransform.WorldRect, "after");
    }

    /// <summary>
    /// Group alphas multiply down the tree: 0.5 * 0.5 = 0.25, and the image's own 0.8 then gives
    /// 0.2. The clip is the panel's rectangle, 200 wide around 540, 960, and so starts at 440, 860.
    /// </summary>
    [Fact]
    public void DrawListMultipliesGroupAlphasAndClipsToRectMasks()
    {
        var f = new UIFixture();
        Canvas canvas = f.Canvas();
        var panel = f.Node(canvas.SceneObject, "Panel", new Vector2(540, 960), new Vector2(200, 200));
        panel.AddComponent<CanvasGroup>().Alpha = 0.5f;
        panel.AddComponent<RectMask2D>();
        var inner = f.Node(panel, "Inner", new Vector2(200, 100), new Vector2(200, 200));
        inner.AddComponent<CanvasGroup>().Alpha = 0.5f;
        Image image = inner.AddComponent<Image>();
        image.Color = Color.Red.WithAlpha(0.8f);
        var lone = f.Node(panel, "Lone", Vector2.Zero, new Vector2(10, 10));
        var loneGroup = lone.AddComponent<CanvasGroup>();
        loneGroup.Alpha = 0.9f;
        // Cuts the chain of groups above it, so the alpha stays 0.9 and does not become 0.45.
        loneGroup.IgnoreParentGroups = true;
        lone.AddComponent<Image>();
        var items = new List<UIDrawItem>();

        f.UI.CollectDrawList(items);

        Assert.Equal(2, items.Count);
        Assert.Equal(0.25f, items[0].GroupAlpha, 4);
        Assert.Equal(0.2f, items[0].Color.A, 4);
        Assert.Equal(new Rect(440, 860, 200, 200), items[0].Clip);
        Assert.Equal(0.9f, items[1].GroupAlpha, 4);
    }
}
