/*
 * Lays out the popups as UiNode trees and hands them out by name through All. Each popup screen
 * has a Backdrop and a Panel, and binds its view's fields to paths that start at the screen's
 * root, so node names and paths have to change together. A button built with null for its label
 * has that label bound as a text field, which leaves the wording to the view. Several popups share
 * FirstButtonY, SecondButtonY, ContentY and ContentHeight, so a change to one of these moves them
 * all.
 */
using static ContentGen.Screens.Ui;

namespace ContentGen.Screens;

/// <summary>The templates of the screens that open over a level: level end, end of game, second chance, lose, skip, back home, hint.</summary>
internal static class PopupTemplates
{
    /// <summary>
    /// The trees are built while the caller enumerates. The names are what the templates are handed
    /// out under, and they need not match the view's type name, as BackHome shows.
    /// </summary>
    public static IEnumerable<(string Name, UiNode Root)> All()
    {
        yield return ("LevelComplete", LevelComplete());
        yield return ("EndGame", EndGame());
        yield return ("SecondChance", SecondChance());
        yield return ("LevelLose", LevelLose());
        yield return ("Skip", Skip());
        yield return ("BackHome", BackHome());
        yield return ("Hint", Hint());
        // A single picture without a view, bindings or backdrop, which takes no clicks because
        // RaycastTarget is off.
        yield return ("LightFly", new UiNode("LightFly").Centre(0, 0, 110, 110).With("Image", new { Sprite = Sprites + "Light", RaycastTarget = false }));
    }

    /// <summary>
    /// The star is 320 high and centred at 420, so it spans 260 to 580 and stands 170 above the
    /// panel's top edge at 410, clear of the title that ends at 225. Next and Home are 200 apart
    /// and 170 high, which leaves 30 between them.
    /// </summary>
    private static UiNode LevelComplete() => Screen("LevelComplete", "LevelCompleteView", 40, new
    {
        nextLevelBtn = "Panel/Next:Button",
        btnHomeScene = "Panel/Home:Button",
        textNextLevel = "Panel/Next/Label:Text",
        IconVictory = "Panel/Victory",
        panelUpdateView = "Panel/Update:PanelUpdateView",
    }).Add(Backdrop(), Panel("Panel900x820", -40, 900, 820).Add(
        Image("Victory", "Star", "#FFC93C").Centre(0, 420, 320, 320),
        Label("Title", "LevelComplete", 72, bold: true).Centre(0, 170, 800, 110),
        Button("Next", "Button640x170", Teal, null, 0, -40, 640, 170),
        Button("Home", "Button640x170", Slate, "Home", 0, -240, 640, 170),
        Update()));

    /// <summary>
    /// Covers the level-complete panel completely once active, since it is stretched over it with
    /// the same panel picture. Its paths begin with Panel/Update because they are read from the
    /// screen's root. The content is moved up 30 and made 60 higher, so its lower edge stays where
    /// ContentY and ContentHeight put it and the extra room is gained at the top only.
    /// </summary>
    private static UiNode Update() => new UiNode("Update").Stretch().Inactive()
        .With("PanelUpdateView", new { btnUpdate = "Panel/Update/UpdateBtn:Button", btnLater = "Panel/Update/LaterBtn:Button" })
        .With("Image", new { Sprite = Sprites + "Panel900x820", Color = Cream })
        .Add(Label("Title", "Update", 72, bold: true).Centre(0, 240, 800, 110),
            Label("Content", "UpdateContent", 48).Centre(0, ContentY + 30, 760, ContentHeight + 60),
            Button("UpdateBtn", "Button640x170", Teal, "Update", 0, FirstButtonY, 640, 170),
            Button("LaterBtn", "Button640x170", Slate, "Later", 0, SecondButtonY, 640, 170));

    /// <summary>
    /// Title, content and button label are all empty here and all bound, so the popup shows no
    /// wording until its view sets it.
    /// </summary>
    private static UiNode EndGame() => Screen("EndGame", "EndGameView", 45, new
    {
        levelMenuBut = "Panel/Again:Button",
        textTitle = "Panel/Title:Text",
        textContent = "Panel/Content:Text",
        textButton = "Panel/Again/Label:Text",
    }).Add(Backdrop(), Panel("Panel900x820", -40, 900, 820).Add(
        Image("Trophy", "Star", "#FFC93C").Centre(0, 420, 320, 320),
        Text("Title", "", 76, bold: true).Centre(0, 170, 800, 110),
        Text("Content", "", 48).Centre(0, 0, 760, 200),
        Button("Again", "Button640x170", Teal, null, 0, -240, 640, 170)));

    /// <summary>
    /// The heart is two copies of one picture at the same size: a grey one below and a coral one
    /// above that fills from the bottom. At a fill of one half, the lower 180 of its 360 are coral
    /// and the rest shows grey. TitleContent binds the whole Countdown node, so the sentence and
    /// the clock can be switched together, while TimeDown reaches only the number inside the clock.
    /// </summary>
    private static UiNode SecondChance() => Screen("SecondChance", "SeconChanceView", 40, new
    {
        BtnNoAds = "Panel/NoThanks:Button",
        BtnWatchAds = "Panel/Watch:Button",
        TimeDown = "Panel/Countdown/Clock/Time:Text",
        Hearts = "Panel/Heart/Fill:Image",
        TitleContent = "Panel/Countdown",
    }).Add(Backdrop(), Panel("Panel900x1200", 0, 900, 1200).Add(
        Label("Title", "SecondChanceTitle", 76, bold: true).Centre(0, 470, 800, 110),
        new UiNode("Heart").Centre(0, 200, 360, 360).Add(
            Image("Empty", "Heart", "#E0E3E8").Stretch(),
            new UiNode("Fill").Stretch().With("Image", new
            {
                Sprite = Sprites + "Heart", Color = Coral, RaycastTarget = false, FillMethod = "Vertical", FillOrigin = "Bottom",
            })),
        new UiNode("Countdown").Centre(0, -110, 800, 200).Add(
            Label("Content", "SecondChanceContent", 44, Muted).Centre(0, 60, 800, 80),
            new UiNode("Clock").Centre(0, -50, 130, 130).With("Image", new { Sprite = Sprites + "Round160", Color = Teal, RaycastTarget = false })
                .Add(Text("Time", "5", 64, "#FFFFFF", bold: true).Stretch(0, 8, 0, 0))),
        Button("Watch", "Button640x170", Teal, "WatchVideo", 0, -110, 640, 170).Add(Image("Icon", "Video").Centre(-250, 6, 80, 80)),
        Button("NoThanks", "Button640x170", Slate, "NoThanks", 0, -400, 640, 170)));

    /// <summary>
    /// The title and the text have fixed keys, so the view binds just the two buttons.
    /// </summary>
    private static UiNode LevelLose() => Screen("LevelLose", "LevelLoseView", 40, new
    {
        BtnHome = "Panel/Home:Button",
        BtnReplay = "Panel/Replay:Button",
    }).Add(Backdrop(), Panel("Panel900x820", -40, 900, 820).Add(
        Image("Heart", "Heart", "#C9D1DB").Centre(0, 420, 300, 300),
        Label("Title", "LoseTitle", 76, bold: true).Centre(0, 170, 800, 110),
        Label("Content", "LoseContent", 46, Muted).Centre(0, ContentY, 760, ContentHeight),
        Button("Replay", "Button640x170", Teal, "Replay", 0, FirstButtonY, 640, 170),
        Button("Home", "Button640x170", Coral, "Home", 0, SecondButtonY, 640, 170)));

    /// <summary>
    /// Pay and Video have the same place and size, so there is room for one of them at a time; each
    /// has its own binding for that. The two PointsDirection paths name the light on the video
    /// button and the one in the purse, and Flight is an empty full-size node bound as SpawnLight.
    /// Purse repeats the position and size of the counter in the Resource template; move both
    /// together.
    /// </summary>
    private static UiNode Skip() => Screen("Skip", "SkipView", 40, new
    {
        lighText = "Panel/Price/Count:Text",
        contentLightText = "Panel/Content:Text",
        skipTitle = "Panel/Title:Text",
        skipBtnText = "Panel/Pay/Label:Text",
        skipButtonAds = "Panel/Video:Button",
        skipButtonText = "Panel/Video/Label:Text",
        lightOnButton = "Panel/Video/Light",
        closeButton = "Panel/Close:Button",
        SkipObject = "Panel/Pay:Button",
        lightTextTop = "Purse/Amount:Text",
        SpawnLight = "Flight",
        PointsDirection = new[] { "Panel/Video/Light", "Purse/Light" },
    }).Add(Backdrop(),
        // Where the level's own counter stands in the top bar, so that it never covers the level's caption.
        new UiNode("Purse").Anchor(1, 1, -24, -31, 250, 110).With("Image", new { Sprite = Sprites + "Pill280x110", Color = "#264653" })
            .Add(Image("Light", "Light").Centre(-70, 0, 96, 96), Text("Amount", "0", 58, "#FFFFFF", bold: true).Centre(35, 0, 140, 90)),
        Panel("Panel900x1200", -40, 900, 1200).Add(
            Text("Title", "", 80, bold: true).Centre(0, 470, 640, 110),
            IconButton("Close", "Close", Slate, 350, 490, FingerSize),
            new UiNode("Price").Centre(0, 230, 500, 240).Add(
                Image("Light", "Light").Centre(-90, 0, 220, 220),
                Text("Count", "", 90, Ink, bold: true).Centre(130, 0, 220, 140)),
            Text("Content", "", 50).Centre(0, -20, 760, 180),
            Button("Pay", "Button640x170", Teal, null, 0, -300, 640, 170),
            Button("Video", "Button640x170", "#7B5EA7", null, 0, -300, 640, 170, 64).Add(
                Image("Icon", "Video").Centre(-230, 6, 90, 90),
                Image("Light", "Light").Centre(200, 6, 100, 100))),
        new UiNode("Flight").Stretch());

    /// <summary>
    /// Only the two buttons are bound; Quit is coral and Continue teal, to tell leaving from
    /// staying. The badge stands 100 above the panel's edge.
    /// </summary>
    private static UiNode BackHome() => Screen("BackHome", "PopupBackHomeView", 40, new
    {
        BtnContinueGame = "Panel/Continue:Button",
        BtnQuitGame = "Panel/Quit:Button",
    }).Add(Backdrop(), Panel("Panel900x820", -40, 900, 820).Add(
        new UiNode("Badge").Centre(0, 400, 220, 220).With("Image", new { Sprite = Sprites + "Round160", Color = Teal, RaycastTarget = false })
            .Add(Image("Icon", "Home").Centre(0, 6, 120, 120)),
        Label("Title", "BackHomeTitle", 72, bold: true).Centre(0, 190, 800, 110),
        Label("Content", "BackHomeContent", 46, Muted).Centre(0, ContentY, 760, ContentHeight),
        Button("Continue", "Button640x170", Teal, "Continue", 0, FirstButtonY, 640, 170),
        Button("Quit", "Button640x170", Coral, "Quit", 0, SecondButtonY, 640, 170)));

    /// <summary>
    /// The content is raised by 40 and made 80 higher: half of 80 is 40, so the lower edge stays
    /// put above the buttons and the text gains 80 at the top. All four texts are left to the view.
    /// </summary>
    private static UiNode Hint() => Screen("Hint", "HintView", 40, new
    {
        textTitle = "Panel/Title:Text",
        textHint = "Panel/Content:Text",
        textAds = "Panel/Ads/Label:Text",
        textClose = "Panel/Close/Label:Text",
        btnAds = "Panel/Ads:Button",
        btnClose = "Panel/Close:Button",
    }).Add(Backdrop(), Panel("Panel900x820", -40, 900, 820).Add(
        Text("Title", "", 76, bold: true).Centre(0, 290, 800, 110),
        Text("Content", "", 46).Centre(0, ContentY + 40, 760, ContentHeight + 80),
        Button("Ads", "Button640x170", Teal, null, 0, FirstButtonY, 640, 170, 48),
        Button("Close", "Button640x170", Slate, null, 0, SecondButtonY, 640, 170)));
}
