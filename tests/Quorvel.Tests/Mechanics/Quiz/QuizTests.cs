/*
 * Tests the three ways a Quiz can be answered: one text answer, pieces that spell a text in order,
 * and numbers whose sum is submitted. Answer probes stand in for the tappable commands, and
 * QuizStage.Pick ends a probe's run and steps a frame so that the quiz can react. Probe counters
 * for starts, undos and cancels show how the quiz arms, resets and drops its commands. Settle
 * gives it the frames it needs before the quiz's task is checked.
 */
using QV.EventSystem;

namespace Quorvel.Tests.Mechanics.Quiz;

public sealed class QuizTests : IDisposable
{
    private readonly QuizStage quiz = new();

    public void Dispose() => Messenger.Cleanup(includePermanent: true);

    [Fact]
    public void AWrongSinglePickIsArmedAgainAndTheRightOneSolvesTheQuiz()
    {
        quiz.Quiz.AddAnswer("A", quiz["a"]).AddAnswer("B", quiz["b"]).AddCorrectAnswer("B");
        quiz.Start();

        quiz.Pick("a");
        quiz.Settle();
        Assert.False(quiz.Run!.IsCompleted);
        // The wrong pick is undone once and started a second time, so its two starts are the first
        // arming and the one after the mistake.
        Assert.Equal((1, 2, true), (quiz["a"].Undos, quiz["a"].Starts, quiz["a"].Armed));

        quiz.Pick("b");
        quiz.Settle();
        Assert.True(quiz.Run.IsCompletedSuccessfully);
        Assert.False(quiz["a"].Armed || quiz["b"].Armed, "every answer command is cancelled at the end");
    }

    [Fact]
    public void TheTextAnswerIsComparedExactly()
    {
        // The two texts differ only in case, so a comparison that ignores case would let the first
        // pick solve the quiz.
        quiz.Quiz.AddAnswer("cat", quiz["lower"]).AddAnswer("CAT", quiz["upper"]).AddCorrectAnswer("CAT");
        quiz.Start();

        quiz.Pick("lower");
        quiz.Settle();
        Assert.False(quiz.Run!.IsCompleted);
        quiz.Pick("upper");
        quiz.Settle();
        Assert.True(quiz.Run.IsCompletedSuccessfully);
    }

    public static TheoryData<string, bool> PieceOrders => new()
    {
        { "CAT", true },
        { "ACT", false },
        // The wrong set is forgotten: its text does not run on into the next attempt.
        { "ACTCAT", true },
        // A piece picked twice in one attempt counts once.
        { "CCAT", true },
        { "CCA", false },
        { "TAC", false },
    };

    /// <summary>
    /// Each letter is one pick, and a verdict needs all three pieces. "CCA" stays unsolved because
    /// T is missing, while "TAC" is a full set in the wrong order.
    /// </summary>
    [Theory]
    [MemberData(nameof(PieceOrders))]
    public void PiecesPickedInTheRightOrderSpellTheAnswer(string picks, bool solved)
    {
        quiz.Quiz.AddAnswerChild("C", quiz["C"]).AddAnswerChild("A", quiz["A"]).AddAnswerChild("T", quiz["T"])
            .AddCorrectAnswer("CAT");
        quiz.Start();

        quiz.Pick(picks.Select(letter => letter.ToString()).ToArray());
        quiz.Settle();

        Assert.Equal(solved, quiz.Run!.IsCompletedSuccessfully);
    }

    [Fact]
    public void AWrongSetOfPiecesUndoesAndArmsEveryPieceAgain()
    {
        quiz.Quiz.AddAnswerChild("C", quiz["C"]).AddAnswerChild("A", quiz["A"]).AddAnswerChild("T", quiz["T"])
            .AddCorrectAnswer("CAT");
        quiz.Start();

        // Two of three pieces give no verdict, so nothing is undone yet. The T completes the set
        // as "ACT", which is wrong, and every piece is then undone and started again.
        quiz.Pick("A", "C");
        Assert.Equal([0, 0, 0], Tally(probe => probe.Undos));
        quiz.Pick("T");

        Assert.Equal([1, 1, 1], Tally(probe => probe.Undos));
        Assert.Equal([2, 2, 2], Tally(probe => probe.Starts));
        Assert.All(new[] { "C", "A", "T" }, name => Assert.True(quiz[name].Armed));
    }

    public static TheoryData<string[], bool> Sums => new()
    {
        { ["2", "3"], true },
        { ["5", "2"], false },
        { ["5"], true },
        { [], false },
        // A number picked twice before the submission is added once.
        { ["2", "2", "3"], true },
    };

    /// <summary>
    /// The target is 5: 2 + 3 and 5 alone reach it, 5 + 2 gives 7, and submitting with no picks
    /// gives 0, which counts as a wrong sum and not as an error.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sums))]
    public void TheSubmittedSumRunsTheTrueOrTheFalseCommand(string[] picks, bool right)
    {
        NumberQuiz();
        quiz.Start();

        quiz.Pick(picks);
        quiz.Pick("ok");
        Assert.Equal((right ? 1 : 0, right ? 0 : 1), (quiz["true"].Starts, quiz["false"].Starts));
        // The outcome command is a probe as well and waits until it is picked; only then can the
        // quiz finish or begin its next attempt.
        quiz.Pick(right ? "true" : "false");
        quiz.Settle();

        Assert.Equal(right, quiz.Run!.IsCompletedSuccessfully);
    }

    [Fact]
    public void AfterAWrongSumTheAttemptStartsAgainFromZeroWithEveryButtonArmed()
    {
        NumberQuiz();
        quiz.Start();

        quiz.Pick("5", "2", "ok");
        quiz.Pick("false");
        Assert.All(new[] { "2", "3", "5", "ok" }, name => Assert.True(quiz[name].Armed, name + " is not armed again"));

        // The first attempt summed to 7. Had that carried over, 2 + 3 would give 12 and the true
        // command would not start.
        quiz.Pick("2", "3", "ok");
        quiz.Pick("true");
        quiz.Settle();

        Assert.True(quiz.Run!.IsCompletedSuccessfully);
        // The retry is a second run of the quiz on the same object; both end, each with the quiz's callbacks.
        Assert.Equal(2, quiz.Completions);
        Assert.Equal((1, 1), (quiz["true"].Starts, quiz["false"].Starts));
    }

    [Fact]
    public void TheQuizWaitsForTheTrueCommandToComplete()
    {
        NumberQuiz();
        quiz.Start();

        quiz.Pick("2", "3", "ok");
        // The sum is already right here, but the true probe has not been picked, so extra frames
        // must not complete the quiz.
        quiz.Settle();
        Assert.False(quiz.Run!.IsCompleted);

        quiz.Pick("true");
        quiz.Settle();
        Assert.True(quiz.Run.IsCompletedSuccessfully);
    }

    public static TheoryData<float, float, float, bool> FloatSums => new()
    {
        // No tolerance: 0.6 + 0.1 in single precision is not the nearest float to 0.7 ...
        { 0.6f, 0.1f, 0.7f, false },
        { 0.3f, 0.6f, 0.9f, false },
        // ... while 0.1 + 0.2 happens to round to the nearest float to 0.3.
        { 0.1f, 0.2f, 0.3f, true },
    };

    [Theory]
    [MemberData(nameof(FloatSums))]
    public void SumsAreComparedExactly(float first, float second, float total, bool right)
    {
        quiz.Quiz.AddNumber(first, quiz["x"]).AddNumber(second, quiz["y"]).AddCorrectNumber(total, quiz["ok"])
            .AddTrue(quiz["true"]).AddFalse(quiz["false"]);
        quiz.Start();

        // The submission alone decides which command starts, so the outcome probe is left waiting
        // and the quiz is not run to its end.
        quiz.Pick("x", "y", "ok");

        Assert.Equal((right ? 1 : 0, right ? 0 : 1), (quiz["true"].Starts, quiz["false"].Starts));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASubmissionWithoutTheCommandForItsOutcomeIsLoggedAndLeavesTheQuizWaiting(bool right)
    {
        // Only the command for the opposite outcome is registered. With right set, picking 1 meets
        // the target of 1 but there is no true command; otherwise picking 0 misses it and there is
        // no false command.
        quiz.Quiz.AddNumber(1, quiz["1"]).AddCorrectNumber(1, quiz["ok"]);
        (right ? quiz.Quiz.AddFalse(quiz["false"]) : quiz.Quiz.AddTrue(quiz["true"])).AddNumber(0, quiz["0"]);
        quiz.Start();

        quiz.Pick(right ? "1" : "0");
        quiz.Pick("ok");
        quiz.Settle();

        // The whole error list is compared, so the message must be logged exactly once even though
        // more frames pass after the submission.
        Assert.Equal([right ? Games.Quiz.MissingTrue : Games.Quiz.MissingFalse], quiz.Stage.Log.Errors);
        Assert.False(quiz.Run!.IsCompleted);
    }

    [Fact]
    public void CleanupCancelsTheQuizAndTheAnswersNotPicked()
    {
        NumberQuiz();
        quiz.Start();
        // This ends the run of "2" before the cleanup, which is why its cancel count stays 0 while
        // "3" and "5" are each cancelled once.
        quiz.Pick("2");

        Messenger.Broadcast(EventKey.CleanupTask);
        quiz.Settle();

        Assert.True(quiz.Run!.IsCanceled);
        // The submit command is no answer: the quiz leaves it to its own cancellation.
        Assert.Equal([0, 1, 1, 0], new[] { "2", "3", "5", "ok" }.Select(name => quiz[name].Cancels));
    }

    [Fact]
    public void AWrongAnswerThatCompletesAtOnceIsArmedAgainOnceAFrame()
    {
        int picks = 0;
        quiz.Quiz.AddAnswer("A", quiz.Stage.Factory.Run(() => picks++)).AddAnswer("B", quiz["b"]).AddCorrectAnswer("B");
        quiz.Start();
        // Runs made during Start are left out of the count. Five frames must then add exactly
        // five, one new run of the wrong answer a frame, and the quiz must still accept B
        // afterwards.
        int before = picks;
        quiz.Stage.Host.Step(5);

        Assert.Equal(5, picks - before);
        quiz.Pick("b");
        quiz.Settle();
        Assert.True(quiz.Run!.IsCompletedSuccessfully);
    }

    /// <summary>
    /// The target of 5 can be reached in two ways, by 2 + 3 or by 5 alone, and "ok" submits the
    /// sum.
    /// </summary>
    private void NumberQuiz() =>
        quiz.Quiz.AddNumber(2, quiz["2"]).AddNumber(3, quiz["3"]).AddNumber(5, quiz["5"])
            .AddCorrectNumber(5, quiz["ok"]).AddTrue(quiz["true"]).AddFalse(quiz["false"]);

    /// <summary>
    /// The counts come in the fixed order C, A, T, whatever order the pieces were picked in.
    /// </summary>
    private int[] Tally(Func<AnswerProbe, int> count) => [count(quiz["C"]), count(quiz["A"]), count(quiz["T"])];
}
