/*
 * Each test gets a fresh stage with three coins and a till, and a quiz that binds a number to the
 * touch of each coin. Tests start the quiz, tap actors through the host's screen input and step
 * frames so that commands can react. They then read the actors, the run task and the touch goals.
 */
using System.Numerics;
using Engine.Hosting;
using Quorvel.Actors;
using Quorvel.Commands;
using Quorvel.Tests.Commands;
using Quorvel.Tests.Worlds;
using QV.EventSystem;

namespace Quorvel.Tests.Mechanics.Quiz;

/// <summary>A number quiz whose answers are taps on coins and whose sum is submitted by a tap on a till, as levels build it.</summary>
public sealed class TouchQuizTests : IDisposable
{
    private readonly LevelStage stage = new(loadTrack: false);
    private readonly Dictionary<string, IActor> actors = new();
    private readonly Games.Quiz quiz;

    public TouchQuizTests()
    {
        float x = -3;
        foreach (string id in new[] { "coin2", "coin3", "coin5", "till" })
        {
            IActor actor = stage.Create(id, "Panel");
            // x grows before it is used, so the actors stand at -1.5, 0, 1.5 and 3.
            actor.Transform.Position = new Vector3(x += 1.5f, 0, 0);
            actor.Input.SetActive(true);
            actors[id] = actor;
        }
        CommandFactory f = stage.Factory;
        quiz = f.Quiz()
            .AddNumber(2, f.Touch("coin2")).AddNumber(3, f.Touch("coin3")).AddNumber(5, f.Touch("coin5"))
            .AddCorrectNumber(5, f.Touch("till")).AddTrue(f.WaitMillis(10)).AddFalse(f.WaitMillis(10));
        stage.Host.Step();
    }

    public void Dispose() => Messenger.Cleanup(includePermanent: true);

    [Fact]
    public void AWrongSumBringsTheTappedCoinsAndTheTillBackAndTheRightSumThenSolvesTheQuiz()
    {
        Task run = stage.Start(quiz);
        stage.Host.Step();

        // 5 + 2 = 7 misses the required 5; the second round taps 2 + 3.
        Tap("coin5", "coin2", "till");
        stage.Host.Step(10);
        Assert.All(actors.Values, actor => Assert.True(actor.SceneObject.ActiveInHierarchy, actor.Id + " did not come back"));

        Tap("coin2", "coin3", "till");
        stage.Host.Step(10);
        Assert.True(run.IsCompletedSuccessfully);
        Assert.Empty(stage.Log.Errors);
    }

    [Fact]
    public void AutomaticPlayIsShownOnlyTheCoinsOfTheRightSumAndTheTill()
    {
        _ = stage.Start(quiz);
        stage.Host.Step();

        // coin5 alone would also make 5, but the goals follow 2 + 3. Sorting keeps their order out
        // of the comparison.
        Assert.Equal(["coin2", "coin3", "till"], TouchGoals.Of(stage.Host).Actors.Select(goal => goal.Actor.Id).Order());
    }

    private void Tap(params string[] ids)
    {
        foreach (string id in ids)
        {
            stage.Host.Tap(WorldScene.ScreenOf(actors[id].Transform.Position));
            stage.Host.Step(3);
        }
    }
}
