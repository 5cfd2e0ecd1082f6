/*
 * Drives a Quizer panel the way a script and a player would: texts go in through its setters, the
 * buttons are invoked, and the answers reported by the click event are collected in a list.
 */
using Engine.Objects;
using Engine.UI;
using Game.Quiz;

namespace Quorvel.Tests.Mechanics.Quiz;

public sealed class QuizerTests
{
    [Fact]
    public void AButtonReportsTheTextOfItsAnswerAsWrittenByTheScript()
    {
        var host = TestHost.Create();
        var panel = new SceneObject("Question", host);
        Quizer quizer = panel.AddComponent<Quizer>();
        quizer.Questions = new SceneObject("Text", host).AddComponent<Text>();
        quizer.Answers = [Label(host), Label(host)];
        Button first = new SceneObject("First", host).AddComponent<Button>();
        Button second = new SceneObject("Second", host).AddComponent<Button>();
        quizer.BtnAnswers = [first, second, new SceneObject("Spare", host).AddComponent<Button>()];
        var clicked = new List<string>();
        quizer.OnAnswerClick += clicked.Add;
        host.Step();

        quizer.SetqQuestions("Capital of France?");
        quizer.SetAnswer("Rome");
        quizer.SetAnswer("Paris");
        quizer.SetAnswer("Oslo");
        // The second button goes before the first, so the list proves that each button carries its
        // own text and not that of the latest answer.
        second.OnClick.Invoke();
        first.OnClick.Invoke();

        Assert.Equal("Capital of France?", quizer.Questions.Value);
        Assert.Equal(["Paris", "Rome"], clicked);
        // Three SetAnswer calls leave Last at 2, the zero-based index of the third.
        Assert.Equal(2, quizer.Last);
    }

    private static Text Label(Engine.Frame.GameHost host) => new SceneObject("Answer", host).AddComponent<Text>();
}
