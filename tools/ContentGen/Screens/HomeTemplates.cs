/*
 * Lays out UiNode trees and hands them out by name through All. A view's bindings map its fields
 * to paths of node names below the template's root, with a component name after the colon, so
 * renaming or moving a node means changing each path that runs through it. Helpers such as Tab,
 * Row and Replay build parts whose inner names those paths rely on. Controls that a view binds but
 * the screen does not show at first sit in nodes that start inactive.
 */
using static ContentGen.Screens.Ui;

namespace ContentGen.Screens;

/// <summary>The templates of the home screen, its level cell, the settings screen and the currency counter.</summary>
internal static class HomeTemplates
{
    // The Play button sits just above the banner strip and the level grid fills what the header, the tabs and the
    // button leave: three rows of cells (300 apart) without scrolling.
    private const float PlayBottom = BannerSafeArea + 15;
    /// <summary>
    /// Measured from the top edge. The tabs start at 500, which leaves 150 for their height and the
    /// gap below them.
    /// </summary>
    private const float GridTop = 650;
    /// <summary>
    /// Measured from the bottom edge: the Play button's own offset, its height of 170 and a gap of
    /// 10. A taller button needs the same change here, or it overlaps the grid.
    /// </summary>
    private const float GridBottom = PlayBottom + 170 + 10;

    /// <summary>
    /// The trees are built while the caller enumerates, so a second pass builds new ones. Each name
    /// repeats the one given to the tree's root or to Screen.
    /// </summary>
    public static IEnumerable<(string Name, UiNode Root)> All()
    {
        yield return ("Home", Home());
        yield return ("Menu", Menu());
        yield return ("LevelItem", LevelItem());
        yield return ("Setting", Setting());
        yield return ("Resource", Resource());
    }

    /// <summary>
    /// The grid is stretched over the whole screen and then cut by size and shift: with a top of
    /// 650 and, say, a bottom of 400, the height shrinks by 1050 and the centre moves down 125,
    /// which leaves exactly 650 above and 400 below. The -60 leaves 30 at each side. Extras holds
    /// bare buttons without picture or place, only so that the three bindings into it resolve.
    /// NoneDone and Replay also start inactive.
    /// </summary>
    private static UiNode Home() => Screen("Home", "HomeView", 30, new
    {
        BtnPlay = "Play:Button",
        BtnSetting = "Header/Settings:Button",
        BtnShowAllLevel = "Tabs/All:Button",
        BtnShowAllLevelCompleted = "Tabs/Done:Button",
        BtnIAPAds = "Extras/NoAds:Button",
        BtnLevelEveryday = "Extras/Daily:Button",
        BtnMainLevel = "Extras/Main:Button",
        TextAllLevel = "Tabs/All/Label:Text",
        TextLevelsCompleted = "Tabs/Done/Label:Text",
        ContentView = "Grid/Content:RectTransform",
        ViewSizeScroll = "Grid:RectTransform",
        ResetLevelView = "Replay:ResetLevelView",
        BackgroundTop = "Header/Picture:Image",
        TextNoneDone = "NoneDone:Text",
    }).Add(
        new UiNode("Background").Stretch().With("Image", new { Color = "#F6EFE2" }),
        new UiNode("Header").Anchor(0.5f, 1, 0, -30, 1000, 440).With("Image", new { Sprite = Sprites + "Header", RaycastTarget = false }).Add(
            new UiNode("Picture").Anchor(0, 0.5f, 40, 0, 300, 380).With("Image", new { RaycastTarget = false, PreserveAspect = true }),
            new UiNode("Plate").Centre(150, -120, 560, 120).With("Image", new { Sprite = Sprites + "Pill280x110", Color = "#264653E6", RaycastTarget = false })
                .Add(Label("Title", "GameTitle", 72, "#FFFFFF", bold: true).Stretch(20, 6, 20, 0)),
            IconButton("Settings", "Gear", "#264653", 410, 130, FingerSize)),
        new UiNode("Tabs").Anchor(0.5f, 1, 0, -500, 980, FingerSize).Add(
            Tab("All", -245), Tab("Done", 245)),
        new UiNode("Grid").SetRect([0, 0], [1, 1], [0.5f, 0.5f], [-60, -(GridTop + GridBottom)], [0, (GridBottom - GridTop) / 2f])
            .With("Image", new { Color = "#FFFFFF00" })
            .With("RectMask2D")
            .With("VerticalScroll", new { Content = "Grid/Content:RectTransform" })
            .Add(new UiNode("Content").SetRect([0, 1], [1, 1], [0.5f, 1], [0, 1200], [0, 0]).With("LevelGrid")),
        Text("NoneDone", "", 54, Muted, bold: true).Anchor(0.5f, 1, 0, -(GridTop + 140), 820, 260).Inactive(),
        Button("Play", "Button640x170", Teal, "Play", 0, 0, 640, 170, 72).Anchor(0.5f, 0, 0, PlayBottom, 640, 170)
            .Add(Image("Icon", "Play").Centre(-230, 6, 100, 100)),
        new UiNode("Extras").Stretch().Inactive().Add(
            new UiNode("NoAds").With("Button"), new UiNode("Daily").With("Button"), new UiNode("Main").With("Button")),
        Replay());

    // The level map over a level: the home screen's grid of cells in a panel, three rows showing, the rest scrolled to.
    private static UiNode Menu() => Screen("Menu", "MenuView", 45, new
    {
        closeButton = "Panel/Close:Button",
        TextTitle = "Panel/Title:Text",
        ContentView = "Panel/Grid/Content:RectTransform",
    }).Add(
        Backdrop(),
        Panel("Panel900x1200", 0, 900, 1200).Add(
            Text("Title", "", 72, bold: true).Centre(0, 500, 640, 110),
            IconButton("Close", "Close", Slate, 350, 490, FingerSize),
            new UiNode("Grid").SetRect([0, 0], [1, 1], [0.5f, 0.5f], [-40, -240], [0, -90])
                .With("Image", new { Color = "#FFFFFF00" })
                .With("RectMask2D")
                .With("VerticalScroll", new { Content = "Panel/Grid/Content:RectTransform" })
                .Add(new UiNode("Content").SetRect([0, 1], [1, 1], [0.5f, 1], [0, 900], [0, 0]).With("LevelGrid", new { Top = 0 }))));

    /// <summary>
    /// Two tabs 470 wide, centred at -245 and 245, span -480 to -10 and 10 to 480, so 20 lies
    /// between them and 10 at each end of the 980 wide row. The label starts empty and is bound by
    /// Home as a text field. Its lower inset of 12 keeps it off the darker lip of the button
    /// picture.
    /// </summary>
    private static UiNode Tab(string name, float x) => new UiNode(name).Centre(x, 0, 470, FingerSize)
        .With("Image", new { Sprite = Sprites + "Tab470x120", Color = "#FFFFFF" })
        .With("Button")
        .Add(Text("Label", "", 50, bold: true).Stretch(20, 12, 20, 0));

    /// <summary>
    /// The button paths start at the screen's root, not at this node, so the part works only as a
    /// direct child of the root under the name Replay. The badge, 220 high and centred at 400,
    /// reaches 510 on a panel whose top edge is at 410, so it stands out by 100.
    /// </summary>
    private static UiNode Replay() => new UiNode("Replay").Stretch().Inactive()
        .With("ResetLevelView", new { BtnCancel = "Replay/Panel/Cancel:Button", BtnPlayAgain = "Replay/Panel/Again:Button" })
        .Add(Backdrop(), Panel("Panel900x820", 0, 900, 820).Add(
            new UiNode("Badge").Centre(0, 400, 220, 220).With("Image", new { Sprite = Sprites + "Round160", Color = Teal, RaycastTarget = false })
                .Add(Image("Icon", "Reset").Centre(0, 6, 130, 130)),
            Label("Title", "ReplayTitle", 72, bold: true).Centre(0, 190, 800, 110),
            Label("Content", "ReplayContent", 46, Muted).Centre(0, ContentY, 760, ContentHeight),
            Button("Again", "Button640x170", Teal, "PlayAgain", 0, FirstButtonY, 640, 170),
            Button("Cancel", "Button640x170", Slate, "Cancel", 0, SecondButtonY, 640, 170)));

    /// <summary>
    /// A path with nothing before the colon means the tile's own root, which carries the button and
    /// the cover. The icon's insets of 12, 20, 12 and 12 leave 236 by 228, the inner face drawn in
    /// Normal.png and Lock.png; the band has the same width and the same lower edge. Change those
    /// pictures and these numbers together. Badge and Check fill the same corner, so showing both
    /// would hide one of them.
    /// </summary>
    private static UiNode LevelItem() => new UiNode("LevelItem").Centre(0, 0, 260, 260)
        .With("Image", new { Sprite = "Sprites/Home/Normal" })
        .With("Button", new { DisabledColor = "#FFFFFF" })
        .With("LevelItemSelect", new
        {
            level = "Band/Number:Text",
            BtnLevel = ":Button",
            Cover = ":Image",
            Mask = "Badge:Image",
            AvatarLevel = "Icon:Image",
            Check = "Check:Image",
        })
        .Add(
            new UiNode("Icon").Stretch(12, 20, 12, 12).With("Image", new { RaycastTarget = false }),
            new UiNode("Band").Anchor(0.5f, 0, 0, 20, 236, 76).With("Image", new { Sprite = Sprites + "NumberBand", RaycastTarget = false })
                .Add(Text("Number", "1", 54, "#FFFFFF", bold: true).Stretch(0, 4, 0, 0)),
            new UiNode("Badge").Anchor(1, 1, 6, 6, 90, 90).With("Image", new { Sprite = Sprites + "Badge", RaycastTarget = false }),
            new UiNode("Check").Anchor(1, 1, 6, 6, 90, 90).With("Image", new { Sprite = Sprites + "Check", RaycastTarget = false }));

    /// <summary>
    /// The toggles do not all mean the same: for Music and Sound the graphic shown while on is the
    /// muted picture, so on means silent, while for Vibration on means switched on. Rows stand 200
    /// apart and are 170 high, which leaves 30 between them. The backdrop's transition has a zero
    /// offset and a canvas group, so it stays in place. Extras holds the Tutorial button and the
    /// Notifications toggle, inactive, so that their bindings resolve.
    /// </summary>
    private static UiNode Setting() => Screen("Setting", "SettingView", 60, new
    {
        closeButton = "Panel/Close:Button",
        tutorialBtn = "Panel/Extras/Tutorial:Button",
        resetBtn = "Panel/Reset:Button",
        musicToggle = "Panel/Music/Switch:Toggle",
        soundToggle = "Panel/Sound/Switch:Toggle",
        vibrationToggle = "Panel/Vibration/Switch:Toggle",
        notifiToggle = "Panel/Extras/Notifications:Toggle",
        panelContainer = "Panel:SlideTransition",
        backgroundPanel = "Backdrop:SlideTransition",
        TextMusic = "Panel/Music/Label:Text",
        TextSound = "Panel/Sound/Label:Text",
        TextVibration = "Panel/Vibration/Label:Text",
    }).Add(
        Backdrop().With("CanvasGroup").With("SlideTransition", new { Offset = new[] { 0f, 0f }, Group = "Backdrop:CanvasGroup" }),
        Panel("Panel900x1200", 0, 900, 1200).With("SlideTransition").Add(
            Label("Title", "Settings", 80, bold: true).Centre(0, 480, 640, 120),
            IconButton("Close", "Close", Slate, 350, 490, FingerSize),
            Row("Music", 250, "MusicOn", "MusicMuted", 160),
            Row("Sound", 50, "SoundOn", "SoundMuted", 160),
            Row("Vibration", -150, "SwitchOff", "SwitchOn", 200, 100),
            Button("Reset", "Button640x170", Coral, "Reset", 0, -420, 640, 170),
            new UiNode("Extras").Stretch().Inactive().Add(new UiNode("Tutorial").With("Button"), new UiNode("Notifications").With("Toggle"))));

    /// <summary>A settings row: an icon, the label, and on the right the switch (its look when off, and the graphic shown while on).</summary>
    private static UiNode Row(string name, float y, string off, string on, float w, float h = 160) =>
        new UiNode(name).Centre(0, y, 760, 170)
            .With("Image", new { Sprite = Sprites + "Tab470x120", Color = "#F1EBDD", RaycastTarget = false })
            .Add(Text("Label", "", 56, bold: true, alignment: "MiddleLeft").Centre(-130, 4, 440, 110),
                new UiNode("Switch").Centre(260, 4, w, h)
                    .With("Image", new { Sprite = Sprites + off })
                    .With("Toggle", new { Graphic = "Panel/" + name + "/Switch/On:Image" })
                    .Add(new UiNode("On").Stretch().With("Image", new { Sprite = Sprites + on, RaycastTarget = false })));

    // The counter sits in the right end of the level's top bar, clear of the pictures below it.
    private static UiNode Resource() => Screen("Resource", "ResourceView", 20, new
    {
        lightText = "Counter/Amount:Text",
        lightObject = "Counter/Plus",
        lightIcon = "Counter/Light",
    }).Add(new UiNode("Counter").Anchor(1, 1, -24, -31, 250, 110).With("Image", new { Sprite = Sprites + "Pill280x110", Color = "#1A323C", RaycastTarget = false })
        .Add(Image("Light", "Light").Centre(-70, 0, 96, 96),
            Text("Amount", "0", 58, "#FFFFFF", bold: true).Centre(35, 0, 140, 90),
            Image("Plus", "Star", "#FFC93C").Anchor(1, 1, 10, 10, 50, 50)));
}
