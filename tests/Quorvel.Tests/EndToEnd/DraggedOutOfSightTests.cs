using System.Numerics;
using Engine.Hosting;
using Engine.Cameras;
using Engine.Rendering;
using Quorvel.Actors;
using Quorvel.App;
using Quorvel.Commands;
using Quorvel.Tests.App;
using QV.EventSystem;

namespace Quorvel.Tests.EndToEnd;

public sealed class DraggedOutOfSightTests : IDisposable
{
    private readonly GameFolder folder = new();

    public void Dispose() => folder.Dispose();

    public static TheoryData<string, float, float> LetGo => new()
    {
        // Where the finger lets the magnifier go, as shares of the screen (y up); past 1 or below 0 is off the window.
        { "off the top of the window", 0.5f, 1.3f },
        { "off the right of the window", 1.4f, 0.5f },
        { "under the top bar", 0.5f, 0.97f },
        { "under the lower panel", 0.5f, 0.1f },
        { "off the window below the lower panel", 0.2f, -0.3f },
    };

    // Level 12's magnifier is dragged freely: let go out of sight, it was lost, and the level could not be solved.
    [Theory]
    [MemberData(nameof(LetGo))]
    public void A_magnifier_let_go_out_of_sight_stays_between_the_bars_and_can_still_find_the_bug(string where, float x, float y)
    {
        var run = new GameRun(folder.DataDirectory, new GameOptions { StartLevel = 12 });
        run.StartUp();
        var player = new Player(run);
        GameplayScene? session = null;
        player.WaitFor(() => (session = run.Host.FindObjectOfType<GameplayScene>()) is { IsLoading: false, World: { } world }
            && world.FindActor("Magnifier") != null && player.TouchesReachLevel, "level 12 never waited for the player");
        // The level waits for the player once its task has shown.
        run.Host.StepSeconds(2);
        IActor magnifier = session!.World!.FindActor("Magnifier")!;
        Camera camera = session.World.Camera;
        var size = new Vector2(run.Host.Screen.Width, run.Host.Screen.Height);

        Drag(run.Host, ScreenOf(camera, magnifier), size * new Vector2(x, y));
        Vector2 left = ScreenOf(camera, magnifier);
        Rect open = LevelOpenArea.Of(run.Host, camera.PixelRect);
        Assert.True(open.Contains(left), $"let go {where}, the magnifier rests at {left}, outside the open area {open}");

        var completed = 0;
        Messenger.AddListener(EventKey.LevelComplete, () => completed++, permanent: true);
        Vector3 bug = session.World.FindPoint("Bug").Position;
        Drag(run.Host, left, ScreenOf(camera, bug), holdSeconds: 1.5f);
        player.WaitFor(() => completed == 1, $"let go {where}, the magnifier never found the bug");
    }

    private static Vector2 ScreenOf(Camera camera, IActor actor) => ScreenOf(camera, actor.Transform.Position);

    private static Vector2 ScreenOf(Camera camera, Vector3 world)
    {
        Vector3 screen = camera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    // A finger's drag in twenty steps, held at the end before it lifts.
    private static void Drag(HeadlessHost host, Vector2 from, Vector2 to, float holdSeconds = 0f)
    {
        host.Down(from);
        for (int i = 1; i <= 20; i++)
        {
            host.Move(Vector2.Lerp(from, to, i / 20f));
        }
        host.StepSeconds(holdSeconds);
        host.Up();
    }
}
