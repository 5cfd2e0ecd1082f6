/*
 * Covers the level caption, the cover banner, the screen buttons and the move to the next level.
 * Most tests tap a button of a HudStage or call the presenter directly, then read what is showing,
 * whether the touch gate is open and what was recorded. The stage starts at level 1 of 3, and the
 * expected numbers follow from that. Level ids count from 1, while the level manager is asked by
 * index from 0.
 */
using Engine.UI;
using QV.EventSystem;
using QV.UI;
using Quorvel.Progression;
using Quorvel.UI.Screens;

namespace Quorvel.Tests.Hud;

public sealed class LevelTextAndButtonsTests : IDisposable
{
    private readonly HudStage s = new();

    public void Dispose() => s.Dispose();

    /// <summary>
    /// Index 2 is the shared cover: "Drag", "Touch", the unlisted "Hidden" and null all end there,
    /// while "Erase", "Draw" and "Scan" have their own.
    /// </summary>
    public static TheoryData<string?, int> Covers => new()
    {
        { "Erase", 0 }, { "Draw", 1 }, { "Scan", 3 }, { "Drag", 2 }, { "Touch", 2 }, { "Hidden", 2 }, { null, 2 },
    };

    [Theory]
    [MemberData(nameof(Covers))]
    public void Each_mechanic_has_its_cover_and_all_others_share_one(string? mechanic, int cover) =>
        Assert.Equal(cover, ProgressbarGameView.CoverIndex(mechanic));

    [Fact]
    public void The_level_text_keeps_its_form_for_every_level_and_the_banner_follows_the_level()
    {
        Assert.Equal("NO.1", s.Presenter.levelProgress!.Value);
        // Moves only the progression; the caption and banner are checked after the explicit
        // UpdateLevelText call.
        s.Context.LevelProgression.NextLevelId();

        s.Presenter.UpdateLevelText();

        Assert.Equal("NO.2", s.Presenter.levelProgress.Value);
        Image?[] covers = s.Presenter.progressbarGameView!.ListCover;
        // Level 2 is "Erase", whose cover index is 0, so the first image alone is enabled.
        Assert.Equal([true, false, false, false], covers.Select(c => c!.Enabled));
    }

    [Fact]
    public void Entering_the_scene_with_the_home_screen_not_yet_left_shows_it_and_shuts_the_level_off()
    {
        // Building this stage resets the statics set up by the class's own stage, so the test
        // works only with the new one from here on.
        using var fresh = new HudStage(reloadLevelHandler: false);

        Assert.True(fresh.Presenter.GetViewPresenter<HomePresentor>()!.IsShowing);
        Assert.False(fresh.Gate.Enabled);
        Assert.True(fresh.Presenter.GetViewPresenter<ResourcePresenter>() is { IsShowing: false });
    }

    /// <summary>
    /// Fields are listed by nameof, so renaming one keeps its row valid; the test fetches the
    /// button by reflection.
    /// </summary>
    public static TheoryData<string, Type> ScreenButtons => new()
    {
        { nameof(GameplayPresenter.settingBtn), typeof(SettingPresenter) },
        { nameof(GameplayPresenter.skipBtn), typeof(SkipPresenter) },
        { nameof(GameplayPresenter.backHomeBtn), typeof(PopupBackHomePresentor) },
        { nameof(GameplayPresenter.menuBtn), typeof(MenuPresenter) },
    };

    [Theory]
    [MemberData(nameof(ScreenButtons))]
    public void A_screen_button_hides_the_display_and_opens_its_screen(string field, Type screen)
    {
        var button = (Button)typeof(GameplayPresenter).GetField(field)!.GetValue(s.Presenter)!;

        s.Tap(button);

        Assert.True(s.Presenter.GetViewPresenter(screen)!.IsShowing);
        Assert.False(s.Gate.Enabled);
        Assert.False(s.Presenter.GetViewPresenter<ResourcePresenter>()!.IsShowing);
        // Only the settings button may raise this flag; for the other three the expected value is
        // false.
        Assert.Equal(field == nameof(GameplayPresenter.settingBtn), s.PlayerData.OnShowPopupSetting);
    }

    [Fact]
    public void Restart_asks_the_context_for_the_level_scene_again()
    {
        s.Tap(s.Presenter.restartBtn!);
        // The stage maps no scenes, so the context's answer to the reload names the missing mapping.
        Assert.Contains("Scene type does not exist", s.Log.Errors);
    }

    [Fact]
    public void Next_level_passes_the_level_unlocks_the_next_saves_and_runs_it_in_place()
    {
        int broadcasts = 0;
        // Added after the stage was built, because the stage's reset clears the messenger's
        // listeners.
        Messenger.AddListener(EventKey.NextLevel, () => broadcasts++);
        // Finishing the level hides the hint button and offers the next-level button, which has to
        // be there for the tap below.
        s.Presenter.CompletedLevel();
        Assert.False(s.Presenter.hintBtn!.SceneObject.ActiveSelf);

        s.Tap(s.Presenter.BtnNextLevel!);

        LevelManager levels = s.Context.LevelManager;
        // Index 0 is the level just finished, and index 1 is the one it unlocks.
        Assert.Equal(LEVEL_TYPE.PASSED, levels.GetType(0));
        Assert.Equal(LEVEL_TYPE.NOTPASSED, levels.GetType(1));
        Assert.Equal(2, s.Context.LevelProgression.CurrentStageId);
        Assert.Equal(1, s.Context.SaveManager.Saves);
        Assert.Equal(1, broadcasts);
        Assert.True(s.Presenter.hintBtn.SceneObject.ActiveSelf);
        Assert.False(s.Presenter.BtnNextLevel!.SceneObject.ActiveSelf);
        Assert.Contains("mechanic : Erase", s.Log.Informations);
    }

    [Fact]
    public void Next_level_after_the_last_level_shows_the_end_of_the_game_and_records_the_last_level_passed()
    {
        // Level 3 is the last, so there is no further level to move to: the stage id must stay 3
        // while index 2 becomes passed.
        s.Context.LevelProgression.SetCurrentLevelId(HudStage.Mechanics.Length);

        s.Presenter.NextLevelHandler();

        Assert.True(s.Presenter.GetViewPresenter<EndGamePresenter>()!.IsShowing);
        Assert.Equal(HudStage.Mechanics.Length, s.Context.LevelProgression.CurrentStageId);
        Assert.Equal(LEVEL_TYPE.PASSED, s.Context.LevelManager.GetType(HudStage.Mechanics.Length - 1));
        Assert.Equal(1, s.Context.SaveManager.Saves);
    }
}
