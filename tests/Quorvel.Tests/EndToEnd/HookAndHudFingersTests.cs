/*
 * Runs level 26 and checks that where a finger first goes down decides whether the hook follows
 * it. A drag that starts on the top bar must leave the hook in place even when it ends in the sky,
 * while a press in the sky pulls the hook under the finger.
 */
using System.Numerics;
using Engine.Hosting;
using Quorvel.Actors;
using Quorvel.App;
using Quorvel.Tests.App;

namespace Quorvel.Tests.EndToEnd;

public sealed class HookAndHudFingersTests : IDisposable
{
    private readonly GameFolder folder = new();

    public void Dispose() => folder.Dispose();

    // Level 26's hook follows a finger anywhere on the level; one pressed on the top bar yanked it up under the bar, and
    // so did the tap that closed a hint's video.
    [Fact]
    public void A_finger_pressed_on_the_top_bar_leaves_the_hook_hanging_and_one_on_the_sky_pulls_it()
    {
        var run = new GameRun(folder.DataDirectory, new GameOptions { StartLevel = 26 });
        run.StartUp();
        var player = new Player(run);
        GameplayScene? session = null;
        // The lookup is repeated at each try and kept in session, since the scene, its world and
        // the hook may not exist yet.
        player.WaitFor(() => (session = run.Host.FindObjectOfType<GameplayScene>()) is { IsLoading: false, World: { } world }
            && world.FindActor("Hook") != null && player.TouchesReachLevel, "level 26 never waited for the player");
        run.Host.StepSeconds(3);
        IActor hook = session!.World!.FindActor("Hook")!;
        // Keeps the height of the menu button but moves to the middle of the screen, so the finger
        // is on the bar and not on the button.
        Vector2 onTopBar = player.Hud.menuBtn!.RectTransform.WorldRect.Center with { X = run.Host.Screen.Width / 2f };
        Vector2 inSky = new(run.Host.Screen.Width * 0.8f, run.Host.Screen.Height * 0.7f);

        Vector3 hanging = hook.Transform.Position;
        run.Host.Drag([onTopBar, onTopBar - new Vector2(0, 200), inSky]);
        run.Host.Step();
        Vector3 afterTopBar = hook.Transform.Position;
        run.Host.Down(inSky);
        run.Host.Move(inSky + new Vector2(10, 0));
        // Read before the finger is lifted, while the hook is still being held, and turned into
        // screen pixels to compare with the finger.
        Vector3 screen = session.World.Camera.WorldToScreenPoint(hook.Transform.Position);
        run.Host.Up();

        Assert.True(Vector3.Distance(hanging, afterTopBar) < 0.05f, $"the hook moved from {hanging} to {afterTopBar}");
        Assert.True(Vector2.Distance(new Vector2(screen.X, screen.Y), inSky + new Vector2(10, 0)) < 30f, $"the hook is at {screen}, not under the finger");
    }
}
