/*
 * Reloads the level scene by restart or by skip and checks that the places kept in PlayerData are
 * those of the new level, with none found and no ring showing. One place is found beforehand, so
 * the list and the rings have something to lose. The touch goals of the new scene serve as the
 * measure for the list's length.
 */
using Quorvel.Commands;
using Quorvel.Models.Runtime;
using Quorvel.Progression;
using Quorvel.UI.Screens;

namespace Quorvel.Tests.EndToEnd;

public sealed class ReloadedLevelTests : IDisposable
{
    private readonly GameFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The number is the level that must run afterwards: a restart stays on 1, a skip moves on to
    /// 2.
    /// </summary>
    public static TheoryData<string, int> WaysToLoadTheSceneAgain => new() { { "restart", 1 }, { "skip", 2 } };

    // The places of the level left behind would otherwise stay ringed, be found again by a tap on the new level, and
    // be what the hint points at.
    [Theory]
    [MemberData(nameof(WaysToLoadTheSceneAgain))]
    public void A_level_started_by_loading_the_scene_again_lists_only_its_own_places_none_found(string way, int level)
    {
        Player player = folder.StartPlaying();
        player.TapPlaceToFind();
        GameplayPresenter before = player.Hud;

        if (way == "restart")
        {
            player.Press(before.restartBtn);
        }
        else
        {
            player.Context.CurrencyRepo.Source(CurrencyType.Light, SkipPresenter.Price);
            player.Press(before.skipBtn);
            player.Press(player.View<SkipPresenter, SkipView>().SkipObject);
        }
        // After a restart the old scene already meets the level check, since both are level 1;
        // only the changed HUD proves that the new scene is in place.
        player.WaitFor(() => player.Run.Host.FindObjectOfType<GameplayScene>() is { IsLoading: false } session
            && session.CurrentLevel?.IdInt == level && player.Hud != before
            && TouchGoals.Of(player.Run.Host).Areas.Count > 0, "the level never ran again after the " + way);

        List<BoundsCheck> places = player.Context.PlayerData.ListBonudsTouch;
        Assert.Equal(TouchGoals.Of(player.Run.Host).Areas.Count, places.Count);
        Assert.DoesNotContain(places, p => p.CheckedPoint);
        Assert.Empty(player.Hud.FoundRings!.Showing);
    }
}
