/*
 * Drives a small game frame by frame and checks scene changes: the order of calls, the frame each
 * falls in, the loading bar and what is cleaned up. SceneFixture records calls as text, and the
 * tests find them by how they begin, with CallsFrom for the calls from that point on and FrameOf
 * for the frame. Controllers are numbered as they are made, so Boot#1 and Game#2 are particular
 * instances. A request does its first steps at once, inside LoadSceneAsync; the rest needs
 * Host.Step or StepUntil, whose last argument limits the frames.
 */
using Engine.Objects;
using QV.EventSystem;
using QV.SceneManagement;
using static QV.Tests.SceneManagement.SceneFixture;

namespace QV.Tests.SceneManagement;

public class SceneChangeTests
{
    [Fact]
    public void First_scene_is_entered_after_start_up_behind_its_enter_transition()
    {
        var game = new SceneFixture { StartupFrames = 2 };
        game.Start();

        // The list is complete from the first call on, so it also proves that the first scene
        // comes up without a loading screen.
        Assert.Equal(
            ["context.Initialize", "Boot#1.Initialize", "Boot#1.RequestAssets", "Boot#1.Enter", "Boot#1.presenter.Initialize",
             "boot.enter.StartTransition", "boot.enter.EndTransition", "context.OnLoadSceneComplete"],
            game.CallsFrom("context.Initialize"));
        // The context sits in the persistent scene, which is why it outlives the scenes it
        // changes.
        Assert.Same(game.Host.Scenes.PersistentScene, game.Context.SceneObject.Scene);
        Assert.IsType<BootController>(game.Context.Controller);
    }

    [Fact]
    public void A_scene_change_exits_clears_loads_behind_the_loading_screen_then_enters_in_order()
    {
        var game = new SceneFixture();
        game.Start();
        var oldController = (BootController)game.Context.Controller;
        game.Context.AddAsset("logo", "picture");
        bool sceneTaskCancelled = false;
        // Far longer than the test runs, so the task can end only by cancellation.
        // ExecuteSynchronously sets the flag during the cancel itself, in time for the check right
        // after the request.
        game.Host.Scheduler.Seconds(100, game.Host.Scenes.ActiveScene.Tasks.Token)
            .ContinueWith(t => sceneTaskCancelled = t.IsCanceled, TaskContinuationOptions.ExecuteSynchronously);
        int sceneMessages = 0, permanentMessages = 0;
        Messenger.AddListener("ping", () => sceneMessages++);
        Messenger.AddListener("ping", () => permanentMessages++, permanent: true);

        game.Context.LoadSceneAsync<GameController>();
        // No frame has been stepped yet: the request itself must drop the old scene's assets,
        // cancel its tasks and remove its listeners. Of the two ping listeners only the permanent
        // one is left, hence (0, 1).
        Assert.False(game.Context.HasRequestedAsset<string>("logo"));
        Assert.True(sceneTaskCancelled);
        Messenger.Broadcast("ping");
        Assert.Equal((0, 1), (sceneMessages, permanentMessages));
        Assert.True(game.Host.StepUntil(() => game.Calls.Any(c => c.StartsWith("game.enter.EndTransition", StringComparison.Ordinal)), 300));

        // The new scene is initialized and entered while the loading screen still covers it;
        // EndLoading comes only after the presenter is ready.
        Assert.Equal(
            ["Boot#1.Exit(False)", "Boot#1.presenter.Exit", "boot.exit.StartTransition", "boot.exit.EndTransition",
             "context.StartChangeScene", "loading.StartLoading", "context.OnLoadSceneComplete",
             "Game#2.Initialize", "Game#2.RequestAssets", "Game#2.Enter", "Game#2.presenter.Initialize",
             "loading.EndLoading", "game.enter.StartTransition", "game.enter.EndTransition"],
            game.CallsFrom("Boot#1.Exit"));
        Assert.True(oldController.IsDestroyed);
        Assert.False(oldController.IsInitialized || oldController.IsEnter);
        Assert.IsType<GameController>(game.Context.Controller);
        Assert.Equal(1f, game.Host.Time.TimeScale);
    }

    [Fact]
    public void The_steps_of_a_scene_change_keep_their_frames()
    {
        var game = new SceneFixture();
        game.Start();
        // Removes the start-up calls, so that FrameOf finds those of this change.
        game.Calls.Clear();
        // Slow motion is set to show that the change puts the scale back to 1.
        game.Host.Time.TimeScale = 0.25f;
        long asked = game.Host.Time.FrameCount;

        game.Context.LoadSceneAsync<GameController>();
        game.Host.StepUntil(() => game.Calls.Any(c => c.StartsWith("game.enter.StartTransition", StringComparison.Ordinal)), 300);

        Assert.Equal(1f, game.Host.Time.TimeScale);
        // The boot scene's exit transition takes three frames; the loading screen follows in the frame it is done.
        Assert.Equal(asked, game.FrameOf("boot.exit.StartTransition"));
        Assert.Equal(asked + 3, game.FrameOf("context.StartChangeScene"));
        Assert.Equal(asked + 3, game.FrameOf("loading.StartLoading"));
        // The engine has held the scene at 0.9 since the first frame's end; once allowed, it activates at this frame's end.
        Assert.Equal(asked + 3, game.FrameOf("context.OnLoadSceneComplete"));
        // Counted from the request: exit transition at 0, loading screen at 3, Initialize at 4,
        // Enter at 64, EndLoading at 65 and the enter transition at 67.
        long initialized = game.FrameOf("Game#2.Initialize");
        Assert.Equal(asked + 4, initialized);
        // Nothing was requested: the bar's second half takes one second (60 frames), then a frame each to enter, end loading and start.
        Assert.Equal(initialized + 60, game.FrameOf("Game#2.Enter"));
        Assert.Equal(game.FrameOf("Game#2.Enter") + 1, game.FrameOf("loading.EndLoading"));
        Assert.Equal(game.FrameOf("loading.EndLoading") + 2, game.FrameOf("game.enter.StartTransition"));
    }

    [Fact]
    public void The_loading_bar_shows_the_engine_load_then_one_second_without_requests()
    {
        var game = new SceneFixture(frameDelta: 0.25f);
        // Zero frames for the exit transition let the loading screen start in time to see the
        // engine's load. The mapping must be in place before Start.
        game.Mapping = [new SceneData("BootData", "Scene_Boot", typeof(BootController), game.Loading, exitTransitionTemplate: game.Transition("boot.exit", 0)), game.Gameplay];
        game.Start();

        game.Context.LoadSceneAsync<GameController>();
        game.Host.Step(20);

        // With an instant exit transition the loading screen sees the engine's load start. Asked between frames, the
        // engine's load reaches 0.9 only at the next frame's end, so the first half shows (0 + 0.1) x 0.5 twice;
        // the second half is 0.5 + 0.5 x t, a quarter second a frame.
        Assert.Equal([0.05f, 0.05f, 0.625f, 0.75f, 0.875f, 1f], game.Progress);
    }

    [Fact]
    public void The_second_half_of_the_bar_follows_the_preloader()
    {
        var game = new SceneFixture();
        // Each pair is a key and a path: the asset asked for as "b" is loaded from "B" and later
        // fetched by its key.
        game.GameplayRequests.AddRange([("a", "A"), ("b", "B"), ("c", "C")]);
        foreach (string path in new[] { "A", "B", "C" })
        {
            game.Loader.Assets[path] = "text " + path;
        }
        game.Start();

        game.Context.LoadSceneAsync<GameController>();
        Assert.True(game.Host.StepUntil(() => game.Calls.Any(c => c.StartsWith("Game#2.Enter", StringComparison.Ordinal)), 300));

        // Drops the engine's half of the bar and the values repeated while a frame brought no new
        // asset.
        float[] secondHalf = game.Progress.SkipWhile(p => p < 0.5f).Distinct().ToArray();
        // Three assets share the second half, so each adds 0.5 / 3 = 1/6: 0.5, 0.667, 0.833, 1.
        // The tolerance absorbs float rounding.
        Assert.Equal([0.5f, 0.5f + 1 / 6f, 0.5f + 2 / 6f, 1f], secondHalf, new ToleranceComparer(1e-5f));
        Assert.Equal("text B", game.Context.GetRequestedAsset<string>("b"));
    }

    [Fact]
    public void Reloading_the_running_scene_exits_with_reload_and_builds_a_fresh_controller_and_presenter()
    {
        var game = new SceneFixture();
        game.Start();
        game.Context.LoadSceneAsync<GameController>();
        game.Host.StepUntil(() => game.Context.Controller is GameController { IsEnter: true }, 300);
        var first = (GameController)game.Context.Controller;
        var firstPresenter = (RecordingPresenter)first.ScenePresenter!;

        game.Context.LoadSceneAsync<GameController>();
        // The old controller is also an entered GameController until it exits, so without c !=
        // first the wait could end at once.
        Assert.True(game.Host.StepUntil(() => game.Context.Controller is GameController { IsEnter: true } c && c != first, 300));

        var second = (GameController)game.Context.Controller;
        // True marks a reload of the same scene; a change from Boot to Game passes False.
        Assert.Contains("Game#2.Exit(True)", game.CallsFrom("Game#2.Exit"));
        Assert.Equal(["Game#2.presenter.Exit"], game.CallsFrom("Game#2.presenter.Exit").Take(1));
        Assert.True(first.IsDestroyed);
        Assert.Equal("Game#3", second.Label);
        Assert.NotSame(firstPresenter, second.ScenePresenter);
        Assert.Same(second, second.ScenePresenter!.SceneController);
    }

    [Fact]
    public void Asking_again_while_a_scene_loads_is_ignored_but_the_type_form_forces_a_change()
    {
        var game = new SceneFixture();
        game.Start();

        game.Context.LoadSceneAsync<GameController>();
        game.Context.LoadSceneAsync<GameController>();
        // One frame on, the three-frame exit transition of the boot scene is still running when
        // the forced request arrives.
        game.Host.Step();
        game.Context.LoadSceneTypeAsync(typeof(GameController));
        game.Host.Step(200);

        // Three requests still add up to one exit, one loading screen and two controllers in all:
        // the boot one and a single GameController.
        Assert.Equal(1, game.Calls.Count(c => c.StartsWith("Boot#1.Exit", StringComparison.Ordinal)));
        Assert.Equal(2, game.ControllersMade);
        Assert.Single(game.Calls, c => c.StartsWith("loading.StartLoading", StringComparison.Ordinal));
    }

    [Fact]
    public void An_unmapped_type_stops_the_change_before_anything_is_exited()
    {
        var game = new SceneFixture();
        game.Start();

        game.Context.LoadSceneAsync(typeof(string));
        // Gives a delayed exit a few frames to show itself before its absence is checked.
        game.Host.Step(5);

        Assert.Contains("Scene type does not exist", game.Log.Errors);
        Assert.True(game.Context.Controller.IsEnter);
        Assert.DoesNotContain(game.Calls, c => c.Contains(".Exit", StringComparison.Ordinal));
    }

    [Fact]
    public void Missing_presentation_templates_are_logged_and_the_change_goes_on()
    {
        var game = new SceneFixture();
        game.Mapping = [new SceneData("BootData", "Scene_Boot", typeof(BootController)), new SceneData("GameData", "Scene_Gameplay", typeof(GameController))];
        game.Start();

        game.Context.LoadSceneAsync<GameController>();
        Assert.True(game.Host.StepUntil(() => game.Context.Controller is GameController { IsEnter: true }, 300));
        // The enter transition is due three frames after Enter, and its missing template is logged
        // only then.
        game.Host.Step(3);

        // The loading screen is looked up in the scene being left, Scene_Boot, while a missing
        // transition is reported for both scenes.
        Assert.Contains("Missing loading transition template in scene Scene_Boot", game.Log.Errors);
        Assert.Contains("Missing loading scene template in scene Scene_Boot", game.Log.Errors);
        Assert.Contains("Missing loading transition template in scene Scene_Gameplay", game.Log.Errors);
    }

    [Fact]
    public void The_entered_controller_is_executed_every_frame_and_focus_reaches_it_only_after_start_up()
    {
        var game = new SceneFixture { StartupFrames = 3 };
        // Loads the scene directly instead of through game.Start(), so that the test can act while
        // start-up is still running.
        game.Host.Scenes.LoadAsync("Scene_Boot");
        game.Mapping = [game.Boot, game.Gameplay];
        game.Host.Step(2);
        Assert.False(game.Context.Started);
        // These two changes come before start-up is done and must be swallowed; otherwise the list
        // at the end would begin with them.
        game.Host.SetFocus(false);
        game.Host.SetFocus(true);
        game.Host.StepUntil(() => game.Context.Controller.IsEnter, 50);
        var boot = (BootController)game.Context.Controller;
        // Taken as a base because the controller may already have been executed in the frame it
        // was entered.
        int executed = boot.Executed;

        game.Host.Step(4);
        game.Host.SetFocus(false);

        Assert.Equal(executed + 4, boot.Executed);
        Assert.Equal(4, ((RecordingPresenter)boot.ScenePresenter!).Executed);
        Assert.Equal(["context.OnFocus(False)", "Boot#1.Unfocus"], game.CallsFrom("context.OnFocus"));
    }

    [Fact]
    public void A_second_context_in_a_later_scene_destroys_itself()
    {
        var game = new SceneFixture();
        SceneObject? intruder = null;
        // Puts a second context into the gameplay scene as it is built, and keeps hold of its
        // object to see what becomes of it.
        game.ExtraGameplayRoot = () => intruder = new SceneObject("Context 2", game.Host).AddComponent<TestContext>().SceneObject;
        game.Start();
        TestContext first = game.Context;

        game.Context.LoadSceneAsync<GameController>();
        Assert.True(game.Host.StepUntil(() => first.Controller is GameController { IsEnter: true }, 300));

        Assert.True(intruder!.IsDestroyed);
        Assert.False(first.IsDestroyed);
        // A single Initialize shows that the second context did not drive the scene as well.
        Assert.Single(game.Calls, c => c.StartsWith("Game#2.Initialize", StringComparison.Ordinal));
    }

    [Fact]
    public void Reset_stops_the_drive_and_drops_every_bus_listener_at_the_end_of_the_frame()
    {
        var game = new SceneFixture();
        game.Start();
        var boot = (BootController)game.Context.Controller;
        int heard = 0;
        // Permanent listeners survive a scene change, so this one shows that Reset clears more
        // than a change does.
        Messenger.AddListener("ping", () => heard++, permanent: true);

        game.Context.Reset();
        // Still heard, because the listeners go only at the end of the frame; the broadcast after
        // the step is not, which leaves heard at 1.
        Messenger.Broadcast("ping");
        game.Host.Step();
        // Read after the step, since the controller may still be executed in the frame of the
        // reset.
        int executed = boot.Executed;
        Messenger.Broadcast("ping");
        game.Host.Step(3);

        Assert.Equal(1, heard);
        Assert.False(game.Context.Started);
        Assert.Equal(executed, boot.Executed);
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => Math.Abs(x - y) <= tolerance;

        /// <summary>
        /// Floats within the tolerance count as equal but hash differently by themselves; a
        /// constant keeps the rule that equal values share a hash.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
