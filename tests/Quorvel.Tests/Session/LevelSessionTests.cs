/*
 * Exercises the level session from entry to exit on a SessionStage, which has already entered the
 * scene when its constructor returns. The tests drive it with Messenger broadcasts and the HUD's
 * next-level handler, step frames with SettleLoading until the loading screen is gone, then read
 * the recorded analytics, HUD, ads and log. Frame time and the session's clock are separate:
 * StepSeconds lets delays and scripts run, while reported durations follow stage.Clock.Now. The
 * script names given to the stage choose how each level behaves; Session/Complete solves itself,
 * Session/Idle waits for a broadcast.
 */
using System.Numerics;
using Engine.Objects;
using Quorvel.UI.Screens;
using Quorvel.Views;
using QV.EventSystem;
using Vell.Analytics.Tracking.Trackers;

namespace Quorvel.Tests.Session;

public class LevelSessionTests
{
    [Fact]
    public void Entering_runs_the_current_level_and_reports_its_start_once_the_loading_screen_has_faded()
    {
        var stage = new SessionStage("Session/Idle", "Session/Complete");
        // No frame has been stepped since the scene was entered, so the level is still loading and
        // its start is not yet reported.
        Assert.True(stage.Scene.IsLoading);
        Assert.Empty(stage.Tracker.Levels);

        stage.SettleLoading();

        Feature_LEVEL_STATUS start = Assert.Single(stage.Tracker.Levels);
        Assert.Equal((Feature_LEVEL_STATUS.ActionName._start, Feature_LEVEL_STATUS.UseHelp.NONE, "1", (string?)null),
            (start.action_name, start.use_help, start.level, start.duration));
        Assert.Equal(new USER_PROPERTIES(USER_PROPERTIES_TYPE.unlock_level, "1"), Assert.Single(stage.Tracker.Properties));
        Assert.False(stage.Loading.SceneObject.ActiveSelf);
        Assert.Equal(11f, stage.Camera.OrthographicSize);
        Assert.Equal("Worlds/Test/Track", stage.View.TemplatePath);
        Assert.Empty(stage.Errors);
        Assert.Equal(0, stage.LevelCompletes);
    }

    /// <summary>
    /// Durations wrap at a minute. Level 1 takes 125 s, which is 2:05, and reports "5". Level 2
    /// first finishes at 30 s; after the restart it finishes 30 + 61 = 91 s from its first start,
    /// which is 1:31, and reports "31".
    /// </summary>
    [Fact]
    public void A_finish_reports_the_seconds_component_of_the_time_since_the_levels_first_start_and_whether_a_hint_was_taken()
    {
        var stage = new SessionStage("Session/Idle", "Session/Idle");
        stage.SettleLoading();

        stage.Clock.Now += TimeSpan.FromSeconds(125);
        Messenger.Broadcast(EventKey.ShowHint);
        Messenger.Broadcast(EventKey.LevelComplete);
        // Moving on clears the hint taken in level 1, which is why the next finish reports _no.
        stage.NextLevel();
        stage.SettleLoading();
        stage.Clock.Now += TimeSpan.FromSeconds(30);
        Messenger.Broadcast(EventKey.LevelComplete);
        // A restart keeps the clock and a hint taken before it.
        Messenger.Broadcast(EventKey.ShowHint);
        Messenger.Broadcast(EventKey.Restart);
        stage.SettleLoading();
        stage.Clock.Now += TimeSpan.FromSeconds(61);
        Messenger.Broadcast(EventKey.LevelComplete);

        Assert.Equal(
            [("1", Feature_LEVEL_STATUS.UseHelp._yes, "5"), ("2", Feature_LEVEL_STATUS.UseHelp._no, "30"), ("2", Feature_LEVEL_STATUS.UseHelp._yes, "31")],
            stage.Tracker.Finishes.Select(e => (e.level, e.use_help, e.duration)));
    }

    [Fact]
    public void The_caption_names_the_level_being_played_after_a_next_level_and_after_a_replay_of_an_earlier_one()
    {
        var stage = new SessionStage("Session/Idle", "Session/Idle", "Session/Idle");
        stage.SettleLoading();
        var captions = new List<string?> { stage.Hud.levelProgress!.Value };

        stage.NextLevel();
        stage.SettleLoading();
        captions.Add(stage.Hud.levelProgress.Value);
        stage.NextLevel();
        stage.SettleLoading();
        // A replay chosen in the level grid: the level is set back, then the level runs again through a restart.
        stage.Context.LevelProgression.SetCurrentLevelId(1);
        Messenger.Broadcast(EventKey.Restart);
        stage.SettleLoading();
        captions.Add(stage.Hud.levelProgress.Value);

        Assert.Equal(["NO.1", "NO.2", "NO.1"], captions);
    }

    [Fact]
    public void Without_a_ready_interstitial_the_level_complete_screen_comes_a_quarter_second_after_the_level_is_solved()
    {
        var stage = new SessionStage("Session/Idle");
        stage.SettleLoading();
        LevelCompletePresenter screen = stage.Hud.GetViewPresenter<LevelCompletePresenter>()!;

        Messenger.Broadcast(EventKey.LevelComplete);
        // The two steps bracket the delay: 0.2 s falls short of a quarter second, and 0.1 s more
        // brings the total to 0.3 s.
        stage.Host.StepSeconds(0.2f);
        Assert.False(screen.IsShowing);
        stage.Host.StepSeconds(0.1f);

        Assert.True(screen.IsShowing);
        Assert.Empty(stage.Interstitial.Shown);
    }

    [Fact]
    public void A_ready_interstitial_comes_first_and_the_level_complete_screen_when_it_closes()
    {
        var stage = new SessionStage(c => c.FakeAds.FakeInterstitial.IsReady = true, "Session/Idle");
        stage.SettleLoading();
        LevelCompletePresenter screen = stage.Hud.GetViewPresenter<LevelCompletePresenter>()!;
        // The stage's default SessionCount is 1, so even a ready ad is not shown when the level
        // opens; whatever appears in the list later comes from the finish.
        Assert.Empty(stage.Interstitial.Shown);

        Messenger.Broadcast(EventKey.LevelComplete);
        stage.Host.StepSeconds(0.3f);
        Assert.Equal([AdPlacementId.ForceLevelComplete], stage.Interstitial.Shown);
        Assert.False(screen.IsShowing);
        // Close raises OnClosed synchronously, so the screen must be showing without another frame
        // being stepped.
        stage.Interstitial.Close();

        Assert.True(screen.IsShowing);
    }

    [Fact]
    public void After_the_first_session_a_ready_interstitial_opens_the_level_and_closing_it_shows_nothing()
    {
        var stage = new SessionStage(c =>
        {
            c.PlayerData.SessionCount = 2;
            c.FakeAds.FakeInterstitial.IsReady = true;
        }, "Session/Idle");
        stage.SettleLoading();

        Assert.Equal([GameplayScene.StartAdsPlacement], stage.Interstitial.Shown);
        stage.Interstitial.Close();
        // Half a second outlasts the quarter-second delay of the level complete screen, so one
        // opened by the closing ad would be visible by now.
        stage.Host.StepSeconds(0.5f);

        Assert.False(stage.Hud.GetViewPresenter<LevelCompletePresenter>()!.IsShowing);
    }

    [Fact]
    public void A_restart_empties_the_root_and_the_registry_before_the_script_runs_again_and_the_camera_rig_survives_at_the_origin()
    {
        var stage = new SessionStage("Session/Slow");
        stage.SettleLoading();
        // The end of loading does not mean that the script has added its actors, so wait for Cam
        // before reading the rig's parent.
        Assert.True(stage.Host.StepUntil(() => stage.Scene.World!.HasActor("Cam")));
        Transform rig = stage.Camera.Transform.Parent!;
        stage.Scene.World!.FindActor("Hero")!.Transform.Position = new Vector3(1, 2, 0);
        Assert.True(rig.IsChildOf(stage.View.Root));

        Messenger.Broadcast(EventKey.Restart);

        // No frame is stepped between the broadcast and these checks, so the teardown has to
        // happen inside the broadcast itself. The rig sits under the root at that moment and must
        // be detached before the root is emptied, or it would go with the level's objects.
        Assert.Empty(stage.View.Root.Children);
        Assert.Empty(stage.Scene.World.Actors);
        Assert.Null(rig.Parent);
        Assert.Equal(Vector3.Zero, rig.Position);
        stage.SettleLoading();
        // The restarted script sends lvcom between 0.5 s and 1.2 s after loading. A count of 0 and
        // then exactly 1 shows that the run begun before the restart adds none of its own.
        stage.Host.StepSeconds(0.5f);
        Assert.True(stage.Scene.World.HasActor("Hero"));
        Assert.False(rig.SceneObject.IsDestroyed);
        Assert.Equal(0, stage.LevelCompletes);
        stage.Host.StepSeconds(0.7f);
        Assert.Equal(1, stage.LevelCompletes);
    }

    [Fact]
    public void The_next_level_runs_in_place_after_cltask_has_cancelled_the_old_levels_commands()
    {
        var stage = new SessionStage("Session/Slow", "Session/Idle");
        stage.SettleLoading();
        var scene = stage.Host.Scenes.ActiveScene;

        stage.NextLevel();
        stage.SettleLoading();
        // Two seconds outlast Session/Slow, and Session/Idle does not solve itself, so an lvcom
        // counted here could come from the old level alone.
        stage.Host.StepSeconds(2f);

        Assert.Equal(0, stage.LevelCompletes);
        Assert.Same(scene, stage.Host.Scenes.ActiveScene);
        Assert.False(stage.Scene.IsDestroyed);
        Assert.Equal("2", stage.Scene.CurrentLevel!.Id);
        Assert.Empty(stage.View.Root.Children);
        // One start event covers both levels: moving on in place does not report another.
        Assert.Single(stage.Tracker.Levels, e => e.action_name == Feature_LEVEL_STATUS.ActionName._start);
    }

    [Fact]
    public void Every_solved_level_sends_lvcom_once_and_reports_its_finish_once()
    {
        var stage = new SessionStage("Session/Complete", "Session/Complete", "Session/Complete");
        stage.SettleLoading();
        stage.Host.StepSeconds(0.5f);
        for (int level = 2; level <= 3; level++)
        {
            stage.NextLevel();
            stage.SettleLoading();
            stage.Host.StepSeconds(0.5f);
        }

        Assert.Equal(3, stage.LevelCompletes);
        Assert.Equal(["1", "2", "3"], stage.Tracker.Finishes.Select(e => e.level));
    }

    [Fact]
    public void A_request_that_comes_while_a_level_loads_is_ignored_until_the_first_has_finished()
    {
        var stage = new SessionStage("Session/Complete", "Session/Complete");
        // The constructor left level 1 loading, so this restart is the first of the three ignored
        // requests.
        Messenger.Broadcast(EventKey.Restart);
        stage.SettleLoading();
        Assert.Equal(1, stage.LevelCompletes);

        // The first restart is accepted and begins a load; the second restart and the next-level
        // request arrive during it and are dropped. With the one above, that makes the 1 + 2 = 3
        // log entries counted at the end.
        Messenger.Broadcast(EventKey.Restart);
        Messenger.Broadcast(EventKey.Restart);
        Messenger.Broadcast(EventKey.NextLevel);
        stage.SettleLoading();
        Assert.Equal(2, stage.LevelCompletes);
        Messenger.Broadcast(EventKey.Restart);
        stage.SettleLoading();

        Assert.Equal(3, stage.LevelCompletes);
        Assert.Equal(3, stage.Log.Entries.Count(e => e.Message.EndsWith("ignored: a level is still loading", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Each row holds the script, the player's current level id and the start of the expected
    /// error. The second row asks for level 5 while the stage has a single level.
    /// </summary>
    public static TheoryData<string, int, string> BrokenLevels => new()
    {
        { "Session/Nope", 1, "Level script not found: Levels/Session/Nope" },
        { "Session/Idle", 5, "id not found 5" },
        { "Session/Unclosed", 1, "[string \"Level Script\"]:4: ')' expected (to close '(' at line 3) near <eof> (Levels/Session/Unclosed.lua, line 4)" },
    };

    [Theory]
    [MemberData(nameof(BrokenLevels))]
    public void A_level_without_a_row_or_a_script_that_runs_logs_one_error_and_offers_the_next_level_button(string script, int level, string error)
    {
        // The setUp callback runs before the scene is entered, so the changed level id is the one
        // the first load uses.
        var stage = new SessionStage(c => c.PlayerData.CurrentLevelId = level, script);
        stage.SettleLoading();

        Assert.StartsWith(error, Assert.Single(stage.Errors), StringComparison.Ordinal);
        Assert.True(stage.Hud.BtnNextLevel!.SceneObject.ActiveSelf);
        Assert.False(stage.Hud.hintBtn!.SceneObject.ActiveSelf);
        Assert.False(stage.Loading.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Leaving_the_scene_cancels_the_levels_waits_and_stops_listening()
    {
        var stage = new SessionStage("Session/Slow");
        stage.SettleLoading();

        stage.Scene.Exit(reload: false);
        Messenger.Broadcast(EventKey.Restart);
        // Long enough for Session/Slow to finish, had its waits survived the exit or the restart
        // been heard.
        stage.Host.StepSeconds(2f);

        Assert.Equal(0, stage.LevelCompletes);
        Assert.False(stage.Scene.IsLoading);
        Assert.False(stage.Scene.IsInitialized);
    }

    /// <summary>
    /// The gauge starts full at 1 and a heart is a third of it, so one loss leaves 2/3, where two
    /// would leave 1/3.
    /// </summary>
    [Fact]
    public void Two_heart_notices_a_tenth_of_a_second_apart_cost_one_heart()
    {
        var stage = new SessionStage("Session/Idle");
        stage.SettleLoading();

        GameContentObserver.Instance!.Notify(TOPPICNAME.ChangeHeart, new GameContent());
        stage.Host.StepSeconds(0.1f);
        GameContentObserver.Instance!.Notify(TOPPICNAME.ChangeHeart, new GameContent());
        stage.Host.StepSeconds(0.3f);

        Assert.Equal(2f / 3f, stage.Hud.ImgHeart!.FillAmount, 3);
    }
}
