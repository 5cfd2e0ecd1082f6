/*
 * Checks that touches and the wheel leave the level's cameras alone while the home screen covers
 * it, and move them once the level shows. The framing of all the views is turned into one string,
 * taken before and after the gestures, so a change in any camera's position or size shows as a
 * different string.
 */
using System.Numerics;
using Engine.Hosting;
using Quorvel.Mechanics.Cameras;
using Quorvel.UI.Screens;

namespace Quorvel.Tests.EndToEnd;

public sealed class HiddenLevelTouchTests : IDisposable
{
    private readonly GameFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Under_the_home_screen_no_drag_pinch_or_wheel_moves_the_level_s_views_and_once_the_level_shows_they_zoom_and_pan()
    {
        Player player = folder.Start();
        HeadlessHost host = player.Run.Host;
        // The level loads behind the home screen; waiting for its places makes sure there are
        // views that a gesture could wrongly move.
        player.WaitFor(() => player.Context.PlayerData.ListBonudsTouch.Count > 0, "the first level never set out its places");
        List<CameraMovement> views = host.FindObjectsOfType<CameraMovement>();
        Assert.NotEmpty(views);
        string before = Framing(views);

        host.Touches.Scroll(1f);
        host.Step();
        host.Pinch(new Vector2(540, 1700), 200, 500, 5);
        host.Drag([new Vector2(540, 1000), new Vector2(700, 1100), new Vector2(900, 1200)]);

        Assert.Equal(before, Framing(views));

        player.Press(player.View<HomePresentor, HomeView>().BtnPlay);
        player.WaitFor(() => player.TouchesReachLevel && WrongPlace.On(host) != null, "the first level never showed its picture");
        // The views are looked up again, so the second half reads those that exist now that the
        // level is shown.
        views = host.FindObjectsOfType<CameraMovement>();
        string shown = Framing(views);
        host.Touches.Scroll(2f);
        host.Step();
        // Taken between the wheel and the drag, so that zooming and panning are each proved by a
        // change of their own.
        string zoomed = Framing(views);
        host.Drag([new Vector2(540, 1400), new Vector2(600, 1450), new Vector2(700, 1500)]);

        Assert.NotEqual(shown, zoomed);
        Assert.NotEqual(zoomed, Framing(views));
    }

    // Where every view's camera stands and how much of the picture it shows.
    private static string Framing(List<CameraMovement> views) =>
        string.Join("; ", views.Select(v => $"{v.camera!.Transform.Position} {v.CameraFit!.UnitsSize}"));
}
