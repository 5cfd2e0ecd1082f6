/*
 * Tests which UI items a frame really draws: a panel that hides everything beneath it lets the
 * items below be skipped, and fully transparent items are left out. The scenes stack named images
 * on one canvas, and UIFixture.ShownItems returns the surviving items in draw order with a flag
 * for full coverage. The fixture's screen is 540 by 960 while the canvas still measures 1080 by
 * 1920, so a screen point is half its canvas point.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class ShownItemsTests
{
    public static TheoryData<string, bool> Panels => new()
    {
        { "opaque full screen", true },
        { "larger than the screen", true },
        { "translucent", false },
        { "with a sprite", false },
        { "smaller than the screen", false },
        { "turned", false },
        { "half filled", false },
        { "clipped by a mask", false },
    };

    [Theory]
    [MemberData(nameof(Panels))]
    public void OnlyAnOpaquePlainPanelOverTheWholeScreenHidesWhatIsUnderIt(string panelKind, bool hidesUnder)
    {
        var f = new UIFixture(540, 960);
        Canvas canvas = f.Canvas();
        // Creation order is draw order here: Under, then the panel or its mask, then Over and
        // Clear. Clear has alpha 0, so it is missing from both expected lists.
        f.Node(canvas.SceneObject, "Under", new Vector2(540, 960), new Vector2(100, 100)).AddComponent<Image>();
        SceneObject holder = panelKind == "clipped by a mask"
            ? Masked(f, canvas)
            : canvas.SceneObject;
        Image panel = f.Node(holder, "Panel", new Vector2(540, 960), new Vector2(1080, 1920)).AddComponent<Image>();
        Shape(panel, panelKind);
        f.Node(canvas.SceneObject, "Over", new Vector2(540, 960), new Vector2(100, 100)).AddComponent<Image>();
        f.Node(canvas.SceneObject, "Clear", new Vector2(540, 960), new Vector2(100, 100)).AddComponent<Image>().Color = new Color(1, 1, 1, 0);

        List<string> shown = f.ShownItems(out bool covered).Select(i => i.Graphic.SceneObject.Name).ToList();

        // Items named Mask are filtered out so that one expectation also serves the row that puts
        // a mask node between canvas and panel.
        Assert.Equal(hidesUnder ? ["Panel", "Over"] : ["Under", "Panel", "Over"], shown.Where(n => n != "Mask"));
        Assert.Equal(hidesUnder, covered);
    }

    [Fact]
    public void ATransparentItemIsNotDrawnButStillStopsFingers()
    {
        var f = new UIFixture(540, 960);
        Canvas canvas = f.Canvas();
        var clicks = new List<string>();
        f.Button(canvas.SceneObject, "Play", new Vector2(540, 960), new Vector2(200, 200), clicks);
        Image blocker = f.Node(canvas.SceneObject, "Blocker", new Vector2(540, 960), new Vector2(1080, 1920)).AddComponent<Image>();
        blocker.Color = new Color(0, 0, 0, 0);

        Assert.Equal(["Play"], Shown(f));
        // Screen (270, 480) is canvas (540, 960), the centre of both. The blocker is absent from
        // the drawn items yet is still the hit, so dropping an item from drawing must not drop it
        // from raycasts.
        Assert.Same(blocker, f.UI.Raycast(new Vector2(270, 480)));
    }

    /// <summary>
    /// The 500 by 500 mask is smaller than the screen. The panel's centre counts from the mask's
    /// lower left corner, so it sits off the screen's centre but still fills the mask.
    /// </summary>
    private static SceneObject Masked(UIFixture f, Canvas canvas)
    {
        SceneObject mask = f.Node(canvas.SceneObject, "Mask", new Vector2(540, 960), new Vector2(500, 500));
        mask.AddComponent<RectMask2D>();
        return mask;
    }

    /// <summary>
    /// Two kinds have no case on purpose of the table: "opaque full screen" is the panel as built,
    /// and "clipped by a mask" differs by its holder.
    /// </summary>
    private static void Shape(Image panel, string kind)
    {
        RectTransform rect = panel.RectTransform;
        switch (kind)
        {
            case "larger than the screen":
                rect.SizeDelta = new Vector2(1400, 2400);
                break;
            case "translucent":
                panel.Color = new Color(1, 1, 1, 0.9f);
                break;
            case "with a sprite":
                panel.Sprite = new Sprite("s", new Texture2D("s", "s.png", 4, 4));
                break;
            case "smaller than the screen":
                rect.SizeDelta = new Vector2(1080, 1800);
                break;
            case "turned":
                // A 3000 square turned by 0.3 radians still covers the whole screen, so this row
                // shows that rotation alone rules a panel out.
                rect.SizeDelta = new Vector2(3000, 3000);
                panel.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f);
                break;
            case "half filled":
                panel.FillAmount = 0.5f;
                break;
        }
    }

    private static List<string> Shown(UIFixture f) => f.ShownItems().Select(i => i.Graphic.SceneObject.Name).ToList();
}
