/*
 * Runs several quiz levels through one shared scenario: a wrong attempt, a pause, then a right
 * attempt. Each row names its level by theme and lists the ids to tap, including the button that
 * submits a sum. An observer counts the hearts charged, and the state after the wrong attempt is
 * saved before play goes on.
 */
using Engine.Hosting;
using Engine.Objects;
using Quorvel.Views;

namespace Quorvel.Tests.Levels;

public class QuizOrderAndSumLevelTests
{
    // A level by its theme, the taps of a wrong attempt, the taps of a right one. The right sums tap numbers that
    // automatic play leaves out of the sum it plans (it pays 5 + 2 and weighs 3 + 8 + 1).
    public static TheoryData<string, string[], string[]> Attempts => new()
    {
        { "from the smallest animal to the biggest", ["CardDog", "CardMouse", "CardCat", "CardElephant"], ["CardMouse", "CardCat", "CardDog", "CardElephant"] },
        { "open the safe", ["Key1", "Key2", "Key3", "Key4"], ["Key3", "Key1", "Key4", "Key2"] },
        { "the ice cream's price", ["Coin5", "Coin4", "Pay"], ["Coin4", "Coin2", "Coin1", "Pay"] },
        { "balance the pumpkin", ["Weight6", "Weight3", "Weigh"], ["Weight8", "Weight4", "Weigh"] },
    };

    [Theory]
    [MemberData(nameof(Attempts))]
    public void AWrongAttemptCostsOneHeartAndBringsEveryTappedAnswerBackAndTheRightOneSolvesTheLevelForFree(string theme, string[] wrong, string[] right)
    {
        // Each row needs a different level, so it is created and disposed inside the test instead
        // of in a field.
        using var level = new ShippedLevel(ShippedLevel.Numbered(theme));
        Assert.True(level.Ran, level.Entries);
        var hearts = 0;
        new SceneObject("Observer", level.Host).AddComponent<GameContentObserver>().AddObserver(TOPPICNAME.ChangeHeart, _ => hearts++);
        level.Host.StepSeconds(0.5f);

        TapAll(level, wrong);
        level.Host.StepSeconds(1f);
        bool completedAfterWrong = level.Completed;
        // A copy is needed because the observer keeps counting during the right attempt.
        int heartsForWrong = hearts;
        // Collects the ids still hidden, so a failure names the answers that did not come back.
        string[] hidden = wrong.Where(id => !level.Actor(id).SceneObject.ActiveInHierarchy).ToArray();
        // In the coin row, 4 + 2 + 1 makes 7, the same as 5 + 2, while the wrong attempt offers 9.
        TapAll(level, right);
        bool completed = level.StepUntilComplete();

        Assert.False(completedAfterWrong);
        Assert.Equal(1, heartsForWrong);
        Assert.Empty(hidden);
        Assert.True(completed, level.Entries);
        // The total is still 1, so the right attempt cost nothing.
        Assert.Equal(1, hearts);
    }

    private static void TapAll(ShippedLevel level, IEnumerable<string> ids)
    {
        foreach (string id in ids)
        {
            level.Host.Tap(level.Screen(level.Actor(id).Transform.Position));
            // The pause lets the level handle one tap before the next arrives, which matters where
            // order counts.
            level.Host.StepSeconds(0.2f);
        }
    }
}
