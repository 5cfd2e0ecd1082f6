/*
 * Builds the widgets of the render check under one canvas. Build makes the canvas, then the card,
 * heading and raw image, and hands the same root to Fills, Widgets and Faded. Nodes are made
 * either by Node, which fixes a size and a centre, or by Stretched, which follows the parent's
 * rectangle; Picture and the text setup then add what is drawn. The texture passed to Build comes
 * from the world half, so that half has to be built first.
 */
using System.Numerics;
using Engine.Frame;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using static Quorvel.Desktop.RenderCheck.RenderCheckLayout;

namespace Quorvel.Desktop.RenderCheck;

/// <summary>The UI half of the render check: one of every widget on a canvas over the lower half of the screen.</summary>
internal sealed class RenderCheckUI
{
    /// <summary>
    /// Shared by the captions that go through the Text helper; the button and the faded group set
    /// white captions themselves.
    /// </summary>
    private static readonly Color Label = new(0.9f, 0.92f, 0.95f);
    private static readonly Color Dark = Color.FromBytes(52, 61, 82);

    private readonly GameHost host;
    private readonly RenderCheckArt art;

    public RenderCheckUI(GameHost host, RenderCheckArt art)
    {
        this.host = host;
        this.art = art;
    }

    public void Build(RenderTexture offscreen)
    {
        var canvasNode = new SceneObject("Canvas", host);
        canvasNode.AddComponent<Canvas>();
        SceneObject root = canvasNode;

        // The card covers x 40 to 1040 and y 40 to 900, so the heading (820 to 880) and the faded
        // group (80 to 160) both lie within it.
        Image(root, "Card", new Vector2(540, 470), new Vector2(1000, 860), art.White, new Color(1, 1, 1, 0.07f));
        Text(root, "Heading", "UI canvas \u2014 images, text, widgets", new Vector2(540, 850), new Vector2(960, 60), 40, TextAnchor.MiddleCenter);

        SceneObject raw = Node(root, "Raw image", RawImageCenter, new Vector2(RawImageSide));
        // The offscreen camera of the world half targets this texture, so the widget shows that
        // camera's drawing and not a picture from the art.
        raw.AddComponent<RawImage>().Texture = offscreen;
        // The label is 44 high and centred 200 below the image's centre, so its top edge is 178
        // below; the image stays clear of it while its side is at most 356.
        Text(root, "Raw label", "render texture", RawImageCenter - new Vector2(0, 200), new Vector2(340, 44), 30, TextAnchor.MiddleCenter);

        Fills(root);
        Widgets(root);
        Faded(root);
    }

    private void Fills(SceneObject root)
    {
        // An amount of 0.7 is 252 of the 360 degrees, starting at the top. The captions here are
        // literal text, so a changed amount needs its caption changed too.
        Image radial = Image(root, "Radial fill", new Vector2(560, 650), new Vector2(200), art.Disc, Color.FromBytes(42, 157, 143));
        radial.FillMethod = FillMethod.Radial360;
        radial.FillOrigin = FillOrigin.Top;
        radial.FillAmount = 0.7f;
        Text(root, "Radial label", "radial fill 0.7", new Vector2(560, 520), new Vector2(260, 40), 28, TextAnchor.MiddleCenter);
        Image(root, "Bar back", new Vector2(560, 440), new Vector2(280, 36), art.White, Dark);
        // The fill has the same rectangle as the bar behind it, so the dark back shows wherever
        // the 0.6 fill does not reach. Only the amount is set; the fill method stays at its
        // default.
        Image bar = Image(root, "Bar fill", new Vector2(560, 440), new Vector2(280, 36), art.White, SpriteColor);
        bar.FillAmount = 0.6f;
        Text(root, "Bar label", "bar fill 0.6", new Vector2(560, 390), new Vector2(260, 40), 28, TextAnchor.MiddleCenter);
    }

    private void Widgets(SceneObject root)
    {
        SceneObject buttonNode = Node(root, "Button", new Vector2(880, 680), new Vector2(300, 110));
        Image face = Picture(buttonNode, art.Button, Color.FromBytes(58, 110, 200));
        // The face sits on the button's own node and doubles as its target graphic. The label
        // stretched over it has its raycast target turned off by Set, so it does not take the
        // pointer from the face.
        buttonNode.AddComponent<Button>().TargetGraphic = face;
        Stretched(buttonNode, "Label").AddComponent<Text>().Set("Button", 44, TextAnchor.MiddleCenter, Color.White, art.Font);

        SceneObject toggleNode = Node(root, "Toggle", new Vector2(800, 520), new Vector2(80));
        Picture(toggleNode, art.Panel, Color.White);
        // An inset of 10 on each side of the 80-unit toggle leaves a 60 by 60 mark, so the panel
        // stays visible as a frame around it.
        Image mark = Picture(Stretched(toggleNode, "Checkmark", inset: 10), art.Check, Color.FromBytes(33, 120, 90));
        Toggle toggle = toggleNode.AddComponent<Toggle>();
        toggle.Graphic = mark;
        toggle.IsOn = true;
        // The box is 180 wide around x 940, so its left edge is at 850, 10 units right of the
        // toggle's edge at 840; left alignment keeps the text next to it.
        Text(root, "Toggle label", "Toggle", new Vector2(940, 520), new Vector2(180, 50), 34, TextAnchor.MiddleLeft);

        Slider(root);
    }

    /// <summary>
    /// Assembles the slider from a background, a fill inside its own area and a handle inside
    /// another, then hands the fill and handle rectangles to the component. The value in the
    /// caption is literal text and has to be changed together with the slider's value.
    /// </summary>
    private void Slider(SceneObject root)
    {
        Text(root, "Slider label", "Slider 0.65", new Vector2(540, 300), new Vector2(400, 44), 30, TextAnchor.MiddleCenter);
        SceneObject node = Node(root, "Slider", new Vector2(540, 240), new Vector2(800, 30));
        Picture(Stretched(node, "Background"), art.White, Dark);
        SceneObject fill = Stretched(Stretched(node, "Fill Area"), "Fill");
        Picture(fill, art.White, SpriteColor);
        SceneObject handleArea = Stretched(node, "Handle Area");
        SceneObject handle = Node(handleArea, "Handle", Vector2.Zero, new Vector2(64));
        RectTransform handleRect = RectTransform.Of(handle);
        // Replaces the fixed corner anchors Node gave the handle: it now spans its area's height
        // at the left edge. SizeDelta adds to that span, so the 30-unit height plus 34 makes 64,
        // equal to the width, and the disc stays round. Changing the slider's height calls for a
        // new 34.
        handleRect.AnchorMin = new Vector2(0, 0);
        handleRect.AnchorMax = new Vector2(0, 1);
        handleRect.SizeDelta = new Vector2(64, 34);
        handleRect.AnchoredPosition = Vector2.Zero;
        Picture(handle, art.Disc, Color.White);
        Slider slider = node.AddComponent<Slider>();
        slider.FillRect = RectTransform.Of(fill);
        slider.HandleRect = handleRect;
        slider.Value = 0.65f;
    }

    private void Faded(SceneObject root)
    {
        SceneObject group = Node(root, "Faded group", new Vector2(540, 120), new Vector2(800, 80));
        // The picture and label below are given no alpha of their own, so their fading comes from
        // the group.
        group.AddComponent<CanvasGroup>().Alpha = 0.5f;
        Picture(group, art.Button, Color.FromBytes(230, 57, 70));
        Stretched(group, "Label").AddComponent<Text>().Set("canvas group alpha 0.5", 34, TextAnchor.MiddleCenter, Color.White, art.Font);
    }

    /// <summary>
    /// The helpers Image, Text and Slider share their names with component types; a call means the
    /// helper, while a declaration or type argument means the component.
    /// </summary>
    private Image Image(SceneObject parent, string name, Vector2 center, Vector2 size, Sprite? sprite, Color color) =>
        Picture(Node(parent, name, center, size), sprite, color);

    private static Image Picture(SceneObject node, Sprite? sprite, Color color)
    {
        Image image = node.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        return image;
    }

    private void Text(SceneObject parent, string name, string value, Vector2 center, Vector2 size, int fontSize, TextAnchor alignment) =>
        Node(parent, name, center, size).AddComponent<Text>().Set(value, fontSize, alignment, Label, art.Font);

    /// <summary>A child placed by its centre, in canvas units from the parent's lower-left corner.</summary>
    private SceneObject Node(SceneObject parent, string name, Vector2 center, Vector2 size)
    {
        var node = new SceneObject(name, host);
        node.Transform.SetParent(parent.Transform, false);
        RectTransform rect = RectTransform.Of(node);
        // With both anchors on the same point SizeDelta is the size itself, and the position
        // counts from the parent's lower-left corner. The button at (880, 680) with size (300,
        // 110) thus covers x 730 to 1030 and y 625 to 735.
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.SizeDelta = size;
        rect.AnchoredPosition = center;
        return node;
    }

    /// <summary>A child that fills its parent, less <paramref name="inset"/> on every side.</summary>
    private SceneObject Stretched(SceneObject parent, string name, float inset = 0)
    {
        var node = new SceneObject(name, host);
        node.Transform.SetParent(parent.Transform, false);
        RectTransform.Of(node).Stretch(inset, inset, inset, inset);
        return node;
    }
}
