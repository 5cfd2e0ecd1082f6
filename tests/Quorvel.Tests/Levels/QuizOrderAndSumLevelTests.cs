using Engine.Hosting;

namespace Quorvel.Tests.Levels;

public class QuizOrderAndSumLevelTests
{
    // A level by its theme, the taps of a wrong attempt, the taps of a right one.
    public static TheoryData<string, string[], string[]> Attempts => new()
    {
        { "from the smallest animal to the biggest", ["CardDog", "CardMouse", "CardCat", "CardElephant"], ["CardMouse", "CardCat", "CardDog", "CardElephant"] },
        { "open the safe", ["Key1", "Key2", "Key3", "Key4"], ["Key3", "Key1", "Key4", "Key2"] },
        { "the ice cream's price", ["Coin5", "Coin4", "Pay"], ["Coin5", "Coin2", "Pay"] },
        { "balance the pumpkin", ["Weight6", "Weight3", "Weigh"], ["Weight8", "Weight4", "Weigh"] },
    };

    [Theory]
    [MemberData(nameof(Attempts))]
    public void AWrongAttemptBringsEveryTappedAnswerBackAndTheRightOneSolvesTheLevel(string theme, string[] wrong, string[] right)
    {
        using var level = new ShippedLevel(ShippedLevel.Numbered(theme));
        Assert.True(level.Ran, level.Entries);
        level.Host.StepSeconds(0.5f);

        TapAll(level, wrong);
        level.Host.StepSeconds(1f);
        bool completedAfterWrong = level.Completed;
        string[] hidden = wrong.Where(id => !level.Actor(id).SceneObject.ActiveInHierarchy).ToArray();
        TapAll(level, right);
        bool completed = level.StepUntilComplete();

        Assert.False(completedAfterWrong);
        Assert.Empty(hidden);
        Assert.True(completed, level.Entries);
    }

    private static void TapAll(ShippedLevel level, IEnumerable<string> ids)
    {
        foreach (string id in ids)
        {
            level.Host.Tap(level.Screen(level.Actor(id).Transform.Position));
            level.Host.StepSeconds(0.2f);
        }
    }
}
