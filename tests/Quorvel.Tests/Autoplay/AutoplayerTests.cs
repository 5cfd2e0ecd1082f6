/*
 * Checks that the autoplayer makes the moves a player would, by touch and by button. Each test
 * sets up areas, actors or screens on a TouchStage, enables the autoplayer on its host and steps
 * frames until the goal is reached or a frame limit runs out. Counters on the decoys and the
 * shared list of presses then show that nothing else was touched. Screens and AddButton build the
 * small user interfaces that two of the tests need.
 */
using System.Numerics;
using Engine.Objects;
using Engine.UI;
using Quorvel.Actors;
using Quorvel.Autoplay;
using Quorvel.Commands;
using Quorvel.UI.Screens;
using Quorvel.Tests.Mechanics.Touch;

namespace Quorvel.Tests.Autoplay;

public class AutoplayerTests
{
    private readonly TouchStage stage = new();
    /// <summary>
    /// Buttons made by AddButton write their name here when clicked, so the list holds the presses
    /// in order.
    /// </summary>
    private readonly List<string> presses = new();

    [Fact]
    public void It_finds_every_place_through_taps_on_the_views_without_a_wrong_tap()
    {
        stage.AddViews();
        // The last place lies where the views crop the picture: only its part nearer the centre is on screen.
        var areas = new[] { (0f, 0f), (2f, -1f), (-4.5f, 3.2f), (4f, 3.65f) }
            .Select(p => stage.Area(p.Item1, p.Item2, size: 0.6f)).ToList();
        Autoplayer player = Autoplayer.Enable(stage.Host);

        // Waits for completion in any form, also a failed one; the check on each Run below sorts
        // out success.
        bool done = stage.Host.StepUntil(() => areas.All(a => a.Run.IsCompleted), maxFrames: 600);

        Assert.True(done, "not every place was found");
        Assert.All(areas, a => Assert.True(a.Run.IsCompletedSuccessfully));
        Assert.Equal(4, stage.Finds);
        Assert.Equal(0, stage.Hearts);
        // Four gestures for four places means that no tap was wasted, which the unchanged hearts
        // confirm.
        Assert.Equal(4, player.Gestures.Played);
        Assert.Empty(TouchGoals.Of(stage.Host).Areas);
    }

    [Fact]
    public void It_taps_the_actor_a_touch_waits_for_and_none_of_the_others()
    {
        IActor decoy = stage.Stage.Create("decoy", "Panel");
        IActor cat = stage.Stage.Create("cat", "Panel");
        decoy.Transform.Position = new Vector3(-2, 1, 0);
        cat.Transform.Position = new Vector3(2, -3, 0);
        var decoyTaps = 0;
        decoy.Input.OnSelected += () => decoyTaps++;
        // The decoy accepts input just as the cat does, so only the awaited touch tells them
        // apart.
        decoy.Input.SetActive(true);
        cat.Input.SetActive(true);
        Task touch = stage.Stage.Start(stage.Stage.Factory.Touch("cat"));
        Autoplayer.Enable(stage.Host);

        Assert.True(stage.Host.StepUntil(() => touch.IsCompleted, maxFrames: 120));

        Assert.True(touch.IsCompletedSuccessfully);
        // The cat is no longer active once its touch is done.
        Assert.False(cat.SceneObject.ActiveInHierarchy);
        Assert.Equal(0, decoyTaps);
    }

    [Fact]
    public void With_nothing_to_find_it_presses_the_first_reachable_button_that_moves_the_game_on()
    {
        SceneObject canvas = Screens();
        canvas.AddComponent<HomeView>().BtnPlay = AddButton(canvas, "Play", 200);
        // This button would move the game on too, but it is not interactable and so must be passed
        // over.
        canvas.AddComponent<LevelCompleteView>().nextLevelBtn = AddButton(canvas, "Next", 500, interactable: false);
        AddButton(canvas, "Other", 800);
        Autoplayer.Enable(stage.Host);

        Assert.True(stage.Host.StepUntil(() => presses.Count > 0, maxFrames: 60));
        // Thirty more frames give the autoplayer time to press something wrong. Play stays on
        // screen and may be pressed again, so the names are compared without repeats.
        stage.Host.Step(30);

        Assert.Equal(["Play"], presses.Distinct());
    }

    [Fact]
    public void While_a_screen_covers_the_level_it_presses_the_screens_button_and_not_the_actor_behind_it()
    {
        IActor cat = stage.Stage.Create("cat", "Panel");
        cat.Transform.Position = Vector3.Zero;
        cat.Input.SetActive(true);
        var catTaps = 0;
        cat.Input.OnSelected += () => catTaps++;
        Task touch = stage.Stage.Start(stage.Stage.Factory.Touch("cat"));
        SceneObject home = Screens();
        RectTransform cover = RectTransform.Of(home);
        // Anchors from corner to corner tie the rectangle to the whole canvas, and the image added
        // next gives it a surface that lies over the actor.
        cover.AnchorMin = Vector2.Zero;
        cover.AnchorMax = Vector2.One;
        home.AddComponent<Image>();
        Button play = AddButton(home, "Play", 200);
        // Pressing Play hides the cover, which opens the way to the cat for the second half of the
        // test.
        play.OnClick.AddListener(() => home.SetActive(false));
        home.AddComponent<HomeView>().BtnPlay = play;
        Autoplayer.Enable(stage.Host);

        Assert.True(stage.Host.StepUntil(() => presses.Count > 0, maxFrames: 60));
        // The count is copied at the first press, because the cat is rightly tapped later, once
        // the cover is gone.
        int catTapsWhileCovered = catTaps;
        Assert.True(stage.Host.StepUntil(() => touch.IsCompleted, maxFrames: 120));

        Assert.Equal(0, catTapsWhileCovered);
        // The list is compared in full here, since the screen is gone after one press and a second
        // must not occur.
        Assert.Equal(["Play"], presses);
        Assert.True(touch.IsCompletedSuccessfully);
    }

    /// <summary>
    /// Prepares the host's UI system and returns an empty canvas to hang views and buttons on.
    /// </summary>
    private SceneObject Screens()
    {
        UISystem.For(stage.Host);
        var canvas = new SceneObject("Screens", stage.Host);
        canvas.AddComponent<Canvas>();
        return canvas;
    }

    /// <summary>
    /// Adds a button with an image to the given parent. It gets a listener of its own for the
    /// record, beside those a test may add.
    /// </summary>
    private Button AddButton(SceneObject parent, string name, float x, bool interactable = true)
    {
        var node = new SceneObject(name, stage.Host);
        node.Transform.SetParent(parent.Transform, false);
        RectTransform rect = RectTransform.Of(node);
        // Both anchors sit in one corner, so the position counts from there. The callers' x values
        // are 300 apart and the buttons 200 wide, so they do not overlap.
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.SizeDelta = new Vector2(200, 100);
        rect.AnchoredPosition = new Vector2(x, 300);
        node.AddComponent<Image>();
        Button button = node.AddComponent<Button>();
        button.Interactable = interactable;
        button.OnClick.AddListener(() => presses.Add(name));
        return button;
    }
}
