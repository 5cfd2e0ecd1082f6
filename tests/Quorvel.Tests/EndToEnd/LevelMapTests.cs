/*
 * Checks the level map opened from a running level: the ways back to the level, picking another
 * level, and how locks are shown. While the map is up, touches must not reach the level, and they
 * must do so again once it closes. Levels are numbered from 1 but held in lists from 0, so level 4
 * is entry 3 both on the map and in the level manager.
 */
using Quorvel.App;
using Quorvel.Progression;
using Quorvel.Tests.App;
using Quorvel.UI.Screens;

namespace Quorvel.Tests.EndToEnd;

public sealed class LevelMapTests : IDisposable
{
    private readonly GameFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_menu_button_opens_the_level_map_whose_close_button_the_back_key_and_the_current_level_go_back_to_the_level()
    {
        Player player = folder.StartPlaying();
        MenuPresenter menu = player.Screen<MenuPresenter>();
        MenuView view = player.View<MenuPresenter, MenuView>();

        player.Press(player.Hud.menuBtn);
        Assert.True(menu.IsShowing);
        Assert.False(player.TouchesReachLevel);
        // Counts only active cells, so spare ones that are switched off do not matter.
        Assert.Equal(player.Context.WorldRepo.Count, menu.Levels.Count(c => c.SceneObject.ActiveSelf));
        Assert.False(player.Reachable(player.Hud.hintBtn!));

        player.Press(view.closeButton);
        Assert.False(menu.IsShowing);
        Assert.True(player.TouchesReachLevel);
        Assert.True(player.Reachable(player.Hud.menuBtn!));

        player.Press(player.Hud.menuBtn);
        player.Run.Host.Back.Press();
        player.Run.Host.Step();
        Assert.False(menu.IsShowing);
        Assert.True(player.TouchesReachLevel);

        player.Press(player.Hud.menuBtn);
        // Picking the level already being played just closes the map, and the current level stays
        // 1.
        player.Press(menu.Levels[0].BtnLevel);
        Assert.False(menu.IsShowing);
        Assert.True(player.TouchesReachLevel);
        Assert.Equal(1, player.Context.PlayerData.CurrentLevelId);
    }

    [Fact]
    public void Picking_another_open_level_on_the_map_runs_it_in_place_with_a_fresh_display_and_play_goes_on()
    {
        Player player = folder.StartPlaying();
        // Opens level 4 alone, leaving level 2 locked, so the pick below skips over levels that
        // cannot be played.
        player.Context.LevelManager.SetType(3, LEVEL_TYPE.NOTPASSED);
        // One find and one wrong tap change both the slots and the hearts, so the fresh display
        // checked later cannot be a leftover of an untouched level.
        player.TapPlaceToFind();
        player.TapWrongPlace();
        GameplayScene session = player.Run.Host.FindObjectOfType<GameplayScene>()!;

        player.Press(player.Hud.menuBtn);
        MenuPresenter menu = player.Screen<MenuPresenter>();
        Assert.True(menu.Levels[1].IsLocked);
        player.Press(menu.Levels[3].BtnLevel);

        player.WaitFor(() => session.CurrentLevel?.Id == "4" && !session.IsLoading, "the picked level never ran");
        Assert.False(menu.IsShowing);
        Assert.True(player.TouchesReachLevel);
        Assert.Equal("NO.4", player.Hud.levelProgress!.Value);
        Assert.Equal((0, 1f), (player.Hud.NextPoint, player.Hud.ImgHeart!.FillAmount));
        // Leaving the first level unsolved must not mark it as passed.
        Assert.Equal(LEVEL_TYPE.NOTPASSED, player.Context.LevelManager.GetType(0));

        player.TapPlaceToFind();
        Assert.Equal(1, player.Hud.NextPoint);
    }

    // The save still has the level locked; the map must not show the level being played behind a lock.
    [Fact]
    public void A_level_started_from_the_command_line_is_open_on_the_map_while_the_save_keeps_it_locked()
    {
        var player = new Player(new GameRun(folder.DataDirectory, new GameOptions { StartLevel = 5 }));
        player.Run.StartUp();
        player.WaitFor(() => player.Run.Host.FindObjectOfType<GameplayPresenter>() != null && player.TouchesReachLevel, "level 5 never started");

        player.Press(player.Hud.menuBtn);
        MenuPresenter menu = player.Screen<MenuPresenter>();
        // Level 1 is open from the start and level 5 because it is being played; 2, 3, 4 and 6
        // stay locked.
        Assert.Equal([false, true, true, true, false, true], menu.Levels.Take(6).Select(c => c.IsLocked));
        Assert.Equal(LEVEL_TYPE.LOCK, player.Context.LevelManager.GetType(4));

        // The cell must also work as the current level, taking the player back although the save
        // has it locked.
        player.Press(menu.Levels[4].BtnLevel);
        Assert.False(menu.IsShowing);
        Assert.True(player.TouchesReachLevel);
    }
}
