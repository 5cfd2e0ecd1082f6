/*
 * Checks that the display fits the kind of level: a picture level shows a slot for each place and
 * the hearts, and a level without wrong moves shows neither. The test moves from the first to the
 * second through the level map, in the same running game.
 */
using System.Globalization;
using Quorvel.Models.Sheet;
using Quorvel.Progression;
using Quorvel.UI.Screens;
using Quorvel.Views;

namespace Quorvel.Tests.EndToEnd;

public sealed class LevelGaugesTests : IDisposable
{
    private readonly GameFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_picture_level_shows_a_slot_per_place_and_the_hearts_and_a_level_without_wrong_moves_shows_neither_and_charges_nothing()
    {
        Player player = folder.StartPlaying();
        Assert.Equal((5, true), Gauges(player));

        // Ids run from 1 to the number of rows; the first row with the "Drag" mechanic is taken,
        // so the test does not depend on its place in the sheet.
        WorldData drag = Enumerable.Range(1, player.Context.WorldRepo.Count)
            .Select(i => player.Context.WorldRepo.Get(i.ToString(CultureInfo.InvariantCulture))!)
            .First(row => row.Mechanic == "Drag");
        Assert.False(drag.Hearts);
        // The level must be open before it can be picked. Ids start at 1 and the list at 0, so
        // level 7 is entry 6.
        player.Context.LevelManager.SetType(drag.IdInt - 1, LEVEL_TYPE.NOTPASSED);
        player.Press(player.Hud.menuBtn);
        player.Press(player.Screen<MenuPresenter>().Levels[drag.IdInt - 1].BtnLevel);
        GameplayScene session = player.Run.Host.FindObjectOfType<GameplayScene>()!;
        player.WaitFor(() => session.CurrentLevel == drag && !session.IsLoading, "the drag level never ran");

        Assert.Equal((0, false), Gauges(player));
        // Sends the message for a lost heart by hand; the fill must stay at 1 although the hearts
        // are hidden.
        GameContentObserver.Instance!.Notify(TOPPICNAME.ChangeHeart, new GameContent());
        player.Run.Host.StepSeconds(0.5f);
        Assert.Equal(1f, player.Hud.ImgHeart!.FillAmount);
    }

    private static (int Slots, bool Hearts) Gauges(Player player) =>
        (player.Hud.LstPoint.Count(s => s.SceneObject.ActiveInHierarchy), player.Hud.ImgHeart!.SceneObject.ActiveInHierarchy);
}
