namespace ContentGen.Screens;

/// <summary>The widgets of the screens in their one look: cream panels, tinted rounded buttons with labels, DejaVu text.</summary>
internal static class Ui
{
    public const string Ink = "#2B2D42";
    public const string Muted = "#6C757D";
    public const string Teal = "#2A9D8F";
    public const string Coral = "#E76F51";
    public const string Slate = "#8D99AE";
    public const string Cream = "#FFFDF7";
    public const string Bold = "Fonts/DejaVuSans-Bold";
    public const string Regular = "Fonts/DejaVuSans";
    public const string Sprites = "Sprites/Screens/";

    /// <summary>
    /// The strip the banner ad covers across the bottom of every screen (a 50-dp banner at three canvas units a dp):
    /// nothing the player needs is laid out in it.
    /// </summary>
    public const float BannerSafeArea = 150;

    /// <summary>
    /// The least width and height of anything to tap: 9 mm, a fingertip, on the phone about 68 mm wide that the
    /// 1080-unit canvas stands for.
    /// </summary>
    public const float FingerSize = 144;

    /// <summary>
    /// The rows of a small panel (820 high, centred): the message's box, then two buttons 170 high, with the same
    /// 30 units between the message and the first button, between the buttons, and 20 from the last to the panel's edge.
    /// </summary>
    public const float ContentY = 65;
    public const float ContentHeight = 110;
    public const float FirstButtonY = -105;
    public const float SecondButtonY = -305;

    /// <summary>A screen's root: it fills the scene presenter, is drawn at <paramref name="order"/>, and carries its view.</summary>
    public static UiNode Screen(string name, string view, int order, object viewFields) => new UiNode(name).Stretch()
        .With("Canvas", new { OverrideSorting = true, SortingOrder = order })
        .With("GraphicRaycaster")
        .With(view, viewFields);

    public static UiNode Backdrop() => new UiNode("Backdrop").Stretch().With("Image", new { Color = "#1D2333B3" });

    /// <summary>A popup's panel, placed from the middle of the screen above the banner strip.</summary>
    public static UiNode Panel(string sprite, float y, float w, float h) =>
        new UiNode("Panel").Centre(0, y + BannerSafeArea / 2, w, h).With("Image", new { Sprite = Sprites + sprite, Color = Cream });

    public static UiNode Image(string name, string sprite, string color = "#FFFFFF") =>
        new UiNode(name).With("Image", new { Sprite = Sprites + sprite, Color = color, RaycastTarget = false, PreserveAspect = true });

    /// <summary>A text whose value the presenter sets.</summary>
    public static UiNode Text(string name, string value, int size, string color = Ink, bool bold = false, string alignment = "MiddleCenter") =>
        new UiNode(name).With("Text", new
        {
            Value = value,
            Font = bold ? Bold : Regular,
            FontSize = size,
            Color = color,
            Alignment = alignment,
            RaycastTarget = false,
            ResizeTextForBestFit = true,
            ResizeTextMinSize = Math.Max(20, size * 2 / 3),
            ResizeTextMaxSize = size,
        });

    /// <summary>A fixed text: the key of the localization sheet, replaced by its text when it starts.</summary>
    public static UiNode Label(string name, string key, int size, string color = Ink, bool bold = false) =>
        Text(name, key, size, color, bold).With("TextLocalizer");

    /// <summary>A button with a tinted face and a label: localized from <paramref name="key"/>, or set by the presenter when null.</summary>
    public static UiNode Button(string name, string sprite, string color, string? key, float x, float y, float w, float h, int size = 56)
    {
        UiNode label = key == null ? Text("Label", "", size, "#FFFFFF", bold: true) : Label("Label", key, size, "#FFFFFF", bold: true);
        return new UiNode(name).Centre(x, y, w, h)
            .With("Image", new { Sprite = Sprites + sprite, Color = color })
            .With("Button")
            .Add(label.Stretch(30, 12, 30, 0));
    }

    /// <summary>A round icon button (close, settings).</summary>
    public static UiNode IconButton(string name, string icon, string color, float x, float y, float size = 140) =>
        new UiNode(name).Centre(x, y, size, size)
            .With("Image", new { Sprite = Sprites + "Round160", Color = color })
            .With("Button")
            .Add(Image("Icon", icon).Centre(0, 4, size * 0.55f, size * 0.55f));
}
