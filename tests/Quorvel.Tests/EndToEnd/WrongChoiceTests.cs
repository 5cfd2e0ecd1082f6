/*
 * Taps a wrong object and then the right one on levels solved by choosing between objects. The
 * wrong object's position and colour are recorded before the tap, compared during the shake, and
 * compared again once it ends. The level must then still be solvable, which the completion count
 * shows.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Quorvel.Actors;
using Quorvel.Commands;
using QV.EventSystem;

namespace Quorvel.Tests.EndToEnd;

public sealed class WrongChoiceTests : IDisposable
{
    private readonly GameFolder folder = new();

    public void Dispose() => folder.Dispose();

    public static TheoryData<int, string, string> Levels => new()
    {
        // Level, an object that is a wrong choice, the right one.
        { 3, "GreyCat", "SleepingCat" },
        { 15, "Card3", "Card4" },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_wrong_choice_shakes_and_tints_the_object_costs_a_heart_and_stays_and_the_right_one_still_solves_the_level(int level, string wrong, string right)
    {
        Player player = folder.StartPlaying();
        GameplayScene session = player.PlayFromMap(level);
        IActor picked = session.World!.FindActor(wrong)!;
        Vector3 rest = picked.SceneObject.Transform.LocalPosition;
        Color color = picked.SceneObject.GetComponentsInChildren<SpriteRenderer>()[0].Color;

        TapActor(player, session, picked);
        // Five frames lie well inside the shake, so both position and colour must differ from
        // those at rest.
        player.Run.Host.Step(5);
        Assert.True(WrongChoice.IsShaking(picked));
        Assert.NotEqual(rest, picked.SceneObject.Transform.LocalPosition);
        Assert.NotEqual(color, picked.SceneObject.GetComponentsInChildren<SpriteRenderer>()[0].Color);

        // The whole duration is stepped on top of those five frames, so the shake is surely over.
        player.Run.Host.StepSeconds(WrongChoice.Seconds);
        Assert.False(WrongChoice.IsShaking(picked));
        // Compared exactly: the object must return to its very place and colour, with no drift
        // left behind.
        Assert.Equal((rest, color), (picked.SceneObject.Transform.LocalPosition, picked.SceneObject.GetComponentsInChildren<SpriteRenderer>()[0].Color));
        Assert.True(picked.SceneObject.ActiveInHierarchy);
        // One heart of three is gone, which leaves two thirds of the bar.
        Assert.Equal(2f / 3f, player.Hud.ImgHeart!.FillAmount, 3);
        Assert.True(player.Hud.ImgHeart.SceneObject.ActiveInHierarchy);

        // Counting starts after the wrong choice, so only the right one can bring it to 1.
        var completed = 0;
        Messenger.AddListener(EventKey.LevelComplete, () => completed++, permanent: true);
        TapActor(player, session, session.World.FindActor(right)!);
        player.WaitFor(() => completed == 1, "the right choice never solved the level");
    }

    /// <summary>
    /// Projects the actor's world position through the level camera to find the tap point, then
    /// steps one frame so that the tap takes effect.
    /// </summary>
    private static void TapActor(Player player, GameplayScene session, IActor actor)
    {
        Vector3 screen = session.World!.Camera.WorldToScreenPoint(actor.SceneObject.Transform.Position);
        player.Run.Host.Tap(new Vector2(screen.X, screen.Y));
        player.Run.Host.Step();
    }
}
