/*
 * Plays level 15 by tapping a wrong card and then the right one, with the wrong card's state
 * recorded in between.
 */
using Engine.Hosting;

namespace Quorvel.Tests.Levels;

public sealed class QuizLevelTests : IDisposable
{
    private readonly ShippedLevel level = new(15);

    public void Dispose() => level.Dispose();

    [Fact]
    public void AWrongCardStaysToBeTriedAgainAndTheCardOfTheFourApplesSolvesTheQuiz()
    {
        Assert.True(level.Ran, level.Entries);
        Assert.Equal("Quiz", level.Row.Mechanic);
        level.Host.StepSeconds(0.5f);

        Tap("Card5");
        level.Host.StepSeconds(0.5f);
        bool completedAfterWrongCard = level.Completed;
        // Read before the right tap, because solving the quiz may change which cards are visible.
        bool wrongCardShown = level.Actor("Card5").SceneObject.ActiveInHierarchy;
        Tap("Card4");
        bool completed = level.StepUntilComplete();

        Assert.False(completedAfterWrongCard);
        Assert.True(wrongCardShown);
        Assert.True(completed, level.Entries);
    }

    /// <summary>
    /// Cards stand in the world, so the position is turned into a screen point before the finger is
    /// placed.
    /// </summary>
    private void Tap(string card) => level.Host.Tap(level.Screen(level.Actor(card).Transform.Position));
}
